using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace QuizMob.Desktop.Rendering;

/// <summary>Small textures drawn in code: a soft round dot for particles and a soft dark blob for shadows.</summary>
public static class SoftTextures
{
    /// <summary>White fading to clear from the centre, premultiplied; <paramref name="hardness"/> keeps the middle solid for longer.</summary>
    public static Texture2D Dot(GraphicsDevice device, int size, float hardness)
    {
        var pixels = new Color[size * size];
        float centre = (size - 1) * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x - centre) / (centre + 0.5f);
                float dy = (y - centre) / (centre + 0.5f);
                float d = MathF.Sqrt((dx * dx) + (dy * dy));
                float t = Math.Clamp((1f - d) / MathF.Max(1e-3f, 1f - hardness), 0f, 1f);
                float a = t * t * (3f - (2f * t));
                pixels[(y * size) + x] = new Color(a, a, a, a);
            }
        }

        var texture = new Texture2D(device, size, size);
        texture.SetData(pixels);
        return texture;
    }
}
