using System.Numerics;
using System.Text;
using QuizMob.Engine.Core;
using QuizMob.Engine.Logging;
using QuizMob.Engine.Resources;
using QuizMob.Engine.UI;
using QuizMob.Engine.UI.Text;

namespace QuizMob.Tests.Engine.UI;

/// <summary>A UI scene whose world reads the shipped fonts, with helpers to read a label's layout back as text.</summary>
internal static class TextScene
{
    public static UiScene Create(CapturingLogSink? log = null, int width = 720, int height = 1280)
    {
        var logger = new Log();
        if (log != null)
        {
            logger.AddSink(log);
        }

        return new UiScene(width, height, new World(new WorldServices { Content = FileContentSource.FindDefault(), Log = logger }));
    }

    public static TextLabel Label(this UiScene ui, string text, Vector2 size, float fontSize = 30f)
    {
        var label = ui.Element("Label", Vector2.Zero, size).AddComponent<TextLabel>();
        label.FontSize = fontSize;
        label.Text = text;
        return label;
    }

    /// <summary>The visible characters line by line (a line is a run of glyphs on one baseline); sprites show as '#'.</summary>
    public static string[] Lines(TextLabel label)
    {
        var lines = new List<(float Y, StringBuilder Text)>();
        foreach (var glyph in label.Layout.Glyphs)
        {
            float y = glyph.Sprite == null ? glyph.Position.Y : float.NaN;
            var line = lines.Count > 0 && (float.IsNaN(y) || MathF.Abs(lines[^1].Y - y) < 0.01f) ? lines[^1] : default;
            if (line.Text == null)
            {
                line = (y, new StringBuilder());
                lines.Add(line);
            }

            line.Text.Append(glyph.Sprite == null ? char.ConvertFromUtf32(glyph.Codepoint) : "#");
        }

        return lines.Select(l => l.Text.ToString()).ToArray();
    }

    public static string Visible(TextLabel label) => string.Concat(Lines(label));
}
