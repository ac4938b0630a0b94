/*
 * Turns quiz rows into word sets and reports the pairs that overlap too much. The constructor
 * prepares the stem words, answer words and plain answers once, then weighs the stem words over
 * the whole list. Find walks the pairs and Compare tries three rules in a fixed order, so a pair
 * yields at most one overlap, with the first rule that matched. As the weights depend on the full
 * list, adding or removing a row can move the likeness of pairs it has no part in.
 */
using System.Globalization;
using System.Text;

namespace QuizMob.Tests.Content;

/// <summary>
/// Finds questions that ask one fact twice. Stems are compared by their content words after
/// lower-casing, dropping accents, punctuation, plurals and question filler; each word counts by how
/// rare it is across the banks, so two stems built on the same frame ("Who is the Greek god of …?")
/// stay apart while two that share their telling words come together. Two picture questions are never
/// the same fact: every picture is its own.
/// </summary>
internal sealed class FactOverlapFinder
{
    /// <summary>Stems this alike ask the same thing whatever their answers.</summary>
    private const double AlikeStems = 0.5;

    /// <summary>Stems this alike with the same right answer ask the same thing.</summary>
    private const double SameAnswerStems = 0.3;

    /// <summary>A stem that names another question's right answer and is otherwise this alike hands it over.</summary>
    private const double NamedAnswerStems = 0.2;

    /// <summary>
    /// The tests compare these texts to tell which rule caught a pair.
    /// </summary>
    public const string AlikeStemsReason = "the stems share most of their telling words";
    public const string SameAnswerReason = "the same right answer to a similar stem";
    public const string NamedAnswerReason = "the second stem names the first one's right answer";

    /// <summary>
    /// Letters two one-word answers must share from the start to count as the same word in another
    /// form.
    /// </summary>
    private const int SharedStemLetters = 6;

    /// <summary>
    /// Matched against lower-case tokens before they are made singular. The lone "s" is what
    /// remains of a possessive, since Plain turns "Australia's" into "australia s".
    /// </summary>
    private static readonly HashSet<string> Filler =
    [
        "a", "an", "the", "of", "in", "on", "at", "to", "for", "from", "by", "with", "and", "or", "as", "into", "than",
        "is", "are", "was", "were", "be", "been", "do", "does", "did", "has", "have", "had", "can", "will", "would",
        "what", "which", "who", "whom", "whose", "how", "many", "much", "where", "when", "why", "if",
        "this", "that", "these", "those", "it", "its", "there", "their", "they", "them", "his", "her", "he", "she",
        "we", "you", "your", "our", "us", "s", "called", "call", "name", "named", "known", "famous", "usually",
        "often", "also", "about", "each", "other", "some", "any", "all", "not", "no", "such", "here", "shown",
    ];

    private readonly IReadOnlyList<QuestionRow> rows;
    /// <summary>
    /// This and the two arrays below are indexed like rows, so one index finds a question's stem,
    /// answer and text.
    /// </summary>
    private readonly HashSet<string>[] stemWords;
    private readonly HashSet<string>[] answerWords;
    private readonly string[] answerText;
    private readonly Dictionary<string, double> weights = new(StringComparer.Ordinal);

    public FactOverlapFinder(IReadOnlyList<QuestionRow> rows)
    {
        this.rows = rows;
        // The stem is cut at the first '[', so what follows the bracket adds no words.
        stemWords = [.. rows.Select(r => Words(r.Stem.Split('[')[0]))];
        answerWords = [.. rows.Select(r => Words(r.Right))];
        answerText = [.. rows.Select(r => Plain(r.Right).Trim())];
        // Counts rows, not occurrences: a word repeated in one stem is in its set once.
        var rowsWithWord = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var words in stemWords)
        {
            foreach (string word in words)
            {
                rowsWithWord[word] = rowsWithWord.GetValueOrDefault(word) + 1;
            }
        }

