namespace QuizMob.Scenes.Autoplay;

/// <summary>Every screen driver of the bot, topmost screens first so a pop-up is answered before the screen under it.</summary>
public static class BotDrivers
{
    public static void AddAll(PlayerBot bot)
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
        bot.Add(new LevelDriver());
    }
}
