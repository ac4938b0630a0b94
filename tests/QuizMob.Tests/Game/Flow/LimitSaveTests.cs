using QuizMob.Engine.Logging;
using QuizMob.Scenes.Autoplay;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Game.Flow;

/// <summary>Saves whose amounts and question place stand at the top of their 32 bits, played on by the bot.</summary>
public sealed class LimitSaveTests
{
    [Fact]
    public void With_money_and_the_question_place_at_their_limit_levels_start_and_are_passed_and_the_money_never_wraps()
    {
        var save = MainSceneGame.SaveWithLevels(6);
        save.SetInt("money_num", int.MaxValue);
        save.SetInt("question_index", int.MaxValue);
        var game = new MainSceneGame(save, new ScriptedHost { VideoReady = false }).Launch();

        Assert.InRange(game.Data.question_index, 0, game.Data.stems.Length - 1);
        Assert.Contains(game.Game.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'question_index'", StringComparison.Ordinal));
        PlayerBot.Start(game.Game.World, seed: 3);
        int leastMoney = int.MaxValue;
        for (int frame = 0; frame < 60 * 60 * 6 && game.Data.level_num < 8; frame++)
        {
            game.Game.StepFrames(1);
            leastMoney = Math.Min(leastMoney, game.Settings.GetInt("money_num"));
        }

        Assert.Equal(8, game.Data.level_num);
        // The bot spends on upgrades; a pay-out on top of the limit would have wrapped the money negative.
        Assert.True(leastMoney > int.MaxValue / 2, $"money fell to {leastMoney}");
        Assert.InRange(game.Settings.GetInt("question_index"), 0, game.Data.stems.Length - 1);
    }
}
