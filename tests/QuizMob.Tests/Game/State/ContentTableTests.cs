/*
 * Covers how the game's text tables are read and how broken ones are reported. The first tests
 * feed small tables to GameData's Init methods and read them back through its getters, which wrap
 * or stop at the end depending on the table. The later ones call TextTable.Validate, which throws
 * a TableFormatException carrying the file, line and cell of the problem. The reading side
 * tolerates some tables that validation rejects, such as one without a final line feed.
 */
using QuizMob.Engine.Resources;
using QuizMob.Game.State;

namespace QuizMob.Tests.Game.State;

public class ContentTableTests
{
    private const string QuestionHeader = "id,stem,right,wrong1,wrong2,wrong3\n";
    private readonly GameFixture _fixture = new();

    private GameData Data => _fixture.Data;

    /// <summary>
    /// Reading takes at most four choices and stops at the first blank one, so "A,  ,C,D" yields
    /// only A. Rows are split at the line feed alone, which leaves a carriage return in the last
    /// cell: a cell of space and carriage return is blank and ends the list, but "D\r" keeps it as
    /// part of the answer.
    /// </summary>
    [Theory]
    [InlineData("q1,Is ice cold?,Yes,No,,\n", new[] { "Yes", "No" })]
    [InlineData("q1,Pick one,A,  ,C,D\n", new[] { "A" })]
    [InlineData("q1,Pick one,A,B,C,D,E\n", new[] { "A", "B", "C", "D" })]
    [InlineData("q1,Pick one,A,B,C, \r\n", new[] { "A", "B", "C" })]
    [InlineData("q1,Pick one,A,B,C,D\r\n", new[] { "A", "B", "C", "D\r" })]
    public void Choices_run_from_the_right_answer_to_the_first_empty_or_blank_cell(string row, string[] expected)
    {
        Data.InitQuestions(new TextAsset("q", QuestionHeader + row));
        Assert.Equal(expected, Data.GetChoices(0));
    }

    [Fact]
    public void Tildes_and_hashes_become_double_quotes_and_commas_in_stems_and_choices()
    {
        // The hash stands in for a comma that would otherwise split the cell: "Ann# Bo" stays one
        // choice and is read as "Ann, Bo".
        Data.InitQuestions(new TextAsset("q", QuestionHeader + "q1,Who said ~hello#world~?,Ann# Bo,Cy,,\n"));

        Assert.Equal("Who said \"hello,world\"?", Data.GetStem(0));
        Assert.Equal("Ann, Bo", Data.GetChoices(0)[0]);
    }

    [Fact]
    public void Questions_wrap_around_the_table_and_follow_the_saved_question_index()
    {
        Data.Init();
        Data.InitQuestions(new TextAsset("q", QuestionHeader + "a,S0,A,B,,\nb,S1[7,A,B,,\nc,S2,A,B,,\n"));
        // Set after Init, which loads the saved index into this field. With three rows, index 5
        // wraps to row 2 and index 4 to row 1.
        Data.question_index = 3 + 2;

        Assert.Equal("S2", Data.GetNextStem());
        Assert.Equal("S1[7", Data.GetStem(4));
        // The same array is handed out on each call, not a copy, so a caller that changes it
        // changes the table.
        Assert.Same(Data.GetChoices(2), Data.GetNextChoices());
    }

    [Fact]
    public void A_table_without_its_final_line_feed_loses_its_last_row()
    {
        // A row counts only once its line feed is reached, so S1 is dropped without an error here;
        // Validate reports such a table instead.
        Data.InitQuestions(new TextAsset("q", QuestionHeader + "a,S0,A,B,,\nb,S1,A,B,,"));
        Assert.Single(Data.stems);
    }

    [Fact]
    public void Upgrade_columns_keep_their_last_value_past_their_end_and_share_one_price_column()
    {
        var rows = new System.Text.StringBuilder("id,count,value,idle,cost\n");
        for (int i = 0; i < 40; i++)
        {
            // Only the first 30 rows have a count, from 10 to 39, while the price column runs
            // through all 40. The columns therefore get arrays of different lengths.
            string count = i < 30 ? (10 + i).ToString(System.Globalization.CultureInfo.InvariantCulture) : string.Empty;
            rows.Append($"L{i},{count},{i + 1}, {i * 2} ,{(i + 1) * 100}\r\n");
        }

        Data.Init();
        Data.InitLevelUpgrade(new TextAsset("upgrade", rows.ToString()));

        Assert.Equal(30, Data.agent_num_array.Length);
        Assert.Equal(40, Data.upgrade_cost_array.Length);
        // Level 35 lies past the 30 counts, so the last one, 39, is returned. The highest level is
        // the last index, 29, which is why 28 is not yet the maximum.
        Data.agent_num_level = 35;
        Assert.Equal(39, Data.GetAgentNum());
        Assert.True(Data.IsAgentNumLevelMax());
        Data.agent_num_level = 28;
        Assert.False(Data.IsAgentNumLevelMax());
        Data.agent_num_level = 29;
        Assert.True(Data.IsAgentNumLevelMax());
        // Prices are looked up by level in the shared column: level 29 costs (29 + 1) * 100 =
        // 3000, and level 50 stays at the last price, 4000.
        Assert.Equal(3000, Data.GetAgentNumCost());
        Data.agent_value_level = 50;
        Assert.Equal(40, Data.GetAgentValue());
        Assert.Equal(4000, Data.GetAgentValueCost());
        Data.idel_reward_level = 3;
        Assert.Equal(6, Data.GetIdelReward());
        Assert.Equal(400, Data.GetIdleRewardCost());
    }

