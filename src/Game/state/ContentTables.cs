using QuizMob.Engine.Resources;

namespace QuizMob.Game.State;

/// <summary>
/// The shipped tables by resource path, and their start-up check: a table that breaks the format
/// stops the game with its file, line and cell instead of letting it run on bad data.
/// </summary>
public static class ContentTables
{
    public const string QuestionsPath = "Tables/Questions";
    public const string QuestionsVariantPath = "Tables/QuestionsB";
    public const string LevelUpgradePath = "Tables/LevelUpgrade";
    public const string ExtraRewardsPath = "Tables/ExtraRewards";

    /// <summary>The extension the shipped tables are written with.</summary>
    public const string FileExtension = ".csv";

    /// <summary>Every shipped table with its layout.</summary>
    public static IReadOnlyList<(string Path, TableKind Kind)> All { get; } =
    [
        (QuestionsPath, TableKind.Questions),
        (QuestionsVariantPath, TableKind.Questions),
        (LevelUpgradePath, TableKind.LevelUpgrade),
        (ExtraRewardsPath, TableKind.ExtraRewards),
    ];

    /// <summary>Loads one table; a missing table is reported like a malformed one.</summary>
    public static TextAsset Load(ResourceLibrary resources, string path, TableKind kind)
    {
        var table = resources.Load<TextAsset>(path)
            ?? throw new TableFormatException(path + FileExtension, $"the {kind.Name} is missing from the content folder");
        TextTable.Validate(table, kind);
        return table;
    }

    /// <summary>Checks every shipped table; throws <see cref="TableFormatException"/> at the first fault.</summary>
    public static void ValidateAll(ResourceLibrary resources)
    {
        foreach (var (path, kind) in All)
        {
            Load(resources, path, kind);
        }
    }
}
