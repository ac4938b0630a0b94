using QuizMob.Game.State;

namespace QuizMob.Tests.Content;

/// <summary>One question of a bank as the fact check sees it: where it is, its stem and its right answer.</summary>
internal sealed record QuestionRow(string Bank, string Id, string Stem, string Right)
{
    public bool HasPicture => Stem.Contains('[', StringComparison.Ordinal);

    public override string ToString() => $"{Bank} {Id} '{Stem}' ({Right})";

    /// <summary>Both shipped banks, row by row, with the game's own escapes turned back.</summary>
    public static IReadOnlyList<QuestionRow> Shipped()
    {
        var library = ShippedTables.Library();
        var rows = new List<QuestionRow>();
        foreach (var (bank, path) in new[] { ("main", ContentTables.QuestionsPath), ("variant", ContentTables.QuestionsVariantPath) })
        {
            foreach (string line in TextTable.DataRows(ContentTables.Load(library, path, TableKind.Questions).Text))
            {
                string[] cells = TextTable.Cells(line);
                rows.Add(new QuestionRow(bank, cells[0], Unescape(cells[1]), Unescape(cells[2])));
            }
        }

        return rows;
    }

    private static string Unescape(string cell) => cell.Replace('~', '"').Replace('#', ',');
}
