namespace QuizMob.Scenes.Autoplay;

/// <summary>
/// What the player bot knows of one screen: when that screen is up and wants a player, it
/// chooses what a player would press and presses it with the bot's hands.
/// </summary>
public interface IBotDriver
{
    /// <summary>Acts on its screen if that screen is up; true when it pressed something (or is in the middle of it).</summary>
    bool Act(PlayerBot bot);
}
