using QuizMob.Game.Screens;
using QuizMob.Game.Services;

namespace QuizMob.Scenes.Autoplay;

/// <summary>On the offline reward, the bot triples it by video half the time a video is ready, else collects it.</summary>
public sealed class RewardPopDriver : IBotDriver
{
    private readonly VideoWait _video = new();

    public bool Act(PlayerBot bot)
    {
        var pop = UIManager.Instance?.rewardPopRoot;
        if (pop == null || !pop.SceneObject.ActiveInHierarchy || pop.reward_num <= 0)
        {
            _video.Reset();
            return false;
        }

        double now = bot.World.Time.Time;
        if (_video.Waiting(VideoPurpose.Offline, now))
        {
            return true;
        }

        var video = pop.videoButton?.SceneObject;
        if (!_video.Asked && Platform.IsVideoAdsReady() && BotHands.CanPress(video) && bot.Chance(0.5f))
        {
            bot.Hands.Tap(video!);
            _video.Ask(now);
            return true;
        }

        var collect = pop.collectButton?.SceneObject;
        if (!BotHands.CanPress(collect) || !ButtonScale.IsGrown(collect!))
        {
            return false;
        }

        bot.Hands.Tap(collect!);
        return true;
    }
}
