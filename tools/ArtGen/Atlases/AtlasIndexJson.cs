using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace QuizMob.ArtGen.Atlases;

/// <summary>
/// Writes an atlas index as the engine's atlas reader takes it: the page's width and height, and
/// the sprites as an array of objects, one sprite per line, in the order they were defined.
/// </summary>
public static class AtlasIndexJson
{
    // Names such as "ndj_get_jz×500" are written as they are, not as \u escapes.
    private static readonly JsonSerializerOptions NameOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(AtlasLayout layout)
    {
        var json = new StringBuilder();
        json.Append(CultureInfo.InvariantCulture, $"{{\n  \"width\": {layout.Width},\n  \"height\": {layout.Height},\n  \"sprites\": [\n");
        for (int i = 0; i < layout.Entries.Count; i++)
        {
            var entry = layout.Entries[i];
            var sprite = entry.Sprite;
            var border = sprite.Border;
            json.Append(CultureInfo.InvariantCulture,
                $"    {{\"name\":{JsonSerializer.Serialize(entry.Name, NameOptions)},\"x\":{entry.X},\"y\":{entry.Y},\"w\":{entry.Width},\"h\":{entry.Height},");
            json.Append(CultureInfo.InvariantCulture,
                $"\"pivotX\":{Number(sprite.PivotX)},\"pivotY\":{Number(sprite.PivotY)},\"border\":[{border.Left},{border.Bottom},{border.Right},{border.Top}]}}");
            json.Append(i + 1 < layout.Entries.Count ? ",\n" : "\n");
        }

        return json.Append("  ]\n}\n").ToString();
    }

    private static string Number(float value) => value.ToString("0.####", CultureInfo.InvariantCulture);
}
