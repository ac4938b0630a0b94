using System.Globalization;
using QuizMob.Engine.Resources;

namespace QuizMob.Game.State;

/// <summary>
/// The text format shared by the tables: lines split at line feeds only, the header and the piece
/// after the last line feed skipped, cells split at every comma with no quoting or trimming.
/// </summary>
public static class TextTable
{
    private const NumberStyles IntegerStyle = NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite;

    /// <summary>The data rows: every piece between the header and the last line feed.</summary>
    public static string[] DataRows(string text)
    {
        var pieces = text.Split('\n');
        return pieces.Length < 2 ? [] : pieces[1..^1];
    }

    public static string[] Cells(string row) => row.Split(',');

    /// <summary>A decimal 32-bit integer; white space around it and a leading sign are accepted.</summary>
    public static int ParseInt(string cell) => int.Parse(cell, IntegerStyle, CultureInfo.InvariantCulture);

    public static bool TryParseInt(string cell, out int value) =>
        int.TryParse(cell, IntegerStyle, CultureInfo.InvariantCulture, out value);

    public static bool IsBlank(string cell) => string.IsNullOrWhiteSpace(cell);

    /// <summary>Throws <see cref="TableFormatException"/> at the first break of the format.</summary>
    public static void Validate(TextAsset table, TableKind kind)
    {
        string text = table.Text;
        if (text.Length == 0)
        {
            throw new TableFormatException(table.Name, 1, -1, $"the {kind.Name} is empty; it needs its header line and a row below it");
        }

        var pieces = text.Split('\n');
        if (pieces.Length == 1 || (pieces.Length == 2 && pieces[1].Length == 0))
        {
            throw new TableFormatException(table.Name, 2, -1, $"the {kind.Name} has only its header line; it needs a row below it");
        }

        if (pieces[^1].Length > 0)
        {
            throw new TableFormatException(table.Name, pieces.Length, -1, $"the {kind.Name} must end with a line feed; this last line would be lost");
        }

        var rows = DataRows(text);
        for (int r = 0; r < rows.Length; r++)
        {
            int line = r + 2;
            if (IsBlank(rows[r]))
            {
                throw new TableFormatException(table.Name, line, -1, "blank line");
            }

            if (rows[r] == pieces[0])
            {
                throw new TableFormatException(table.Name, line, -1, $"the header line again; a row of the {kind.Name} belongs here");
            }

            var cells = Cells(rows[r]);
            if (cells.Length < kind.MinimumCells)
            {
                throw new TableFormatException(table.Name, line, cells.Length, $"a row of the {kind.Name} needs {kind.MinimumCells} cells, this one has {cells.Length}");
            }

            foreach (int c in kind.RequiredNumbers)
            {
                RequireInteger(table, line, c, cells[c]);
            }

            foreach (int c in kind.OptionalNumbers)
            {
                if (cells[c].Length > 0)
                {
                    RequireInteger(table, line, c, cells[c]);
                }
            }

            kind.CheckRow?.Invoke(table, line, cells);
        }
    }

    private static void RequireInteger(TextAsset table, int line, int cell, string value)
    {
        if (!TryParseInt(value, out _))
        {
            throw new TableFormatException(table.Name, line, cell, $"'{value.TrimEnd('\r')}' is not a whole number");
        }
    }
}