        foreach (var (word, count) in rowsWithWord)
        {
            // Rarer words weigh more. Among 100 rows, a word in one stem weighs ln 100 = 4.61, a
            // word in ten ln 10 = 2.30, and a word in all of them 0.
            weights[word] = Math.Log((double)rows.Count / count);
        }
    }

    public IReadOnlyList<FactOverlap> Find()
    {
        var found = new List<FactOverlap>();
        for (int a = 0; a < rows.Count; a++)
        {
            // Starting at a + 1 visits each pair once and never sets a row against itself.
            for (int b = a + 1; b < rows.Count; b++)
            {
                if (rows[a].HasPicture && rows[b].HasPicture)
                {
                    continue;
                }

                var overlap = Compare(a, b);
                if (overlap != null)
                {
                    found.Add(overlap);
                }
            }
        }

        return found;
    }

    /// <summary>The content words of a text: lower case, no accents or punctuation, singular, no filler.</summary>
    private static HashSet<string> Words(string text)
    {
        var words = new HashSet<string>(StringComparer.Ordinal);
        foreach (string token in Plain(text).Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Filler.Contains(token))
            {
                words.Add(Singular(token));
            }
        }

        return words;
    }

    /// <summary>
    /// The order of the rules decides the reason reported: a pair with alike stems and the same
    /// answer is put down to its stems. Null means no rule matched.
    /// </summary>
    private FactOverlap? Compare(int a, int b)
    {
        double likeness = Likeness(stemWords[a], stemWords[b]);
        if (likeness >= AlikeStems)
        {
            return new FactOverlap(rows[a], rows[b], AlikeStemsReason, likeness);
        }

        if (likeness >= SameAnswerStems && SameAnswer(a, b))
        {
            return new FactOverlap(rows[a], rows[b], SameAnswerReason, likeness);
        }

        // Naming an answer works one way, so both directions are tried. The row whose answer is
        // named goes first in the result, to fit the wording of the reason, even if it comes later
        // in the list.
        foreach (var (named, naming) in new[] { (a, b), (b, a) })
        {
            if (NamesAnswer(naming, named, out double rest) && rest >= NamedAnswerStems)
            {
                return new FactOverlap(rows[named], rows[naming], NamedAnswerReason, rest);
            }
        }

        return null;
    }

    /// <summary>
    /// True when the naming stem holds all the words of the other row's answer; rest is then the
    /// likeness of the stems without those words. For the answer "Canberra", the stem "Canberra is
    /// the capital city of which country?" is compared as capital, city and country. Answers made
    /// of digits alone are passed over, since a number in a stem says little about the fact.
    /// </summary>
    private bool NamesAnswer(int naming, int named, out double rest)
    {
        var answer = answerWords[named];
        rest = 0;
        if (answer.Count == 0 || answer.All(w => w.All(char.IsDigit)) || !answer.IsSubsetOf(stemWords[naming]))
        {
            return false;
        }

        rest = Likeness(stemWords[named], [.. stemWords[naming].Except(answer)]);
        return true;
    }

    /// <summary>
    /// A subset is enough, so "The Pacific" matches "Pacific Ocean". An empty set is a subset of
    /// any other, so answers left without content words are compared by their plain text first.
    /// </summary>
    private bool SameAnswer(int a, int b)
    {
        var first = answerWords[a];
        var second = answerWords[b];
        if (first.Count == 0 || second.Count == 0)
        {
            return answerText[a] == answerText[b];
        }

        if (first.IsSubsetOf(second) || second.IsSubsetOf(first))
        {
            return true;
        }

        return first.Count == 1 && second.Count == 1
            && SharesStem(first.First(), second.First());
    }

    /// <summary>
    /// Takes "herbivore" and "herbivorous" as one answer, as both begin with "herbiv". Shorter
    /// words do not qualify.
    /// </summary>
    private static bool SharesStem(string first, string second) =>
        first.Length >= SharedStemLetters && second.Length >= SharedStemLetters
        && string.CompareOrdinal(first, 0, second, 0, SharedStemLetters) == 0;

    /// <summary>
    /// Weight of the shared words over the weight of all words in either stem, from 0 to 1. If the
    /// shared word weighs 4.61 and each stem has one more of 2.30, the result is 4.61 / 9.21, about
    /// 0.5. Stems with no weight between them give 0 rather than a division by zero.
    /// </summary>
    private double Likeness(HashSet<string> first, HashSet<string> second)
    {
        double shared = 0;
        double all = 0;
        foreach (string word in first)
        {
            double weight = Weight(word);
            all += weight;
            if (second.Contains(word))
            {
                shared += weight;
            }
        }

        foreach (string word in second)
        {
            if (!first.Contains(word))
            {
                all += Weight(word);
            }
        }

        return all > 0 ? shared / all : 0;
    }

    /// <summary>
    /// A word missing from the table weighs as much as one found in a single row.
    /// </summary>
    private double Weight(string word) => weights.TryGetValue(word, out double weight) ? weight : Math.Log(rows.Count);

    /// <summary>Lower case without accents, every run of anything but letters and digits one space.</summary>
    private static string Plain(string text)
    {
        var plain = new StringBuilder(text.Length);
        // FormD splits an accented letter into the letter and a mark. The mark is dropped without
        // a space, so "café" becomes "cafe" and stays one word.
        foreach (char c in text.ToLowerInvariant().Normalize(NormalizationForm.FormD))
        {
            if (char.IsLetterOrDigit(c))
            {
                plain.Append(c);
            }
            else if (CharUnicodeInfo.GetUnicodeCategory(c) != UnicodeCategory.NonSpacingMark)
            {
                plain.Append(' ');
            }
        }

        return plain.ToString();
    }

    /// <summary>
    /// Rough English rules, tried from the most specific: "countries" gives "country", "boxes"
    /// gives "box", "planets" gives "planet". Endings in "ss" and "us" stay, as in "glass" and
    /// "cactus", and so do words of three letters or fewer.
    /// </summary>
    private static string Singular(string word)
    {
        if (word.Length > 4 && word.EndsWith("ies", StringComparison.Ordinal))
        {
            return word[..^3] + "y";
        }

        if (word.Length > 4 && (word.EndsWith("ses", StringComparison.Ordinal) || word.EndsWith("xes", StringComparison.Ordinal)
            || word.EndsWith("ches", StringComparison.Ordinal) || word.EndsWith("shes", StringComparison.Ordinal)))
        {
            return word[..^2];
        }

        bool plural = word.Length > 3 && word.EndsWith('s') && !word.EndsWith("ss", StringComparison.Ordinal) && !word.EndsWith("us", StringComparison.Ordinal);
        return plural ? word[..^1] : word;
    }
}
