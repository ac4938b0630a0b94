/*
 * Walks a font's bytes from the outside in and returns the first fault as a phrase, or null when
 * it meets none. The table directory is read first, and its entries go into a dictionary of ranges
 * known to lie within the file. The later checks slice tables out of that dictionary, so they rely
 * on both the range test and the list of required tables having passed. They look at lengths,
 * offsets and counts, not at the glyph shapes or metric values themselves.
 */
using System.Buffers.Binary;

namespace QuizMob.Desktop;

/// <summary>
/// Checks the structure of a TrueType or OpenType font before the font library is given it. The
/// library trusts the file's own offsets and counts, so a truncated or damaged file makes it read
/// past the end of the file and the process crashes, with nothing in the log; checked first, the
/// fault is named instead.
/// </summary>
public static class FontFileCheck
{
    private const int HeaderSize = 12;
    private const int RecordSize = 16;

    /// <summary>What is wrong with the font, in a few words; null when the font library can read it.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < HeaderSize)
        {
            return $"{font.Length} bytes, too short for a font";
        }

        uint version = BinaryPrimitives.ReadUInt32BigEndian(font);
        bool outlines = version is 0x00010000 or 0x74727565;
        bool compact = version == 0x4F54544F;
        if (!outlines && !compact)
        {
            return "not a TrueType or OpenType font";
        }

        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (HeaderSize + ((long)tables * RecordSize) > font.Length)
        {
            return $"its table directory of {tables} tables runs past the end of the file ({font.Length} bytes)";
        }

        var found = new Dictionary<string, (int Start, int Length)>(StringComparer.Ordinal);
        for (int t = 0; t < tables; t++)
        {
            var record = font.Slice(HeaderSize + (t * RecordSize), RecordSize);
            string tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            uint start = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            uint length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            // Added as 64-bit values, because two large 32-bit numbers could wrap round to a small
            // sum and pass. Once this holds, both fit an int, which the casts below need. A
            // repeated tag keeps its last record.
            if ((ulong)start + length > (ulong)font.Length)
            {
                return $"table '{tag}' runs past the end of the file ({start} + {length} of {font.Length} bytes)";
            }

            found[tag] = ((int)start, (int)length);
        }

        // Tags are four bytes, so 'CFF ' keeps its trailing space for the lookup; only the message
        // trims it.
        string[] needed = compact ? ["cmap", "head", "hhea", "hmtx", "maxp", "CFF "] : ["cmap", "head", "hhea", "hmtx", "maxp", "loca", "glyf"];
        foreach (var tag in needed)
        {
            if (!found.ContainsKey(tag))
            {
                return $"it has no '{tag.TrimEnd()}' table";
            }
        }

        // The order matters: MetricsProblem proves 'head' and 'maxp' long enough for the fixed
        // positions GlyphIndexProblem reads. Compact fonts skip that last check, as 'loca' and
        // 'glyf' are not required of them.
        return MetricsProblem(font, found) ?? CharacterMapProblem(Table(font, found["cmap"])) ?? (compact ? null : GlyphIndexProblem(font, found));
    }

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> font, (int Start, int Length) at) => font.Slice(at.Start, at.Length);

    private static string? MetricsProblem(ReadOnlySpan<byte> font, Dictionary<string, (int Start, int Length)> found)
    {
        var head = Table(font, found["head"]);
        var hhea = Table(font, found["hhea"]);
        var maxp = Table(font, found["maxp"]);
        if (head.Length < 54 || hhea.Length < 36 || maxp.Length < 6)
        {
            return "its 'head', 'hhea' or 'maxp' table is cut short";
        }

        int metrics = BinaryPrimitives.ReadUInt16BigEndian(hhea[34..]);
        // Each full metric takes 4 bytes, so a count of 3 needs at least 12; a count of zero is
        // refused too.
        if (metrics == 0 || (long)metrics * 4 > found["hmtx"].Length)
        {
            return $"its 'hmtx' table does not hold the {metrics} glyph metrics 'hhea' promises";
        }

        return null;
    }

    private static string? CharacterMapProblem(ReadOnlySpan<byte> cmap)
    {
        if (cmap.Length < 4)
        {
            return "its 'cmap' table is cut short";
        }

        int maps = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        if (4 + ((long)maps * 8) > cmap.Length)
        {
            return $"its 'cmap' table does not hold its {maps} character maps";
        }

        for (int m = 0; m < maps; m++)
        {
            uint start = BinaryPrimitives.ReadUInt32BigEndian(cmap[(4 + (m * 8) + 4)..]);
            // Eight bytes must remain so that the format and either length field below can be
            // read. The long literal keeps the sum from wrapping.
            if (start + 8L > cmap.Length)
            {
                return $"character map {m} lies past the end of its 'cmap' table";
            }

            var map = cmap[(int)start..];
            int format = BinaryPrimitives.ReadUInt16BigEndian(map);
            long length = format >= 8 ? BinaryPrimitives.ReadUInt32BigEndian(map[4..]) : BinaryPrimitives.ReadUInt16BigEndian(map[2..]);
            if (length > map.Length)
            {
                return $"character map {m} (format {format}) runs past the end of its 'cmap' table";
            }
        }

        return null;
    }

    private static string? GlyphIndexProblem(ReadOnlySpan<byte> font, Dictionary<string, (int Start, int Length)> found)
    {
        var head = Table(font, found["head"]);
        int glyphs = BinaryPrimitives.ReadUInt16BigEndian(Table(font, found["maxp"])[4..]);
        bool longOffsets = BinaryPrimitives.ReadInt16BigEndian(head[50..]) == 1;
        var loca = Table(font, found["loca"]);
        int entry = longOffsets ? 4 : 2;
        // There is one entry more than there are glyphs, the last marking where the final glyph
        // ends: 100 glyphs with 2-byte entries need 202 bytes.
        if ((long)(glyphs + 1) * entry > loca.Length)
        {
            return $"its 'loca' table does not hold the places of its {glyphs} glyphs";
        }

        long glyf = found["glyf"].Length;
        long previous = 0;
        for (int g = 0; g <= glyphs; g++)
        {
            // Short entries hold half the real offset, so a stored 150 means byte 300.
            long place = longOffsets ? BinaryPrimitives.ReadUInt32BigEndian(loca[(g * 4)..]) : BinaryPrimitives.ReadUInt16BigEndian(loca[(g * 2)..]) * 2L;
            // Offsets may repeat, which marks a glyph with no outline, and may equal the table's
            // length, but may never go backwards.
            if (place > glyf || place < previous)
            {
                return $"glyph {g} lies outside its 'glyf' table";
            }

            previous = place;
        }

        return null;
    }
}
