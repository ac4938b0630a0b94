/*
 * Turns a label's string into a flat list of RichItem values in one left-to-right pass. Parse
 * offers each '<' to TryTag, which hands closing tags to the RichTextState and opening ones to
 * Open. Tags that style text only change that state, while characters, line breaks and sprites go
 * through it into the list. A refused tag costs nothing but its '<', which becomes an ordinary
 * character before the scan goes on right behind it.
 */
using System.Globalization;
using System.Text;
using QuizMob.Engine.Maths;

namespace QuizMob.Engine.UI.Text;

/// <summary>
/// Reads a label's text into items. The tags the game uses: <c>&lt;sprite="sheet" index=N&gt;</c>,
/// <c>&lt;sprite name="…"&gt;</c>, <c>&lt;sub&gt;</c>, <c>&lt;color=#RRGGBB[AA]&gt;</c> (or a
/// plain colour name), <c>&lt;size=N&gt;</c> (absolute, N% or ±N), <c>&lt;br&gt;</c>, each with its
/// closing tag; <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c>, <c>&lt;u&gt;</c> and <c>&lt;s&gt;</c> are taken
/// and ignored. Anything else in angle brackets, and a known tag with a value it cannot read,
/// is shown as text, as are slashes ("km/h").
/// </summary>
internal static class RichTextParser
{
    /// <summary>
    /// Keys ignore case, so "Red" finds "red". The comparer must also support lookups by character
    /// span, as TryColor relies on one to search without building a string.
    /// </summary>
    private static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = new Color(0f, 0f, 0f),
        ["white"] = new Color(1f, 1f, 1f),
        ["red"] = new Color(1f, 0f, 0f),
        ["green"] = new Color(0f, 1f, 0f),
        ["blue"] = new Color(0f, 0f, 1f),
        ["yellow"] = new Color(1f, 1f, 0f),
        ["orange"] = new Color(1f, 0.5f, 0f),
        ["purple"] = new Color(0.63f, 0.13f, 0.94f),
    };

    /// <summary>Reads <paramref name="text"/> into <paramref name="items"/>, with <paramref name="state"/> as the scratch state of its open tags.</summary>
    public static void Parse(string text, bool richText, RichTextState state, SpriteFinder sprites, List<RichItem> items, List<string> problems)
    {
        // Items and open tags start afresh on each call, but problems is only added to, so
        // clearing it is up to the caller.
        items.Clear();
        state.Reset();
        int i = 0;
        while (i < text.Length)
        {
            if (richText && text[i] == '<' && TryTag(text, i, sprites, state, items, problems, out int next))
            {
                i = next;
                continue;
            }

            // A surrogate pair is read as one code point and advances two chars. An unpaired
            // surrogate yields U+FFFD and advances one, so the loop moves on even in malformed
            // text.
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int used);
            state.AddCharacter(rune.Value, items);
            i += used;
        }
    }

    private static bool TryTag(string text, int start, SpriteFinder sprites, RichTextState state, List<RichItem> items, List<string> problems, out int next)
    {
        next = start;
        int end = text.IndexOf('>', start + 1);
        if (end < 0 || !TagReader.Read(text.AsSpan(start + 1, end - start - 1), out var tag))
        {
            return false;
        }

        // The buffer lives on this method's stack frame, so it is released after each tag;
        // allocated inside Parse's loop, it would pile up until the whole text was read.
        Span<char> buffer = stackalloc char[TagReader.Tag.LongestKnownName];
        var name = tag.LowerName(buffer);
        bool taken = tag.IsClosing ? state.Close(name) : Open(tag, name, sprites, state, items, problems, text.AsSpan(start, end - start + 1));
        // Parse uses this position only when the tag was taken.
        next = end + 1;
        return taken;
    }

    private static bool Open(in TagReader.Tag tag, ReadOnlySpan<char> name, SpriteFinder sprites, RichTextState state, List<RichItem> items, List<string> problems, ReadOnlySpan<char> whole)
    {
        // A known name whose guard fails drops to the default case and is shown as text, for
        // example a "br" carrying a value.
        switch (name)
        {
            case "b" or "i" or "u" or "s" when !tag.HasValue:
                return true;
            case "br" when !tag.HasValue:
                state.AddLineBreak(items);
                return true;
            case "sub" when !tag.HasValue:
                state.Subscripts++;
                return true;
            case "color" when TryColor(tag, out var color):
                state.Colors.Push(color);
                return true;
            case "size" when TrySize(tag, out var size):
                state.Sizes.Push(size);
                return true;
            case "sprite":
                bool named = tag.TryAttribute("name", out var spriteName);
                // An index that is not an integer reaches the finder as null, just like an absent
                // one.
                var sprite = sprites.Find(tag.HasValue, tag.Value, named, spriteName, tag.TryAttribute("index", out var index) ? ParseIndex(index) : null);
                if (sprite == null)
                {
                    // The tag still counts as taken, so a missing sprite leaves a report here and
                    // no raw tag in the label.
                    problems.Add($"no sprite for {whole}");
                }
                else
                {
                    state.AddSprite(sprite, items);
                }

                return true;
            default:
                return false;
        }
    }

    private static int? ParseIndex(ReadOnlySpan<char> text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int index) ? index : null;

    private static bool TryColor(in TagReader.Tag tag, out Color color)
    {
        color = default;
        if (!tag.HasValue)
        {
            return false;
        }

        var value = tag.Value;
        if (Names.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(value, out color))
        {
            return true;
        }

        // The lengths include the '#', leaving three, six or eight hex digits; four digits are
        // refused.
        if (value.Length is not (4 or 7 or 9) || value[0] != '#'
            || !uint.TryParse(value[1..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint hex))
        {
            return false;
        }

        // Short digits are spread over 0 to 1, so #F80 gives 1, 8/15 and 0. With eight digits the
        // lowest byte is passed as the fourth component.
        color = value.Length switch
        {
            4 => new Color(((hex >> 8) & 0xF) / 15f, ((hex >> 4) & 0xF) / 15f, (hex & 0xF) / 15f),
            7 => Color.FromBytes((byte)(hex >> 16), (byte)(hex >> 8), (byte)hex),
            _ => Color.FromBytes((byte)(hex >> 24), (byte)(hex >> 16), (byte)(hex >> 8), (byte)hex),
        };
        return true;
    }

    private static bool TrySize(in TagReader.Tag tag, out TextSize size)
    {
        size = default;
        var number = tag.Value;
        if (number.IsEmpty)
        {
            return false;
        }

        // The sign stays in the number for parsing, so "-4" becomes an offset of -4. A "%" or "em"
        // suffix below overrides this choice, making "+20%" a plain 20 percent, whereas "+4px"
        // remains an offset.
        var kind = number[0] is '+' or '-' ? TextSizeKind.Offset : TextSizeKind.Absolute;
        float factor = 1f;
        if (number.EndsWith("%"))
        {
            kind = TextSizeKind.Percent;
            number = number[..^1];
        }
        else if (number.EndsWith("em"))
        {
            // An em counts as 100 percent: "1.5em" is stored as 150.
            kind = TextSizeKind.Percent;
            factor = 100f;
            number = number[..^2];
        }
        else if (number.EndsWith("px"))
        {
            number = number[..^2];
        }

        if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out float amount))
        {
            return false;
        }

        size = new TextSize(kind, amount * factor);
        return true;
    }
}
