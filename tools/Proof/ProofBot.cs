using QuizMob.Engine.Core;
using QuizMob.Scenes.Autoplay;

namespace QuizMob.Proof;

/// <summary>The game's player bot with every driver of the game, and visits to the store from the select screen.</summary>
public static class ProofBot
{
    public static (PlayerBot Bot, StoreVisitDriver Visits) Start(World world, float rightAnswerRate, int seed, float storeVisitChance = 0.3f)
    {
        var holder = world.CreateObject(PlayerBot.ObjectName);
        world.DontDestroyOnLoad(holder);
        var bot = holder.AddComponent(new PlayerBot(seed) { RightAnswerRate = rightAnswerRate });
        var visits = new StoreVisitDriver(storeVisitChance);
        bot.Add(visits);
        BotDrivers.AddAll(bot);
        return (bot, visits);
    }
}
