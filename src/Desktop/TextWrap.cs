using FontStashSharp;

namespace QuizMob.Desktop;

/// <summary>
/// Breaks a message into lines that fit a width: at spaces, and inside a word too long for a line
/// (a folder path), after a slash where one fits. The lines are kept until the text, the font or
/// the width changes, so a message on show costs nothing per frame.
/// </summary>
public sealed class TextWrap
{
    private readonly List<string> _lines = [];
    private string? _text;
    private SpriteFontBase? _font;
    private float _width;

    public IReadOnlyList<string> Lines(SpriteFontBase font, string text, float width)
    {
        if (!ReferenceEquals(text, _text) || font != _font || width != _width)
        {
            _text = text;
            _font = font;
            _width = width;
            Break(font, text, width);
        }

        return _lines;
    }

    private void Break(SpriteFontBase font, string text, float width)
    {
        _lines.Clear();
        string line = string.Empty;
        foreach (string word in text.Split(' '))
        {
            string joined = line.Length == 0 ? word : line + " " + word;
            if (font.MeasureString(joined).X <= width)
            {
                line = joined;
                continue;
            }

            if (line.Length > 0)
            {
                _lines.Add(line);
            }

            line = word;
            while (line.Length > 1 && font.MeasureString(line).X > width)
            {
                int cut = Fitting(font, line, width);
                _lines.Add(line[..cut]);
                line = line[cut..];
            }
        }

        if (line.Length > 0)
        {
            _lines.Add(line);
        }
    }

    /// <summary>How much of an over-long word goes on this line: up to its last fitting slash, else as many letters as fit.</summary>
    private static int Fitting(SpriteFontBase font, string word, float width)
    {
        int letters = 1;
        while (letters < word.Length && font.MeasureString(word[..(letters + 1)]).X <= width)
        {
            letters++;
        }

        int slash = word.LastIndexOf('/', letters - 1);
        return slash > 0 ? slash + 1 : letters;
    }
}
