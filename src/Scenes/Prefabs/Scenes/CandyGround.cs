/*
 * Colours the candy floor zone by zone. Cell gives the size of the pieces a zone is cut into and
 * ColorAt the colour at a point, so the two must agree: each cell size repeats the band width that
 * ColorAt uses on that axis.
 */
using System.Numerics;
using QuizMob.Engine.Maths;

namespace QuizMob.Scenes.Prefabs.Scenes;

/// <summary>The candy arena's floor: large sugar tiles, a pink-and-cream checker to wait on, a striped run-way and a berry stage deck.</summary>
public sealed class CandyGround : IGroundPattern
{
    private readonly ThemePalette _palette;

    public CandyGround(ThemePalette palette)
    {
        _palette = palette;
    }

    /// <summary>
    /// A side of 40 marks an axis along which the colour does not change.
    /// </summary>
    public Vector2 Cell(GroundZone zone) => zone switch
    {
        GroundZone.Pad => new Vector2(2f, 2f),
        GroundZone.Runway => new Vector2(40f, 1f),
        GroundZone.Stage => new Vector2(1.5f, 40f),
        GroundZone.Row => new Vector2(40f, 40f),
        _ => new Vector2(12f, 12f),
    };

    /// <summary>
    /// The exclusive or makes a checker: the alternate colour shows where just one of the two bands
    /// is odd.
    /// </summary>
    public Color ColorAt(GroundZone zone, float x, float z) => zone switch
    {
        GroundZone.Pad => GroundMesh.OddBand(x, 2f) ^ GroundMesh.OddBand(z, 2f) ? _palette.PadAlt : _palette.Pad,
        GroundZone.Runway => GroundMesh.OddBand(z, 1f) ? _palette.RunwayAlt : _palette.Runway,
        GroundZone.Stage => GroundMesh.OddBand(x, 1.5f) ? _palette.Stage : _palette.Apron,
        GroundZone.Row => _palette.StageSide,
        _ => GroundMesh.OddBand(x, 12f) ^ GroundMesh.OddBand(z, 12f) ? _palette.FieldAlt : _palette.Field,
    };
}
