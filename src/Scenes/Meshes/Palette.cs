using System.Numerics;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;

namespace QuizMob.Scenes.Meshes;

/// <summary>
/// A little texture of up to 32 colour swatches. Skinned meshes carry no vertex colours, so
/// their vertices point into a palette instead: each colour is a 4 × 4 pixel swatch sampled at
/// its centre with point filtering, so neighbours never bleed.
/// </summary>
public sealed class Palette
{
    public const int Capacity = Columns * Rows;

    private const int Columns = 8;
    private const int Rows = 4;
    private const int Swatch = 4;

    private readonly List<Color> _colors = new();
    private Texture? _texture;

    public Palette(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public int Count => _colors.Count;

    /// <summary>The texture coordinate of a colour's swatch, adding the colour if it is new.</summary>
    public Vector2 UvOf(Color color)
    {
        int index = _colors.IndexOf(color);
        if (index < 0)
        {
            if (_texture != null || _colors.Count == Capacity)
            {
                throw new InvalidOperationException($"Palette '{Name}' takes no new colour: it is full or has made its texture.");
            }

            index = _colors.Count;
            _colors.Add(color);
        }

        return new Vector2(((index % Columns) + 0.5f) / Columns, ((index / Columns) + 0.5f) / Rows);
    }

    /// <summary>The swatch texture, made on first use; every colour must have been added by then.</summary>
    public Texture Texture => _texture ??= Build();

    private Texture Build()
    {
        const int Width = Columns * Swatch;
        const int Height = Rows * Swatch;
        var rgba = new byte[Width * Height * 4];
        for (int i = 0; i < _colors.Count; i++)
        {
            var c = _colors[i];
            int x0 = (i % Columns) * Swatch;
            int y0 = (i / Columns) * Swatch;
            for (int y = y0; y < y0 + Swatch; y++)
            {
                for (int x = x0; x < x0 + Swatch; x++)
                {
                    int p = ((y * Width) + x) * 4;
                    rgba[p] = ToByte(c.R);
                    rgba[p + 1] = ToByte(c.G);
                    rgba[p + 2] = ToByte(c.B);
                    rgba[p + 3] = ToByte(c.A);
                }
            }
        }

        return new Texture(Name, Width, Height, rgba) { Filter = FilterMode.Point };
    }

    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
}
