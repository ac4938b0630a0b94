using System.Numerics;
using System.Text.Json;

namespace QuizMob.Engine.UI;

/// <summary>
/// Reads an atlas index: the JSON file beside the atlas texture, as ArtGen writes it:
/// <code>
/// { "width": 1024, "height": 512,
///   "sprites": [ { "name": "conmon_btn_ad", "x": 0, "y": 0, "w": 64, "h": 32,
///                  "pivotX": 0.5, "pivotY": 0.5, "border": [8, 8, 8, 8] } ] }
/// </code>
/// width and height are the texture's size; x and y the sprite's top left pixel; pivot (default
/// 0.5, 0.5) runs from the lower left corner; border is left, bottom, right, top in pixels
/// (default none).
/// </summary>
public static class SpriteAtlasReader
{
    public static SpriteAtlas Read(string name, string texture, string fileName, string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            int width = root.GetProperty("width").GetInt32();
            int height = root.GetProperty("height").GetInt32();
            var sprites = new List<Sprite>();
            int index = 0;
            foreach (var entry in root.GetProperty("sprites").EnumerateArray())
            {
                sprites.Add(ReadSprite(entry, texture, width, height, index));
                index++;
            }

            return new SpriteAtlas(name, sprites);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or ArgumentException)
        {
            throw new InvalidDataException($"{fileName}: {e.Message}", e);
        }
    }

    private static Sprite ReadSprite(JsonElement entry, string texture, int textureWidth, int textureHeight, int index)
    {
        string name = entry.GetProperty("name").GetString() ?? throw new FormatException($"sprite {index} has no name.");
        var pixels = new Rect(
            entry.GetProperty("x").GetInt32(),
            entry.GetProperty("y").GetInt32(),
            entry.GetProperty("w").GetInt32(),
            entry.GetProperty("h").GetInt32());
        if (pixels.X < 0 || pixels.Y < 0 || pixels.Width <= 0 || pixels.Height <= 0
            || pixels.XMax > textureWidth || pixels.YMax > textureHeight)
        {
            throw new FormatException($"sprite '{name}' ({pixels.X}, {pixels.Y}, {pixels.Width} × {pixels.Height}) does not lie inside the {textureWidth} × {textureHeight} texture.");
        }

        var pivot = new Vector2(Number(entry, "pivotX", 0.5f), Number(entry, "pivotY", 0.5f));
        var border = default(SpriteBorder);
        if (entry.TryGetProperty("border", out var b))
        {
            if (b.GetArrayLength() != 4)
            {
                throw new FormatException($"sprite '{name}' needs four border values (left, bottom, right, top).");
            }

            border = new SpriteBorder(b[0].GetSingle(), b[1].GetSingle(), b[2].GetSingle(), b[3].GetSingle());
        }

        return new Sprite(name, texture, textureWidth, textureHeight, pixels, pivot, border);
    }

    private static float Number(JsonElement entry, string property, float fallback) =>
        entry.TryGetProperty(property, out var value) ? value.GetSingle() : fallback;
}
