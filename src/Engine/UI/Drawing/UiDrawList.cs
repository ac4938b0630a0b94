using System.Numerics;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.UI.Text;

namespace QuizMob.Engine.UI.Drawing;

/// <summary>
/// The draw commands of one canvas (or of the 3D labels), in drawing order: later commands lie on
/// top. Lists and their storage are reused from frame to frame.
/// </summary>
public sealed class UiDrawList
{
    private UiDrawCommand[] _commands = new UiDrawCommand[64];
    private int _count;

    /// <summary>The canvas drawn, or null for the list of 3D labels.</summary>
    public Canvas? Canvas { get; internal set; }

    public int SortingOrder { get; internal set; }

    /// <summary>Drawn in the 3D pass (world-space canvases and 3D labels) rather than over it.</summary>
    public bool IsWorldSpace { get; internal set; }

    public int Count => _count;

    public ReadOnlySpan<UiDrawCommand> Commands => _commands.AsSpan(0, _count);

    /// <summary>Adds a quad given by four corners in the element's own space (lower left, upper left, upper right, lower right for a rectangle).</summary>
    public void AddQuad(
        in UiDrawContext context,
        string? texturePath,
        Texture? texture,
        Color color,
        ReadOnlySpan<Vector2> corners,
        ReadOnlySpan<Vector2> uvs)
    {
        var m = context.LocalToWorld;
        Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Quad,
            TexturePath = texturePath,
            Texture = texture,
            P0 = Vector3.Transform(new Vector3(corners[0], 0f), m),
            P1 = Vector3.Transform(new Vector3(corners[1], 0f), m),
            P2 = Vector3.Transform(new Vector3(corners[2], 0f), m),
            P3 = Vector3.Transform(new Vector3(corners[3], 0f), m),
            Uv0 = uvs[0],
            Uv1 = uvs[1],
            Uv2 = uvs[2],
            Uv3 = uvs[3],
            Color = color,
            Layer = context.Layer,
            IsClipped = context.IsClipped,
            Clip = context.Clip,
        });
    }

    /// <summary>Adds a rectangle of the element's space with the part of the texture that <paramref name="uv"/> maps over <paramref name="whole"/>.</summary>
    public void AddRect(in UiDrawContext context, string? texturePath, Texture? texture, Color color, Rect piece, Rect whole, UvMap uv)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        Span<Vector2> uvs = stackalloc Vector2[4];
        corners[0] = piece.Min;
        corners[1] = new Vector2(piece.XMin, piece.YMax);
        corners[2] = piece.Max;
        corners[3] = new Vector2(piece.XMax, piece.YMin);
        for (int i = 0; i < 4; i++)
        {
            uvs[i] = uv.At(Normalize(corners[i], whole));
        }

        AddQuad(context, texturePath, texture, color, corners, uvs);
    }

    /// <summary>Adds a glyph whose pen position on the baseline is <paramref name="pen"/> in the element's space, <paramref name="unitsPerPixel"/> element units to a font pixel.</summary>
    public void AddGlyph(in UiDrawContext context, FontSet font, int fontIndex, int codepoint, float fontSize, Vector2 pen, float unitsPerPixel, Color color)
    {
        var m = context.LocalToWorld;
        Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Glyph,
            Font = font,
            FontIndex = fontIndex,
            Codepoint = codepoint,
            FontSize = fontSize,
            P0 = Vector3.Transform(new Vector3(pen, 0f), m),
            P1 = Vector3.TransformNormal(new Vector3(unitsPerPixel, 0f, 0f), m),
            P2 = Vector3.TransformNormal(new Vector3(0f, unitsPerPixel, 0f), m),
            Color = color,
            Layer = context.Layer,
            IsClipped = context.IsClipped,
            Clip = context.Clip,
        });
    }

    /// <summary>Where a point lies in a rectangle, (0, 0) at its lower left and (1, 1) at its upper right.</summary>
    public static Vector2 Normalize(Vector2 point, Rect rect) => new(
        rect.Width == 0f ? 0f : (point.X - rect.X) / rect.Width,
        rect.Height == 0f ? 0f : (point.Y - rect.Y) / rect.Height);

    internal void Clear() => _count = 0;

    private void Add(in UiDrawCommand command)
    {
        if (_count == _commands.Length)
        {
            Array.Resize(ref _commands, _commands.Length * 2);
        }

        _commands[_count++] = command;
    }
}
