using QuizMob.Engine.Core;
using QuizMob.Game.Screens;
using QuizMob.Game.Services;

namespace QuizMob.Scenes.Autoplay;

/// <summary>The progress unlock's offer of the whole look: the unlock video half the time one is ready, else no thanks.</summary>
public sealed class UnlockOfferDriver : VideoOfferDriver
{
    protected override int Purpose => VideoPurpose.Accumulate;

    private static ProgressRoot? Screen => UIManager.Instance?.progressRoot;

    protected override bool IsUp() => Screen is { SceneObject.ActiveInHierarchy: true, GetGroup.ActiveSelf: true };

    protected override SceneObject? VideoButton() => Screen?.getBtn?.SceneObject;

    protected override SceneObject? WayOut() => Screen?.getNoThxBtn?.SceneObject;
}
