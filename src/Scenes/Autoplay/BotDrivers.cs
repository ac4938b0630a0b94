namespace QuizMob.Scenes.Autoplay;

/// <summary>Every screen driver of the bot, topmost screens first so a pop-up is answered before the screen under it.</summary>
public static class BotDrivers
{
    public static void AddAll(PlayerBot bot)
    {
        bot.Add(new SelectDriver());
        bot.Add(new LevelDriver());
    }
}
