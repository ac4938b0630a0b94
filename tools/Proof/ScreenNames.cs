using QuizMob.Engine.Core;
using QuizMob.Game.Screens;

namespace QuizMob.Proof;

/// <summary>Which of the game's screens is on top, by name, for the runs' reports and for drivers that need the select screen alone.</summary>
public static class ScreenNames
{
    public const string Select = "select";
    public const string Level = "level";

    // Pop-ups over screens, screens over the level.
    private static readonly (Func<UIManager, BaseRoot?> Screen, string Name)[] Order =
    [
        (static s => s.rewardPopRoot, "offline reward"),
        (static s => s.exitRoot, "exit"),
        (static s => s.feedbackRoot, "feedback"),
        (static s => s.rateRoot, "rate"),
        (static s => s.preRateRoot, "pre-rate"),
        (static s => s.offerPopRoot, "prop offer"),
        (static s => s.finishRoot, "finish"),
        (static s => s.vendingRoot, "vending"),
        (static s => s.progressRoot, "progress unlock"),
        (static s => s.storeRoot, "store"),
        (static s => s.selectRoot, Select),
        (static s => s.gameRoot, Level),
    ];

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

        foreach (var (screen, name) in Order)
        {
            if (Up(screen(screens)))
            {
                return name;
            }
        }

        return "none";
    }

    private static bool Up(Component? screen) => screen is { IsDestroyed: false, SceneObject.ActiveInHierarchy: true };
}
