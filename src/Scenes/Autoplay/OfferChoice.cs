using QuizMob.Engine.UI;

namespace QuizMob.Scenes.Autoplay;

/// <summary>
/// How the bot answers a video offer: it makes up its mind once per offer, sometimes watching,
/// and otherwise (or when the video paid nothing) declines once "no thanks" has grown in.
/// </summary>
public sealed class OfferChoice
{
    public const float WatchRate = 0.5f;

    private bool _decided;
    private bool _watch;

    /// <summary>The offer is gone: the next one is a new decision.</summary>
    public void Forget() => _decided = false;

    /// <summary>Presses the video or the decline button; false while neither is to be pressed yet.</summary>
    public bool Answer(PlayerBot bot, Button? video, Button? decline)
    {
        if (!_decided)
        {
            _decided = true;
            _watch = bot.Chance(WatchRate);
        }

        if (_watch && Grown(video))
        {
            _watch = false;
            bot.Hands.Tap(video!.SceneObject);
            return true;
        }

        if (Grown(decline))
        {
            bot.Hands.Tap(decline!.SceneObject);
            return true;
        }

        return false;
    }

    /// <summary>Shown, pressable and at its full size (buttons grow in from nothing).</summary>
    public static bool Grown(Button? button) =>
        button != null && BotHands.CanPress(button.SceneObject) && button.IsInteractable() && button.Transform.LocalScale.X >= 0.95f;
}
