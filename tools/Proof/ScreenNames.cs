using QuizMob.Engine.Core;
using QuizMob.Game.Screens;

namespace QuizMob.Proof;

/// <summary>Which of the game's screens is on top, by name, for the runs' reports and for drivers that need the select screen alone.</summary>
public static class ScreenNames
{
    public const string Select = "select";
    public const string Level = "level";

    /// <summary>The topmost screen a player would see, pop-ups first; "none" when nothing is up (between screens).</summary>
    public static string Topmost(UIManager screens)
    {
        if (Up(screens.loadingRoot))
        {
            return "loading";
        }

        if (screens.animator is { SceneObject.ActiveSelf: true })
        {
            return "curtain";
        }

        (BaseRoot? Screen, string Name)[] order =
        [
            (screens.rewardPopRoot, "offline reward"),
            (screens.exitRoot, "exit"),
            (screens.feedbackRoot, "feedback"),
            (screens.rateRoot, "rate"),
            (screens.preRateRoot, "pre-rate"),
            (screens.offerPopRoot, "prop offer"),
            (screens.finishRoot, "finish"),
            (screens.vendingRoot, "vending"),
            (screens.progressRoot, "progress unlock"),
            (screens.storeRoot, "store"),
            (screens.selectRoot, Select),
            (screens.gameRoot, Level),
        ];
        foreach (var (screen, name) in order)
        {
            if (Up(screen))
            {
                return name;
            }
        }

        return "none";
    }

    private static bool Up(Component? screen) => screen is { IsDestroyed: false, SceneObject.ActiveInHierarchy: true };
}
