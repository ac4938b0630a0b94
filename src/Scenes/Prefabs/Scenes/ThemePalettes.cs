/*
 * Fixes the colours of the two level themes in read-only properties, whose palettes are built once
 * when the class is initialised. ThemeScaffold.Build takes such a palette, hands its Accents to
 * the confetti and passes the whole of it to ThemeAtmosphere.Of for the sky and fog. ByTheme gives
 * the same two objects by index. Static initialisers run from top to bottom, so ByTheme has to
 * stay below Meadow and Candy; above them it would hold nulls.
 */
using QuizMob.Engine.Maths;

namespace QuizMob.Scenes.Prefabs.Scenes;

/// <summary>The two level themes: a sunny meadow and a candy arena at sunset.</summary>
public static class ThemePalettes
{
    /// <summary>
    /// Haze sits a shade under SkyHorizon (0.74, 0.88, 0.98 against 0.78, 0.91, 1), so fogged hills
    /// blend into the horizon; change the two together.
    /// </summary>
    public static ThemePalette Meadow { get; } = new()
    {
        Field = new(0.46f, 0.78f, 0.33f),
        FieldAlt = new(0.41f, 0.73f, 0.3f),
        Pad = new(0.87f, 0.67f, 0.43f),
        PadAlt = new(0.8f, 0.59f, 0.36f),
        Runway = new(0.94f, 0.84f, 0.61f),
        RunwayAlt = new(0.9f, 0.79f, 0.55f),
        Apron = new(0.7f, 0.47f, 0.28f),
        Stage = new(0.74f, 0.5f, 0.29f),
        StageSide = new(0.55f, 0.35f, 0.2f),
        StageTrim = new(1f, 0.84f, 0.32f),
        Board = new(0.2f, 0.47f, 0.86f),
        BoardLight = new(0.56f, 0.79f, 1f),
        BoardDark = new(0.12f, 0.3f, 0.62f),
        Wall = new(0.98f, 0.97f, 0.93f),
        WallTrim = new(0.62f, 0.42f, 0.26f),
        Hill = new(0.38f, 0.66f, 0.36f),
        HillAlt = new(0.31f, 0.58f, 0.33f),
        Accents =
        [
            new(0.95f, 0.3f, 0.32f),
            new(1f, 0.84f, 0.2f),
            new(0.3f, 0.62f, 0.98f),
            new(1f, 0.55f, 0.8f),
            new(0.98f, 0.98f, 0.98f),
        ],
        SkyTop = new(0.33f, 0.6f, 0.95f),
        SkyHorizon = new(0.78f, 0.91f, 1f),
        Haze = new(0.74f, 0.88f, 0.98f),
    };

    /// <summary>
    /// PadAlt and RunwayAlt are lighter than their partners here but darker in Meadow, so Alt
    /// stands only for the second tone of a pattern.
    /// </summary>
    public static ThemePalette Candy { get; } = new()
    {
        Field = new(0.75f, 0.56f, 0.86f),
        FieldAlt = new(0.7f, 0.51f, 0.82f),
        Pad = new(1f, 0.64f, 0.8f),
        PadAlt = new(1f, 0.93f, 0.86f),
        Runway = new(1f, 0.77f, 0.56f),
        RunwayAlt = new(1f, 0.88f, 0.72f),
        Apron = new(0.95f, 0.45f, 0.7f),
        Stage = new(0.88f, 0.33f, 0.63f),
        StageSide = new(0.64f, 0.2f, 0.47f),
        StageTrim = new(1f, 0.95f, 0.86f),
        Board = new(0.56f, 0.27f, 0.82f),
        BoardLight = new(0.98f, 0.66f, 0.9f),
        BoardDark = new(0.35f, 0.15f, 0.55f),
        Wall = new(0.98f, 0.56f, 0.73f),
        WallTrim = new(1f, 0.96f, 0.94f),
        Hill = new(0.95f, 0.6f, 0.72f),
        HillAlt = new(0.86f, 0.5f, 0.7f),
        Accents =
        [
            new(0.95f, 0.25f, 0.35f),
            new(0.4f, 0.85f, 0.55f),
            new(1f, 0.62f, 0.2f),
            new(0.55f, 0.75f, 1f),
            new(1f, 0.9f, 0.35f),
        ],
        SkyTop = new(0.34f, 0.22f, 0.55f),
        SkyHorizon = new(1f, 0.68f, 0.45f),
        Haze = new(0.96f, 0.66f, 0.58f),
    };

    /// <summary>The palettes by scene index: the meadow, then the candy arena.</summary>
    public static IReadOnlyList<ThemePalette> ByTheme { get; } = [Meadow, Candy];
}
