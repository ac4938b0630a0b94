/*
 * Lets the seeded bot play the real screens from a save with levels done and 2000 gold, and
 * watches frame by frame which screen is active.
 */
using QuizMob.Scenes.Autoplay;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Game.Flow;

public sealed class BotVisitsTests
{
    /// <summary>Over a run of levels the bot looks into the store now and then, draws there with its gold, and always comes back to play on.</summary>
    [Fact]
    public void TheBotVisitsTheStoreAndComesBackToPlay()
    {
        var save = MainSceneGame.SaveWithLevels(4);
        save.SetInt("gold_num", 2000);
        var game = new MainSceneGame(save, new ScriptedHost { VideoReady = false }).Launch();
        PlayerBot.Start(game.Game.World, seed: 5);
        int selectSeen = 0;
        int storeVisits = 0;
        bool wasStore = false;
        bool wasSelect = false;
        // Stops at level 10, or after 36,000 frames, ten minutes of game time, so a stuck bot
        // fails the test instead of hanging it.
        for (int frame = 0; frame < 60 * 60 * 10 && game.Data.level_num < 10; frame++)
        {
            game.Game.StepFrames(1);
            bool isStore = game.Screens.storeRoot!.SceneObject.ActiveInHierarchy;
            // Counts only the change from hidden to shown: a store left open for 300 frames is one
            // visit.
            storeVisits += isStore && !wasStore ? 1 : 0;
            wasStore = isStore;
            bool isSelect = game.Screens.selectRoot!.SceneObject.ActiveInHierarchy;
            selectSeen += isSelect && !wasSelect ? 1 : 0;
            wasSelect = isSelect;
        }

        Assert.True(storeVisits >= 2, $"the bot looked into the store {storeVisits} times in {selectSeen} visits to the select screen");
        Assert.True(game.Data.level_num >= 10, $"the bot stopped at level {game.Data.level_num}");
        // Play may add gold, so ending below the starting sum means that some was spent.
        Assert.True(game.Data.GetGoldNum() < 2000, "the bot drew no look with its gold");
    }
}
