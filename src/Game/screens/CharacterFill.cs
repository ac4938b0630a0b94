using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Resources;
using QuizMob.Engine.UI;

namespace QuizMob.Game.Screens;

/// <summary>
/// The progress screen's fill: a look's picture tinted from bottom to top between two colours,
/// the tint spread over the picture's own band of its atlas texture. The UI draws plain sprites,
/// so the tint is worked out once per look into a texture of its own, which the fill image then
/// crops from the bottom. The look's shading stays under the tint, so the golden figure keeps
/// its face.
/// </summary>
public static class CharacterFill
{
    public const string TintTop = "_Tint_Top";
    public const string TintBottom = "_Tint_Bottom";
    public const string VTop = "_V_Top";
    public const string VBottom = "_V_Bottom";
    public const string TexturePathPrefix = "Generated/CharacterFill/";

    public static readonly Color TopColor = Color.FromBytes(0xFF, 0xDC, 0x34);
    public static readonly Color BottomColor = Color.FromBytes(0xFF, 0x8E, 0x1E);

    private const float DarkestShade = 0.55f;

    public static Material CreateMaterial()
    {
        var material = new Material("CharacterFill", ShaderKind.Transparent);
        material.SetColor(TintTop, TopColor);
        material.SetColor(TintBottom, BottomColor);
        return material;
    }

    /// <summary>Points the material at a sprite: its texture, and its band as fractions of the texture's height from the bottom.</summary>
    public static void Use(Material material, Sprite sprite, Texture? texture)
    {
        material.MainTexture = texture;
        float height = sprite.TextureHeight;
        material.SetFloat(VTop, (height - sprite.Y) / height);
        material.SetFloat(VBottom, (height - sprite.Y - sprite.Height) / height);
    }

    /// <summary>The sprite as the material draws it, as a sprite of its own; made once per sprite, or null without pixels.</summary>
    public static Sprite? Bake(ResourceLibrary resources, Material material, Sprite sprite)
    {
        string path = TexturePathPrefix + sprite.Name;
        if (resources.Load<Texture>(path) == null)
        {
            var pixels = material.MainTexture?.Pixels;
            if (pixels == null)
            {
                return null;
            }

            resources.Add(path, new Texture(path, sprite.Width, sprite.Height, Tint(material, sprite, pixels)));
        }

        return new Sprite(sprite.Name + " fill", path, sprite.Width, sprite.Height, new Rect(0f, 0f, sprite.Width, sprite.Height), sprite.Pivot, default);
    }

    private static byte[] Tint(Material material, Sprite sprite, byte[] source)
    {
        var top = material.GetColor(TintTop);
        var bottom = material.GetColor(TintBottom);
        float vTop = material.GetFloat(VTop);
        float vBottom = material.GetFloat(VBottom);
        float band = MathF.Max(1e-6f, vTop - vBottom);
        var tinted = new byte[sprite.Width * sprite.Height * 4];
        for (int y = 0; y < sprite.Height; y++)
        {
            float v = (sprite.TextureHeight - (sprite.Y + y + 0.5f)) / sprite.TextureHeight;
            var tint = Color.LerpUnclamped(bottom, top, Math.Clamp((v - vBottom) / band, 0f, 1f));
            for (int x = 0; x < sprite.Width; x++)
            {
                int from = (((sprite.Y + y) * sprite.TextureWidth) + sprite.X + x) * 4;
                int to = ((y * sprite.Width) + x) * 4;
                float light = ((0.3f * source[from]) + (0.59f * source[from + 1]) + (0.11f * source[from + 2])) / 255f;
                float shade = DarkestShade + ((1f - DarkestShade) * light);
                tinted[to] = Channel(tint.R * shade);
                tinted[to + 1] = Channel(tint.G * shade);
                tinted[to + 2] = Channel(tint.B * shade);
                tinted[to + 3] = source[from + 3];
            }
        }

        return tinted;
    }

    private static byte Channel(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
}