    [Fact]
    public void Extra_rewards_repeat_with_the_table_length_and_minus_one_means_the_current_level()
    {
        var rows = new System.Text.StringBuilder("id,type,num\n");
        for (int i = 0; i < 10; i++)
        {
            rows.Append($"L{i},{i % 6},{(i + 1) * 10}\n");
        }

        Data.Init();
        Data.InitExtraReward(new TextAsset("extra", rows.ToString()));
        // Level 13 in a table of ten rows falls on row 3, whose type is 3 % 6 = 3 and whose number
        // is (3 + 1) * 10 = 40. An index of 7 is used as given: 7 % 6 = 1.
        Data.level_num = 13;

        Assert.Equal(3, Data.GetExtraRewardType(-1));
        Assert.Equal(40, Data.GetExtraRewardNum());
        Assert.Equal(1, Data.GetExtraRewardType(7));
        Assert.Equal(3, Data.GetExtraRewardType(3));
    }

    public static TheoryData<string, int, int, string> Malformed => new()
    {
        { "id,a,b\nL0,1\n", 2, 2, "needs 3 cells" },
        { "id,a,b\nL0,1,2\nL1,x,3\n", 3, 1, "'x' is not a whole number" },
        { "id,a,b\nL0,1,2\nL1,2,3.5\n", 3, 2, "'3.5' is not a whole number" },
        { "id,a,b\nL0,1,2\n\nL2,1,2\n", 3, -1, "blank line" },
        { "id,a,b\nL0,1,2\nL1,1,2", 3, -1, "must end with a line feed" },
        { "id,a,b\n", 2, -1, "has only its header line" },
        { "id,a,b", 2, -1, "has only its header line" },
        { "", 1, -1, "is empty" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_table_is_reported_with_its_file_line_and_cell(string text, int line, int cell, string problem)
    {
        var error = Assert.Throws<TableFormatException>(() => TextTable.Validate(new TextAsset("Tables/ExtraRewards.csv", text), TableKind.ExtraRewards));

        Assert.Equal(("Tables/ExtraRewards.csv", line, cell), (error.File, error.Line, error.Cell));
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
        Assert.StartsWith($"Tables/ExtraRewards.csv, line {line}", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("id,c,v,i,cost\nL0,10,,,abc\n", 4)]
    [InlineData("id,c,v,i,cost\nL0,ten,1,1,5\n", 1)]
    public void Upgrade_prices_are_required_numbers_and_the_other_columns_numbers_when_present(string text, int badCell)
    {
        var error = Assert.Throws<TableFormatException>(() => TextTable.Validate(new TextAsset("up", text), TableKind.LevelUpgrade));
        Assert.Equal(badCell, error.Cell);

        // Must pass without throwing: the value and idle cells may be empty, and the price may
        // have a space before it and a carriage return after it.
        TextTable.Validate(new TextAsset("up", "id,c,v,i,cost\nL0,10,,, 5\r\n"), TableKind.LevelUpgrade);
    }

    /// <summary>
    /// Whatever follows the first '[' in a stem must be a whole number from 0 to 80, so "1[2" is
    /// refused as one piece. Too few choices are reported at the first blank one: "A,,C,D" leaves
    /// one choice and names cell 3.
    /// </summary>
    public static TheoryData<string, int, string> BrokenQuestions => new()
    {
        { "q1,Stem [eighty,A,B,,", 1, "the picture number 'eighty' after '[' is not a whole number" },
        { "q1,Stem [81,A,B,,", 1, "there is no picture 81; the pictures are numbered 0 to 80" },
        { "q1,Stem [-1,A,B,,", 1, "there is no picture -1" },
        { "q1,Stem [12 and more,A,B,,", 1, "'12 and more' after '[' is not a whole number" },
        { "q1,Stem [1[2,A,B,,", 1, "'1[2' after '[' is not a whole number" },
        { "q1,Stem,A,,C,D", 3, "a question needs at least 2 choices, this one has 1" },
        { "q1,Stem,A,   ,,", 3, "this one has 1" },
        { "q1,Stem,,B,C,D", 2, "this one has 0" },
    };

    [Theory]
    [MemberData(nameof(BrokenQuestions))]
    public void A_question_the_level_could_not_ask_is_reported_with_its_line_and_cell(string row, int cell, string problem)
    {
        var table = new TextAsset("Tables/Questions.csv", QuestionHeader + "q0,Fine [80,A,B,C,D\n" + row + "\n");

        var error = Assert.Throws<TableFormatException>(() => TextTable.Validate(table, TableKind.Questions));

        Assert.Equal((3, cell), (error.Line, error.Cell));
        Assert.StartsWith($"Tables/Questions.csv, line 3, cell {cell}: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Question_rows_need_six_cells_but_carriage_returns_and_spaces_are_fine()
    {
        TextTable.Validate(new TextAsset("q", QuestionHeader + "q1,Stem,A,B,,\r\n"), TableKind.Questions);
        var error = Assert.Throws<TableFormatException>(() => TextTable.Validate(new TextAsset("q", QuestionHeader + "q1,Stem,A,B\n"), TableKind.Questions));
        Assert.Equal(2, error.Line);
    }
}
