using QuizMob.Game.Screens;
using QuizMob.Game.Services;

namespace QuizMob.Scenes.Autoplay;

/// <summary>On the prop offer, the bot watches the video half the time, else says no thanks.</summary>
public sealed class OfferPopDriver : IBotDriver
{
    private readonly VideoWait _video = new();

    public bool Act(PlayerBot bot)
    {
        var pop = UIManager.Instance?.offerPopRoot;
        var board = pop?.board;
        if (pop == null || board == null || !pop.SceneObject.ActiveInHierarchy || board.Alpha < 1f)
        {
            _video.Reset();
            return false;
        }

        double now = bot.World.Time.Time;
        if (_video.Waiting(VideoPurpose.Offer, now))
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

        var close = pop.closeButton?.SceneObject;
        if (!BotHands.CanPress(close) || !ButtonScale.IsGrown(close!))
        {
            return false;
        }

        bot.Hands.Tap(close!);
        return true;
    }
}
