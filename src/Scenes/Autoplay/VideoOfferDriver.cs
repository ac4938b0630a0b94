using QuizMob.Engine.Core;
using QuizMob.Engine.UI;
using QuizMob.Game.Services;

namespace QuizMob.Scenes.Autoplay;

/// <summary>
/// A pop-up that offers a video against a plain way out: the bot takes the video half the time
/// one is ready, else the way out once it has grown in. After asking for a video it waits for
/// the video to pay, but not for ever: a skipped video, or a host that never answers, leaves the
/// purpose set, and after a while the bot takes the way out.
/// </summary>
public abstract class VideoOfferDriver : IBotDriver
{
    public const float Patience = 12f;

    private bool _asked;
    private double _askedAt;

    /// <summary>The video purpose the pop-up asks for.</summary>
    protected abstract int Purpose { get; }

    public bool Act(PlayerBot bot)
    {
        if (!IsUp())
        {
            _asked = false;
            return false;
        }

        double now = bot.World.Time.Time;
        if (_asked && Platform.Instance.VideoAdsType == Purpose && now - _askedAt < Patience)
        {
            return true;
        }

        var video = VideoButton();
        if (!_asked && Platform.IsVideoAdsReady() && BotHands.CanPress(video) && bot.Chance(0.5f))
        {
            bot.Hands.Tap(video!);
            _asked = true;
            _askedAt = now;
            return true;
        }

        // Until the way out has grown in, the bot waits here rather than pressing the screens below.
        var wayOut = WayOut();
        if (BotHands.CanPress(wayOut) && HasGrownIn(wayOut!))
        {
            bot.Hands.Tap(wayOut!);
        }

        return true;
    }

    /// <summary>The button and the board it stands on have reached their size, measured against the canvas's own scale.</summary>
    public static bool HasGrownIn(SceneObject button)
    {
        float canvasScale = button.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        return button.Transform.LossyScale.X >= 0.99f * canvasScale;
    }

    /// <summary>The pop-up is open and waits for an answer.</summary>
    protected abstract bool IsUp();

    protected abstract SceneObject? VideoButton();

    protected abstract SceneObject? WayOut();
}
