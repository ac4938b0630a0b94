/*
 * Holds the two shipped question banks to their rules as data: size, length and number of choices,
 * picture numbers, repeated stems and spelling. The tests read the parsed tables from
 * ShippedTables, where stems[i] and choices[i] describe the same question, and most walk them by
 * index so that a failure can name bank and row. A stem may end in '[' and a picture number, so
 * the tests on length and pictures split it there first. Nothing is written, so the tests can run
 * in any order.
 */
using System.Globalization;
using QuizMob.Game.State;

namespace QuizMob.Tests.Content;

public class QuestionBankTests
{
    /// <summary>
    /// Valid picture numbers are 0 to 80. The picture test also wants each of them used, so raising
    /// this count calls for a question about the new picture.
    /// </summary>
    private const int PictureCount = 81;
    private const int LongestStem = 100;
    private const int LongestChoice = 20;

    public static TheoryData<string, int> Banks => new() { { "main", 600 }, { "variant", 200 } };

    [Theory]
    [MemberData(nameof(Banks))]
    public void Each_bank_is_big_enough_and_every_question_has_two_to_four_short_choices(string bank, int minimum)
    {
        var data = Bank(bank);
        Assert.True(data.stems.Length >= minimum, $"{bank}: {data.stems.Length} questions, at least {minimum} wanted");
        for (int i = 0; i < data.stems.Length; i++)
        {
            var choices = data.choices[i];
            Assert.InRange(choices.Count, 2, 4);
            // The picture number does not count towards the length: "How many?[80" measures 9
            // characters, because Text cuts the stem at the '['.
            Assert.True(Text(data.stems[i]).Length <= LongestStem, $"{bank} row {i}: the stem is too long to read at a glance");
            Assert.All(choices, c => Assert.True(c.Length <= LongestChoice && c.Trim() == c && c.Length > 0, $"{bank} row {i}: choice '{c}' does not fit a board"));
            // Two choices that differ only in case, such as "Pack" and "pack", collapse into one
            // here and make the counts differ.
            Assert.Equal(choices.Count, choices.Distinct(StringComparer.OrdinalIgnoreCase).Count());
        }
    }

    [Fact]
    public void The_first_question_is_the_tutorials_two_choice_question_without_a_picture()
    {
        Assert.Equal(2, ShippedTables.Main.choices[0].Count);
        Assert.DoesNotContain('[', ShippedTables.Main.stems[0]);
    }

    [Fact]
    public void Picture_numbers_are_in_range_with_nothing_after_them_and_every_picture_is_asked_about()
    {
        var used = new HashSet<int>();
        foreach (var stem in ShippedTables.Main.stems.Concat(ShippedTables.Variant.stems))
        {
            int bracket = stem.IndexOf('[', StringComparison.Ordinal);
            if (bracket < 0)
            {
                continue;
            }

            string number = stem[(bracket + 1)..];
            // NumberStyles.None takes digits alone, so a sign, a space or a closing bracket after
            // the '[' fails the row.
            Assert.True(int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out int picture), $"'{stem}' does not end in a picture number");
            Assert.InRange(picture, 0, PictureCount - 1);
            Assert.False(string.IsNullOrWhiteSpace(stem[..bracket]));
            used.Add(picture);
        }

        // Both banks fill one set, so a picture asked about in just one of them is enough. Sorted,
        // the set must run 0, 1, 2 and so on without a gap.
        Assert.Equal(Enumerable.Range(0, PictureCount), used.Order());
    }

    [Fact]
    public void No_stem_is_asked_twice_within_or_across_the_two_banks()
    {
        var seen = new Dictionary<string, string>();
        foreach (var (bank, data) in new[] { ("main", ShippedTables.Main), ("variant", ShippedTables.Variant) })
        {
            for (int i = 0; i < data.stems.Length; i++)
            {
                // The key ignores case, repeated spaces and closing punctuation: "Who  am I?" and
                // "who am i" are the same stem. The picture number stays in the key, so one
                // wording may be asked about two different pictures.
                string key = Normalise(data.stems[i]);
                Assert.False(seen.TryGetValue(key, out var first), $"{bank} row {i} repeats {first}");
                seen[key] = $"{bank} row {i}";
            }
        }
    }

    /// <summary>British spellings and words the banks write the American way, terms they write one way, and names written without the accents they carry.</summary>
    [Theory]
    [InlineData("colour")]
    [InlineData("centre")]
    [InlineData("metre")]
    [InlineData("litre")]
    [InlineData("favourite")]
    [InlineData("neighbour")]
    [InlineData("grey ")]
    [InlineData("aluminium")]
    [InlineData("travell")]
    [InlineData("backwards")]
    [InlineData("noughts")]
    [InlineData("coding language")]
    [InlineData("organis")]
    [InlineData("recognis")]
    [InlineData("Lumiere")]
    [InlineData("Familia")]
    [InlineData("Krakow")]
    [InlineData("Sao Paulo")]
    [InlineData("Bogota,")]
    [InlineData("Brasilia")]
    [InlineData("Roentgen")]
    [InlineData("Bleriot")]
    [InlineData("Rene ")]
    [InlineData("Maori")]
    [InlineData("Sami,")]
    [InlineData("Santa Maria")]
    public void The_banks_keep_one_spelling_and_the_accents_of_names(string unwanted)
    {
        foreach (var (bank, data) in new[] { ("main", ShippedTables.Main), ("variant", ShippedTables.Variant) })
        {
            for (int i = 0; i < data.stems.Length; i++)
            {
                // The comma after each cell, the last one included, lets an entry such as "Sami,"
                // match only where a cell or phrase ends, so "Samir" passes.
                string row = data.stems[i] + "," + string.Join(",", data.choices[i]) + ",";
                Assert.False(row.Contains(unwanted, StringComparison.OrdinalIgnoreCase), $"{bank} row {i} writes '{unwanted.Trim(' ', ',')}': {row}");
            }
        }
    }

    private static GameData Bank(string bank) => bank == "main" ? ShippedTables.Main : ShippedTables.Variant;

    private static string Text(string stem) => stem.Split('[')[0];

    private static string Normalise(string stem) =>
        string.Join(' ', stem.ToLowerInvariant().Split(' ', StringSplitOptions.RemoveEmptyEntries)).TrimEnd('?', '.', '!');
}
