/*
 * Gives the content tests their two GameData objects. The main one gets questions, upgrades and
 * extra rewards, the variant questions alone. Both are shared between tests, so they must only be
 * read.
 */
using QuizMob.Engine.Core;
using QuizMob.Engine.Resources;
using QuizMob.Game.State;

namespace QuizMob.Tests.Content;

/// <summary>The tables that ship in content/, loaded once with the game's own loaders.</summary>
internal static class ShippedTables
{
    /// <summary>
    /// Lazy keeps an exception thrown by Load and throws it again on each access, so one bad table
    /// fails every test that uses this.
    /// </summary>
    private static readonly Lazy<(GameData Main, GameData Variant)> Loaded = new(Load);

    public static GameData Main => Loaded.Value.Main;

    public static GameData Variant => Loaded.Value.Variant;

    public static ResourceLibrary Library() => new(new TemplateRegistry(), FileContentSource.FindDefault());

    private static (GameData, GameData) Load()
    {
        var library = Library();
        ContentTables.ValidateAll(library);
        // An in-memory store and a manual clock keep saved settings and real time out of the
        // results.
        var store = new QuizMob.Engine.Settings.InMemorySettingsStore();
        var clock = new QuizMob.Engine.Timing.ManualClock(0);
        var main = new GameData(store, clock);
        var variant = new GameData(store, clock);
        main.InitQuestions(ContentTables.Load(library, ContentTables.QuestionsPath, TableKind.Questions));
        main.InitLevelUpgrade(ContentTables.Load(library, ContentTables.LevelUpgradePath, TableKind.LevelUpgrade));
        main.InitExtraReward(ContentTables.Load(library, ContentTables.ExtraRewardsPath, TableKind.ExtraRewards));
        variant.InitQuestions(ContentTables.Load(library, ContentTables.QuestionsVariantPath, TableKind.Questions));
        return (main, variant);
    }
}
