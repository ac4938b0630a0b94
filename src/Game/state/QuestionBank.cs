using QuizMob.Engine.Resources;

namespace QuizMob.Game.State;

/// <summary>
/// Questions a level can ask, parsed from a question table: the shipped bank or a player's pack.
/// Each bank keeps its own place under <see cref="IndexKey"/>, so switching banks never loses one's place.
/// </summary>
public sealed class QuestionBank
{
    private QuestionBank(string name, string indexKey, string? pictureFolder, string[] stems, List<string>[] choices)
    {
        Name = name;
        IndexKey = indexKey;
        PictureFolder = pictureFolder;
        Stems = stems;
        Choices = choices;
    }

    public string Name { get; }

    /// <summary>The save key holding the next question's place in this bank.</summary>
    public string IndexKey { get; }

    /// <summary>The full path of the folder of a pack's own pictures; null for the shipped bank.</summary>
    public string? PictureFolder { get; }

    public string[] Stems { get; }

    /// <summary>Each question's choices, right answer first.</summary>
    public List<string>[] Choices { get; }

    /// <summary>Reads a table that has passed its check; cells keep the table's escapes turned back.</summary>
    public static QuestionBank Parse(TextAsset table, string name, string indexKey, string? pictureFolder)
    {
        var rows = TextTable.DataRows(table.Text);
        var stems = new string[rows.Length];
        var choices = new List<string>[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            var cells = TextTable.Cells(rows[i]);
            stems[i] = Unescape(cells[1]);
            var list = new List<string>(4);
            for (int c = 2; c <= 5 && c < cells.Length; c++)
            {
                if (TextTable.IsBlank(cells[c]))
                {
                    break;
                }

                list.Add(Unescape(cells[c]));
            }

            choices[i] = list;
        }

        return new QuestionBank(name, indexKey, pictureFolder, stems, choices);
    }

    /// <summary>Tables write a double quote as "~" and a comma as "#".</summary>
    private static string Unescape(string cell) => cell.Replace('~', '"').Replace('#', ',');
}
