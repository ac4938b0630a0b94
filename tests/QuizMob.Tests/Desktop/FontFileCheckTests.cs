/*
 * Checks that GameFonts.Problem returns null for the shipped fonts and otherwise a message with
 * the bad file's path and its fault. The damage test copies both shipped fonts into a temporary
 * folder, spoils one through Damage and asks for that folder's problem. Damage works on the raw
 * bytes, using RecordAt and Record to find a table through the font's big-endian directory. A name
 * in Damages needs its own case in Damage, because an unmatched name falls to the default, which
 * removes the character map.
 */
using System.Buffers.Binary;
using QuizMob.Desktop;
using QuizMob.Tests.Engine.Settings;

namespace QuizMob.Tests.Desktop;

/// <summary>Font files checked before the font library is given them: the shipped ones pass, damaged ones are named.</summary>
public sealed class FontFileCheckTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public static TheoryData<string, string> Damages => new()
    {
        { "cut to 12 bytes", "runs past the end" },
        { "cut in half", "runs past the end of the file" },
        { "cut after the table directory", "runs past the end of the file" },
        { "text instead", "not a TrueType or OpenType font" },
        { "a glyph placed past its table", "lies outside its 'glyf' table" },
        { "no character map", "it has no 'cmap' table" },
    };

    [Fact]
    public void The_shipped_fonts_pass() => Assert.Null(GameFonts.Problem(GameFonts.Folder));

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_font_stops_start_up_naming_the_file_and_the_fault(string damage, string named)
    {
        foreach (var name in (string[])[GameFonts.Main, GameFonts.Fallback])
        {
            // Both files are copied afresh for each turn; otherwise the font spoiled in the first
            // turn would still be broken in the second and could be named instead.
            foreach (var other in (string[])[GameFonts.Main, GameFonts.Fallback])
            {
                File.Copy(Path.Combine(GameFonts.Folder, other), _folder.File(other), overwrite: true);
            }

            File.WriteAllBytes(_folder.File(name), Damage(File.ReadAllBytes(_folder.File(name)), damage));

            string? problem = GameFonts.Problem(_folder.Path);
            Assert.NotNull(problem);
            Assert.Contains(_folder.File(name), problem, StringComparison.Ordinal);
            Assert.Contains(named, problem, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_missing_font_is_named()
    {
        File.Copy(Path.Combine(GameFonts.Folder, GameFonts.Main), _folder.File(GameFonts.Main));

        Assert.Contains(_folder.File(GameFonts.Fallback), GameFonts.Problem(_folder.Path), StringComparison.Ordinal);
    }

    public void Dispose() => _folder.Dispose();

    private static byte[] Damage(byte[] font, string damage)
    {
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        switch (damage)
        {
            case "cut to 12 bytes":
                return font[..12];
            case "cut in half":
                return font[..(font.Length / 2)];
            case "cut after the table directory":
                // The directory starts at byte 12 and takes 16 bytes a table, so a font of 10
                // tables is cut to 172 bytes: a whole directory with no table data behind it.
                return font[..(12 + (16 * tables))];
            case "text instead":
                return "<html>not found</html>"u8.ToArray();
            case "a glyph placed past its table":
                var (loca, length) = Record(font, "loca");
                // Filling the last four bytes of the table with 0xFF spoils the final glyph offset
                // whether the entries are two or four bytes wide.
                BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(loca + length - 2), ushort.MaxValue);
                BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(loca + length - 4), uint.MaxValue);
                return font;
            default:
                // Changing one letter of the tag leaves the table count and the data as they were,
                // so just the search for this table fails.
                int record = RecordAt(font, "cmap");
                "cmaq"u8.CopyTo(font.AsSpan(record));
                return font;
        }
    }

    private static (int Start, int Length) Record(byte[] font, string tag)
    {
        int record = RecordAt(font, tag);
        // Within a record the tag is at byte 0, the table's offset from the start of the file at 8
        // and its length at 12.
        return ((int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8)), (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 12)));
    }

    private static int RecordAt(byte[] font, string tag)
    {
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int t = 0; t < tables; t++)
        {
            int record = 12 + (16 * t);
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) == tag)
            {
                return record;
            }
        }

        throw new InvalidOperationException($"no '{tag}' table");
    }
}
