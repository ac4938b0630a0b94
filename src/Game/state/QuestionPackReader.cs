using QuizMob.Engine.Resources;

namespace QuizMob.Game.State;

/// <summary>
/// Reads a player's question pack: a CSV file in the question table's format, with the same file,
/// line and cell checks as the shipped tables. A stem's picture is a shipped picture's number or a
/// PNG of the folder named after the pack beside it. Reading never throws: a fault becomes the
/// pack's error.
/// </summary>
public static class QuestionPackReader
{
    public const string Extension = ".csv";

    public static QuestionPack Read(string file)
    {
        string name = Path.GetFileNameWithoutExtension(file);
        string folder = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(file)) ?? ".", name);
        string text;
        try
        {
            // Spreadsheets save CSV with carriage returns; the format splits at line feeds only.
            text = File.ReadAllText(file).Replace("\r\n", "\n", StringComparison.Ordinal);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return new QuestionPack(name, file, null, $"{Path.GetFileName(file)}: cannot be read ({ex.Message})");
        }

        var table = new TextAsset(Path.GetFileName(file), text);
        var kind = new TableKind("question pack", TableKind.Questions.MinimumCells, [], [], (t, line, cells) => CheckRow(t, line, cells, folder));
        try
        {
            TextTable.Validate(table, kind);
        }
        catch (TableFormatException broken)
        {
            return new QuestionPack(name, file, null, broken.Message);
        }

        return new QuestionPack(name, file, QuestionBank.Parse(table, name, SettingKeys.PackQuestionIndexPrefix + name, folder), null);
    }

    private static void CheckRow(TextAsset table, int line, string[] cells, string folder)
    {
        QuestionRowCheck.CheckChoices(table, line, cells);
        string? picture = QuestionRowCheck.PictureOf(cells);
        if (picture == null)
        {
            return;
        }

        if (IsNumber(picture))
        {
            QuestionRowCheck.CheckPictureNumber(table, line, picture);
        }
        else if (!PackPictureFile.TryResolve(folder, picture, out _, out string problem))
        {
            throw new TableFormatException(table.Name, line, QuestionRowCheck.StemCell, problem);
        }
    }

    /// <summary>A picture written with digits (and a sign) is a shipped picture's number; anything else names a file.</summary>
    public static bool IsNumber(string picture)
    {
        string trimmed = picture.Trim();
        if (trimmed.Length == 0)
        {
            return true;
        }

        int start = trimmed[0] is '-' or '+' ? 1 : 0;
        for (int i = start; i < trimmed.Length; i++)
        {
            if (!char.IsAsciiDigit(trimmed[i]))
            {
                return false;
            }
        }

        return true;
    }
}
