using QuizMob.Game.State;

namespace QuizMob.Desktop;

/// <summary>
/// The facts of the question bank, one a question, in the bank's order. The cards deal from a
/// cursor the save keeps, so a player sees every fact once before any comes back; the first card
/// starts past the questions the player will be asked soon, and a card never tells the answer of
/// one of those, so a break never gives a coming question away.
/// </summary>
public sealed class FactDeck
{
    /// <summary>The questions after the next one that a card keeps quiet about: about ten levels' worth.</summary>
    public const int UpcomingQuestions = 50;

    private readonly FactCard[] _facts;

    public FactDeck(string questionTable)
    {
        var rows = TextTable.DataRows(questionTable);
        _facts = new FactCard[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            var cells = TextTable.Cells(rows[i]);
            _facts[i] = FromQuestion(Unescape(cells[1]), Unescape(cells[2]));
        }
    }

    public int Count => _facts.Length;

    public FactCard this[int index] => _facts[index];

    /// <summary>
    /// The next card's question: from <paramref name="cursor"/> (the save's, or null before the
    /// first card) on, past the questions coming up after <paramref name="nextQuestion"/>.
    /// </summary>
    public int Deal(int? cursor, int nextQuestion)
    {
        int count = _facts.Length;
        int next = Wrap(nextQuestion);
        int candidate = cursor is int saved ? Wrap(saved) : Wrap(next + UpcomingQuestions);
        if (count > UpcomingQuestions && Wrap(candidate - next) < UpcomingQuestions)
        {
            candidate = Wrap(next + UpcomingQuestions);
        }

        return candidate;
    }

    /// <summary>"The answer to “…?” is …." — a sentence for any question, whatever its wording.</summary>
    public static FactCard FromQuestion(string stem, string rightAnswer)
    {
        int mark = stem.IndexOf('[');
        int? picture = mark >= 0 && int.TryParse(stem[(mark + 1)..], out int number) ? number : null;
        string question = (mark >= 0 ? stem[..mark] : stem).Trim();
        string answer = rightAnswer.Trim();
        string stop = answer.EndsWith('.') || answer.EndsWith('!') || answer.EndsWith('?') ? string.Empty : ".";
        return new FactCard($"The answer to “{question}” is {answer}{stop}", picture);
    }

    private int Wrap(int index) => ((index % _facts.Length) + _facts.Length) % _facts.Length;

    /// <summary>Tables write a double quote as "~" and a comma as "#".</summary>
    private static string Unescape(string cell) => cell.Replace('~', '"').Replace('#', ',');
}
