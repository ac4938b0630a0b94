using QuizMob.Engine.Core;
using QuizMob.Game.Screens;
using QuizMob.Scenes.Main.Screens;

namespace QuizMob.Scenes.Autoplay;

/// <summary>
/// The small pop-ups over the select screen and the finish: "Having fun?" is answered either way,
/// the rating invitation is taken or put off, the feedback thank-you is closed, and leaving the
/// game is always declined. Each is answered once its board has faded in.
/// </summary>
public sealed class RatingDriver : IBotDriver
{
    public bool Act(PlayerBot bot)
    {
        var screens = UIManager.Instance;
        if (screens == null)
        {
            return false;
        }

        if (Open(screens.exitRoot))
        {
            return Tap(bot, screens.exitRoot!, RatingPopups.StayName);
        }

        if (Open(screens.feedbackRoot))
        {
            return Tap(bot, screens.feedbackRoot!, RatingPopups.OkName);
        }

        if (Open(screens.rateRoot))
        {
            return Tap(bot, screens.rateRoot!, bot.Chance(0.5f) ? RatingPopups.RateName : RatingPopups.LaterName);
        }

        if (Open(screens.preRateRoot))
        {
            return Tap(bot, screens.preRateRoot!, bot.Chance(0.7f) ? RatingPopups.YesName : RatingPopups.NotReallyName);
        }

        return false;
    }

    private static bool Open(BasePopRoot? pop) => pop is { SceneObject.ActiveInHierarchy: true };

    /// <summary>Waits on the pop-up (keeping the turn) until its board has faded in and grown, then presses.</summary>
    private static bool Tap(PlayerBot bot, BasePopRoot pop, string name)
    {
        var button = pop.board?.Transform.Find(name)?.SceneObject;
        if (pop.board is not { Alpha: >= 1f } || button == null || !BotHands.CanPress(button) || !VideoOfferDriver.HasGrownIn(button))
        {
            return true;
        }

        bot.Hands.Tap(button);
        return true;
    }
}
