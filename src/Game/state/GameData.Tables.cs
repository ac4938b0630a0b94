using QuizMob.Engine.Resources;

namespace QuizMob.Game.State;

/// <summary>The question, level-upgrade and extra-reward tables, parsed once at start-up.</summary>
public sealed partial class GameData
{
    public string[] stems = [];
    public List<string>[] choices = [];
    /// <summary>
    /// These three columns are packed without their empty cells, so they can differ in length from
    /// each other and from upgrade_cost_array.
    /// </summary>
    public int[] agent_num_array = [];
    public int[] agent_value_array = [];
    public int[] idel_reward_array = [];
    public int[] upgrade_cost_array = [];
    public int[] extraTypes = [];
    public int[] extraNums = [];

    /// <summary>The name the chooser gives the shipped questions.</summary>
    public const string BuiltInBankName = "Built-in";

    private string _questionIndexKey = SettingKeys.QuestionIndex;

    /// <summary>The shipped bank, set at start-up.</summary>
    public QuestionBank? BuiltInQuestions { get; private set; }

    /// <summary>The bank levels draw their questions from now.</summary>
    public QuestionBank? ActiveQuestions { get; private set; }

    /// <summary>Reads the shipped bank and asks from it, at its saved place.</summary>
    public void InitQuestions(TextAsset textAsset)
    {
        var bank = QuestionBank.Parse(textAsset, BuiltInBankName, SettingKeys.QuestionIndex, null);
        BuiltInQuestions = bank;
        UseQuestions(bank);
    }

    /// <summary>Levels ask from this bank from now on, at the place it was left.</summary>
    public void UseQuestions(QuestionBank bank)
    {
        if (bank == ActiveQuestions)
        {
            return;
        }

        ActiveQuestions = bank;
        stems = bank.Stems;
        choices = bank.Choices;
        _questionIndexKey = bank.IndexKey;
        question_index = ReadCount(bank.IndexKey, 0);

        // The count walks the table over and over; one so near its 32-bit limit that it could not
        // go once more round the table is set back to its place in the table, the same next question.
        if (stems.Length > 0 && question_index > int.MaxValue - stems.Length)
        {
            question_index = Mend(bank.IndexKey, question_index.ToString(System.Globalization.CultureInfo.InvariantCulture), question_index % stems.Length);
        }
    }

    public void InitLevelUpgrade(TextAsset textAsset)
    {
        var rows = TextTable.DataRows(textAsset.Text);
        upgrade_cost_array = new int[rows.Length];
        var counts = new List<int>();
        var values = new List<int>();
        var idle = new List<int>();
        for (int i = 0; i < rows.Length; i++)
        {
            var cells = TextTable.Cells(rows[i]);
            // The price is needed in every row, while an empty cell in the other three columns
            // adds no entry.
            upgrade_cost_array[i] = TextTable.ParseInt(cells[4]);
            AddIfPresent(counts, cells[1]);
            AddIfPresent(values, cells[2]);
            AddIfPresent(idle, cells[3]);
        }

        agent_num_array = counts.ToArray();
        agent_value_array = values.ToArray();
        idel_reward_array = idle.ToArray();
    }

    public void InitExtraReward(TextAsset textAsset)
    {
        var rows = TextTable.DataRows(textAsset.Text);
        extraTypes = new int[rows.Length];
        extraNums = new int[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            var cells = TextTable.Cells(rows[i]);
            extraTypes[i] = TextTable.ParseInt(cells[1]);
            extraNums[i] = TextTable.ParseInt(cells[2]);
        }
    }

    public string GetNextStem() => GetStem(question_index);

    /// <summary>The choices of the next question, right answer first (the table's own list: read it, do not change it).</summary>
    public List<string> GetNextChoices() => GetChoices(question_index);

    /// <summary>
    /// With 100 rows, index 205 gives row 5.
    /// </summary>
    public string GetStem(int index) => stems[index % stems.Length];

    public List<string> GetChoices(int index) => choices[index % choices.Length];

    /// <summary>The extra reward of a level; -1 stands for the current level.</summary>
    public int GetExtraRewardType(int num)
    {
        if (num == -1)
        {
            num = level_num;
        }

        return extraTypes[num % extraTypes.Length];
    }

    public int GetExtraRewardNum() => extraNums[level_num % extraNums.Length];

    private static void AddIfPresent(List<int> column, string cell)
    {
        // Only a zero-length cell is skipped; one holding just spaces reaches ParseInt and throws.
        if (cell.Length > 0)
        {
            column.Add(TextTable.ParseInt(cell));
        }
    }
}
