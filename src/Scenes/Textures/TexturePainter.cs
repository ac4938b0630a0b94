using System.Numerics;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;

namespace QuizMob.Scenes.Textures;

/// <summary>
/// Paints small textures in code from a colour function of the texture coordinate (u to the
/// right, v down, both 0..1 across the picture), averaging a few samples per pixel for soft edges.
/// </summary>
public static class TexturePainter
{
    public static Texture Paint(string name, int width, int height, Func<Vector2, Color> shade, int samplesPerAxis = 3)
    {
        var rgba = new byte[width * height * 4];
        float weight = 1f / (samplesPerAxis * samplesPerAxis);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var sum = Vector4.Zero;
                for (int sy = 0; sy < samplesPerAxis; sy++)
                {
                    for (int sx = 0; sx < samplesPerAxis; sx++)
                    {
                        var uv = new Vector2(
                            (x + ((sx + 0.5f) / samplesPerAxis)) / width,
                            (y + ((sy + 0.5f) / samplesPerAxis)) / height);
                        var c = shade(uv);

                        // Averaged with alpha weighting, so clear samples lend no colour to the edge.
                        sum += new Vector4(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
                    }
                }

                sum *= weight;
                float alpha = sum.W;
                var straight = alpha > 1e-6f ? new Vector3(sum.X, sum.Y, sum.Z) / alpha : Vector3.Zero;
                int p = ((y * width) + x) * 4;
                rgba[p] = ToByte(straight.X);
                rgba[p + 1] = ToByte(straight.Y);
                rgba[p + 2] = ToByte(straight.Z);
                rgba[p + 3] = ToByte(alpha);
            }
        }

        return new Texture(name, width, height, rgba) { Filter = FilterMode.Bilinear };
    }

    /// <summary>0 below <paramref name="edge0"/>, 1 above <paramref name="edge1"/>, smooth between.</summary>
    public static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    /// <summary>Signed distance to a rectangle centred at the origin with rounded corners; negative inside.</summary>
    public static float RoundedRect(Vector2 p, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    public static Color Mix(Color a, Color b, float t) => Color.LerpUnclamped(a, b, Math.Clamp(t, 0f, 1f));

    /// <summary><paramref name="top"/> laid over <paramref name="bottom"/> by its alpha times <paramref name="amount"/>.</summary>
    public static Color Over(Color bottom, Color top, float amount = 1f)
    {
        float a = Math.Clamp(top.A * amount, 0f, 1f);
        float outA = a + (bottom.A * (1f - a));
        if (outA <= 1e-6f)
        {
            return Color.Clear;
        }

        return new Color(
            ((top.R * a) + (bottom.R * bottom.A * (1f - a))) / outA,
            ((top.G * a) + (bottom.G * bottom.A * (1f - a))) / outA,
            ((top.B * a) + (bottom.B * bottom.A * (1f - a))) / outA,
            outA);
    }

    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
}
