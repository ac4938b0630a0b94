using QuizMob.Game.Screens;

namespace QuizMob.Scenes.Autoplay;

/// <summary>On the progress unlock screen the bot goes on, or with the look's figure whole sometimes watches the unlock video.</summary>
public sealed class ProgressDriver : IBotDriver
{
    private readonly OfferChoice _offer = new();

    public bool Act(PlayerBot bot)
    {
        var screen = UIManager.Instance?.progressRoot;
        if (screen == null || !screen.SceneObject.ActiveInHierarchy)
        {
            return false;
        }

        var next = OfferChoice.Grown(screen.claimButton) ? screen.claimButton
            : OfferChoice.Grown(screen.continueButton) ? screen.continueButton
            : null;
        if (next != null)
        {
            bot.Hands.Tap(next.SceneObject);
            return true;
        }

        if (screen.GetGroup is { ActiveSelf: true })
        {
            return _offer.Answer(bot, screen.getBtn, screen.getNoThxBtn);
        }

        _offer.Forget();
        return false;
    }
}
