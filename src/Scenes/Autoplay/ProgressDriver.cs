using QuizMob.Engine.UI;
using QuizMob.Game.Screens;

namespace QuizMob.Scenes.Autoplay;

/// <summary>On the progress unlock screen the bot goes on, or with the look's figure whole sometimes watches the unlock video.</summary>
public sealed class ProgressDriver : IBotDriver
{
    private readonly UnlockOfferDriver _offer = new();

    public bool Act(PlayerBot bot)
    {
        var screen = UIManager.Instance?.progressRoot;
        if (screen == null || !screen.SceneObject.ActiveInHierarchy)
        {
            return false;
        }

        var next = Ready(screen.claimButton) ? screen.claimButton
            : Ready(screen.continueButton) ? screen.continueButton
            : null;
        if (next != null)
        {
            bot.Hands.Tap(next.SceneObject);
            return true;
        }

        return _offer.Act(bot);
    }

    private static bool Ready(Button? button) =>
        button != null && BotHands.CanPress(button.SceneObject) && VideoOfferDriver.HasGrownIn(button.SceneObject);
}
