namespace QuizMob.Game.Services;

/// <summary>
/// The store atlas's icon of each extra reward type, 1 to 5 (hint, money, gold, skip, rally), as
/// the finish screen and the select world's reward badges show it.
/// </summary>
public static class ExtraRewardIcons
{
    private static readonly string[] SpriteNames = ["", "win_jiangli3", "win_jiangli4", "win_jiangli5", "win_jiangli1", "win_jiangli2"];

    /// <summary>One past the last type with an icon.</summary>
    public static int Count => SpriteNames.Length;

    /// <summary>The icon's sprite name, or null for a type without one.</summary>
    public static string? SpriteName(int type) => type > 0 && type < SpriteNames.Length ? SpriteNames[type] : null;
}
