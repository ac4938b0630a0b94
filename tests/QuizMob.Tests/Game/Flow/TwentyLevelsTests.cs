using QuizMob.Game.State;
using QuizMob.Scenes.Autoplay;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Game.Flow;

/// <summary>
/// A fresh save played by the bot through the tutorial and nineteen levels, with no video ever
/// ready, answering every question right with the whole crowd and using no prop: the money, the
/// upgrades and the tokens it ends with are worked out by hand from the tables.
/// </summary>
public sealed class TwentyLevelsTests
{
    private const int Levels = 20;

    [Fact]
    public void TheBotsFirstTwentyLevelsEndWhereTheTablesSay()
    {
        var game = new MainSceneGame(host: new ScriptedHost { VideoReady = false }).Launch();
        var world = game.Game.World;
        var holder = world.CreateObject(PlayerBot.ObjectName);
        world.DontDestroyOnLoad(holder);
        var bot = holder.AddComponent(new PlayerBot(seed: 11) { RightAnswerRate = 1f, ThinkTime = 0.2f });
        bot.Add(new RatingDriver());
        bot.Add(new RewardPopDriver());
        bot.Add(new OfferPopDriver());
        bot.Add(new FinishDriver());
        bot.Add(new ProgressDriver());
        bot.Add(new VendingDriver());
        bot.Add(new StoreDriver());
        bot.Add(new SelectDriver());
        bot.Add(new TutorialDriver());
        bot.Add(new LevelDriver { SplitRate = 0f, PropRate = 0f });
        var data = game.Data;

        int afterTutorial = -1;
        for (int frame = 0; frame < 60 * 60 * 30 && data.level_num < Levels; frame++)
        {
            game.Game.StepFrames(1);
            if (afterTutorial < 0 && data.level_num == 1)
            {
                afterTutorial = data.GetMoneyNum();
            }
        }

        var sc = game.Screens;
        Assert.True(Levels == data.level_num, $"stuck at {data.level_num}: game={sc.gameRoot!.SceneObject.ActiveSelf} finish={sc.finishRoot!.SceneObject.ActiveSelf} prog={sc.progressRoot!.SceneObject.ActiveSelf} vend={sc.vendingRoot!.SceneObject.ActiveSelf} select={sc.selectRoot!.SceneObject.ActiveSelf} store={sc.storeRoot!.SceneObject.ActiveSelf} offer={sc.offerPopRoot!.SceneObject.ActiveSelf} reward={sc.rewardPopRoot!.SceneObject.ActiveSelf} curtain={sc.animator!.SceneObject.ActiveSelf} presses={bot.Presses}");
        var expected = HandCalculation(data, afterTutorial);
        Assert.Equal(expected, (data.GetMoneyNum(), data.GetAgentNumLevel(), data.GetAgentValueLevel(), data.GetIdleRewardLevel(), data.GetCoinNum()));

        for (int frame = 0; frame < 60 * 20 && !game.Screens.selectRoot!.SceneObject.ActiveInHierarchy; frame++)
        {
            game.Game.StepFrames(1);
        }

        Assert.Equal($"Level {Levels + 1}", game.Screens.selectRoot!.levelNumText!.Text);
    }

    /// <summary>
    /// After the tutorial, each round the bot first buys on the select screen the cheapest upgrade
    /// it can afford, again and again (on equal prices crowd, then value, then offline income),
    /// then plays a level of five perfect questions with a crowd of c runners worth v each: each
    /// question pays every survivor v and a perfect bonus of c, the level half the crowd's worth
    /// on top, c·v / 2. A passed level gives a token while the player holds fewer than three; the
    /// pass that makes three opens the vending machine, which spends them all.
    /// </summary>
    private static (int Money, int Crowd, int Value, int Offline, int Tokens) HandCalculation(GameData tables, int afterTutorial)
    {
        int money = afterTutorial;
        int[] upgrades = [0, 0, 0];
        int[][] curves = [tables.agent_num_array, tables.agent_value_array, tables.idel_reward_array];
        int tokens = 1;
        for (int level = 1; level < Levels; level++)
        {
            tokens = tokens == 3 ? 0 : tokens;
            while (true)
            {
                int cheapest = -1;
                for (int u = 0; u < upgrades.Length; u++)
                {
                    bool max = upgrades[u] >= curves[u].Length - 1;
                    int price = tables.upgrade_cost_array[upgrades[u]];
                    if (!max && price <= money && (cheapest < 0 || price < tables.upgrade_cost_array[upgrades[cheapest]]))
                    {
                        cheapest = u;
                    }
                }

                if (cheapest < 0)
                {
                    break;
                }

                money -= tables.upgrade_cost_array[upgrades[cheapest]];
                upgrades[cheapest]++;
            }

            int crowd = tables.agent_num_array[upgrades[0]];
            int value = tables.agent_value_array[upgrades[1]];
            money += (5 * ((crowd * value) + crowd)) + (crowd * value / 2);
            tokens = Math.Min(3, tokens + 1);
        }

        return (money, upgrades[0], upgrades[1], upgrades[2], tokens);
    }
}
