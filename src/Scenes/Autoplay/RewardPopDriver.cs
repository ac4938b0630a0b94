using QuizMob.Engine.Core;
using QuizMob.Game.Screens;
using QuizMob.Game.Services;

namespace QuizMob.Scenes.Autoplay;

/// <summary>On the offline reward, the bot triples it by video half the time a video is ready, else collects it.</summary>
public sealed class RewardPopDriver : VideoOfferDriver
{
    protected override int Purpose => VideoPurpose.Offline;

    private static RewardPopRoot? Pop => UIManager.Instance?.rewardPopRoot;

    protected override bool IsUp() => Pop is { SceneObject.ActiveInHierarchy: true, reward_num: > 0 };

    protected override SceneObject? VideoButton() => Pop?.videoButton?.SceneObject;

    protected override SceneObject? WayOut() => Pop?.collectButton?.SceneObject;
}
