using QuizMob.Engine.Resources;
using QuizMob.Game.Services;

namespace QuizMob.Game.State;

/// <summary>What a question row must hold for a level to ask it: two choices at least, and the number of a picture the game has.</summary>
internal static class QuestionRowCheck
{
    /// <summary>The cell of the stem, which may end with '[' and its picture.</summary>
    public const int StemCell = 1;

    public const char PictureMark = '[';

    private const int FirstChoiceCell = 2;
    private const int MaximumChoices = 4;
    private const int MinimumChoices = 2;

    /// <summary>Throws <see cref="TableFormatException"/> naming the cell at fault; the row has its six cells.</summary>
    public static void Check(TextAsset table, int line, string[] cells)
    {
        CheckChoices(table, line, cells);
        if (PictureOf(cells) is { } number)
        {
            CheckPictureNumber(table, line, number);
        }
    }

    /// <summary>What follows the stem's picture mark; null for a question without a picture.</summary>
    public static string? PictureOf(string[] cells)
    {
        string stem = cells[StemCell];
        int mark = stem.IndexOf(PictureMark, StringComparison.Ordinal);
        return mark < 0 ? null : stem[(mark + 1)..];
    }

    public static void CheckChoices(TextAsset table, int line, string[] cells)
    {
        int choices = 0;
        while (choices < MaximumChoices && !TextTable.IsBlank(cells[FirstChoiceCell + choices]))
        {
            choices++;
        }

        if (choices < MinimumChoices)
        {
            throw new TableFormatException(table.Name, line, FirstChoiceCell + choices, $"a question needs at least {MinimumChoices} choices, this one has {choices}");
        }
    }

    public static void CheckPictureNumber(TextAsset table, int line, string number)
    {
        if (!TextTable.TryParseInt(number, out int picture))
        {
            throw new TableFormatException(table.Name, line, StemCell, $"the picture number '{number}' after '[' is not a whole number");
        }

        int pictures = ResourceManager.PICTURES_PATH.Length;
        if (picture < 0 || picture >= pictures)
        {
            throw new TableFormatException(table.Name, line, StemCell, $"there is no picture {picture}; the pictures are numbered 0 to {pictures - 1}");
        }
    }
}
