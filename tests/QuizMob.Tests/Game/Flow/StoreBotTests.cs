/*
 * Lets the player bot loose in an open store with 400 gold, under several seeds, until it leaves
 * or 30 seconds of frames have run.
 */
using QuizMob.Game.State;
using QuizMob.Scenes.Autoplay;

namespace QuizMob.Tests.Game.Flow;

public sealed class StoreBotTests
{
    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void In_the_store_the_bot_draws_while_it_has_the_gold_lets_the_draw_finish_and_goes_back(int seed)
    {
        var store = new StoreGame(gold: 400);
        PlayerBot.Start(store.Game.World, seed: seed);

        int frames = 0;
        while (store.Store.SceneObject.ActiveSelf && frames++ < 60 * 30)
        {
            // Read before the step, so closing during an unfinished draw is caught.
            bool wasDrawing = store.Store.isDrawing;
            store.Game.StepFrames(1);
            Assert.False(wasDrawing && !store.Store.SceneObject.ActiveSelf, "the bot leaves no draw half shown");
        }

        Assert.False(store.Store.SceneObject.ActiveSelf, "the bot went back");
        Assert.InRange(store.Saved(SettingKeys.BuyTimes), 1, 2);
        // Draws cost 150, then 200, leaving 250 or 50; a third at 300 is out of reach.
        Assert.Equal(400 - (store.Saved(SettingKeys.BuyTimes) == 1 ? 150 : 350), store.Saved(SettingKeys.GoldNum));
    }
}
