using QuizMob.Game.Director;
using QuizMob.Game.Screens;

namespace QuizMob.Scenes.Autoplay;

/// <summary>
/// In the tutorial level the bot does what the guide asks: it taps the guide board once the board
/// takes a tap, and holds the board the finger shows (the only one that takes touches then).
/// While the guide leads it keeps the turn, so no other driver bets against the guide.
/// </summary>
public sealed class TutorialDriver : IBotDriver
{
    /// <summary>Long enough for the hold repeat to bet the five runners a step asks for.</summary>
    public const float BetHoldSeconds = 1.2f;

    public bool Act(PlayerBot bot)
    {
        var director = GameManager.Instance;
        var hud = UIManager.Instance?.gameRoot;
        if (director == null || hud == null || !director.isGuide01 || !hud.SceneObject.ActiveSelf)
        {
            return false;
        }

        if (hud.guideGroupImage is { RaycastTarget: true, IsActiveAndEnabled: true } && hud.guideBoard != null)
        {
            bot.Hands.Tap(hud.guideBoard.SceneObject);
            return true;
        }

        if (director.is_finish || director.is_use_prop || director.agentList.Count == 0 || director.boardTriggers == null)
        {
            return true;
        }

        for (int i = 0; i < director.boardTriggers.Length; i++)
        {
            if (director.BoardTakesTouch(i))
            {
                bot.Hands.HoldWorld(director.boardTriggers[i].Transform.Position, BetHoldSeconds);
                return true;
            }
        }

        return true;
    }
}
