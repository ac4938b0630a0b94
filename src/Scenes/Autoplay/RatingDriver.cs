using QuizMob.Engine.Core;
using QuizMob.Game.Screens;

namespace QuizMob.Scenes.Autoplay;

/// <summary>
/// The rating pop-ups: the bot says it enjoys the game or not, then rates it or leaves it for
/// later, and dismisses the feedback thank-you, pressing each button once it has grown in.
/// </summary>
public sealed class RatingDriver : IBotDriver
{
    private const float EnjoysRate = 0.7f;
    private const float RatesRate = 0.5f;

    public bool Act(PlayerBot bot)
    {
        var screens = UIManager.Instance;
        if (screens == null)
        {
            return false;
        }

        if (Shown(screens.feedbackRoot))
        {
            return Press(bot, screens.feedbackRoot!, "OkButton");
        }

        if (Shown(screens.rateRoot))
        {
            return Press(bot, screens.rateRoot!, bot.Chance(RatesRate) ? "RateButton" : "LaterButton");
        }

        if (Shown(screens.preRateRoot))
        {
            return Press(bot, screens.preRateRoot!, bot.Chance(EnjoysRate) ? "YesButton" : "NotReally");
        }

        return false;
    }

    private static bool Shown(BasePopRoot? pop) => pop != null && pop.SceneObject.ActiveInHierarchy;

    /// <summary>Presses a button of the pop-up's board once the board has fully grown in.</summary>
    private static bool Press(PlayerBot bot, BasePopRoot pop, string button)
    {
        if (pop.board == null || pop.board.Alpha < 1f || pop.board.Transform.LocalScale.X < 0.99f)
        {
            return true;
        }

        var target = FindChild(pop.board.SceneObject, button);
        if (!BotHands.CanPress(target))
        {
            return true;
        }

        bot.Hands.Tap(target!);
        return true;
    }

    private static SceneObject? FindChild(SceneObject root, string name)
    {
        for (int i = 0; i < root.Transform.ChildCount; i++)
        {
            var child = root.Transform.GetChild(i).SceneObject;
            if (child.Name == name)
            {
                return child;
            }
        }

        return null;
    }
}
