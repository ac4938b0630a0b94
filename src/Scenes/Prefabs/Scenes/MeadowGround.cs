using System.Numerics;
using QuizMob.Engine.Maths;

namespace QuizMob.Scenes.Prefabs.Scenes;

/// <summary>The meadow's floor: mown stripes in the grass, a plank deck to wait on, a sandy path and a wooden stage deck.</summary>
public sealed class MeadowGround : IGroundPattern
{
    private readonly ThemePalette _palette;

    public MeadowGround(ThemePalette palette)
    {
        _palette = palette;
    }

    public Vector2 Cell(GroundZone zone) => zone switch
    {
        GroundZone.Pad => new Vector2(40f, 1f),
        GroundZone.Runway => new Vector2(40f, 1.5f),
        GroundZone.Stage => new Vector2(1.25f, 40f),
        GroundZone.Row => new Vector2(40f, 40f),
        _ => new Vector2(8f, 40f),
    };

    public Color ColorAt(GroundZone zone, float x, float z) => zone switch
    {
        GroundZone.Pad => GroundMesh.OddBand(z, 1f) ? _palette.PadAlt : _palette.Pad,
        GroundZone.Runway => GroundMesh.OddBand(z, 1.5f) ? _palette.RunwayAlt : _palette.Runway,
        GroundZone.Stage => GroundMesh.OddBand(x, 1.25f) ? _palette.Stage : _palette.Apron,
        GroundZone.Row => _palette.StageSide,
        _ => GroundMesh.OddBand(x, 8f) ? _palette.FieldAlt : _palette.Field,
    };
}
