using QuizMob.Engine.Maths;

namespace QuizMob.Scenes.Prefabs.Scenes;

/// <summary>The colours of one level theme, shared by its scenery, its stage fillers and its board textures.</summary>
public sealed record ThemePalette
{
    public required Color Field { get; init; }

    public required Color FieldAlt { get; init; }

    /// <summary>The waiting area's floor, in two tones for its pattern.</summary>
    public required Color Pad { get; init; }

    public required Color PadAlt { get; init; }

    public required Color Runway { get; init; }

    public required Color RunwayAlt { get; init; }

    /// <summary>The strip in front of the board row.</summary>
    public required Color Apron { get; init; }

    public required Color Stage { get; init; }

    public required Color StageSide { get; init; }

    public required Color StageTrim { get; init; }

    public required Color Board { get; init; }

    public required Color BoardLight { get; init; }

    public required Color BoardDark { get; init; }

    public required Color Wall { get; init; }

    public required Color WallTrim { get; init; }

    public required Color Hill { get; init; }

    public required Color HillAlt { get; init; }

    public required Color[] Accents { get; init; }

    public required Color SkyTop { get; init; }

    public required Color SkyHorizon { get; init; }

    /// <summary>The haze far things fade into; close to the horizon's colour.</summary>
    public required Color Haze { get; init; }
}
