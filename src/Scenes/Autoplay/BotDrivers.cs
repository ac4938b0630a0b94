namespace QuizMob.Scenes.Autoplay;

/// <summary>Every screen driver of the bot, topmost screens first so a pop-up is answered before the screen under it.</summary>
public static class BotDrivers
{
    /// <param name="level">The level's driver; the usual one (some splits, now and then a prop) when null.</param>
    public static void AddAll(PlayerBot bot, LevelDriver? level = null)
    {
        bot.Add(new PauseDriver());
        bot.Add(new RatingDriver());
        bot.Add(new RewardPopDriver());
        bot.Add(new OfferPopDriver());
        bot.Add(new FinishDriver());
        bot.Add(new ProgressDriver());
        bot.Add(new VendingDriver());
        bot.Add(new StoreDriver());
        bot.Add(new SelectDriver());
        bot.Add(new SelectWorldDriver());
        bot.Add(new TutorialDriver());
        bot.Add(level ?? new LevelDriver());
    }
}
