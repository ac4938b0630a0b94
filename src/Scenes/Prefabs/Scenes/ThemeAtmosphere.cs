using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;

namespace QuizMob.Scenes.Prefabs.Scenes;

/// <summary>
/// The sky and haze of a level theme: while the theme is shown, the sky behind it and the distance
/// fog take its colours, so the far hills melt into its horizon.
/// </summary>
public sealed class ThemeAtmosphere : Component
{
    public Color SkyTop { get; set; }

    public Color SkyHorizon { get; set; }

    public Color Haze { get; set; }

    public float HazeStart { get; set; } = 90f;

    public float HazeEnd { get; set; } = 280f;

    public static ThemeAtmosphere Of(ThemePalette palette) => new()
    {
        SkyTop = palette.SkyTop,
        SkyHorizon = palette.SkyHorizon,
        Haze = palette.Haze,
    };

    protected override void OnEnable()
    {
        var settings = World.RenderSettings;
        settings.SkyTopColor = SkyTop;
        settings.SkyHorizonColor = SkyHorizon;
        settings.Fog = true;
        settings.FogColor = Haze;
        settings.FogStartDistance = HazeStart;
        settings.FogEndDistance = HazeEnd;
    }
}
