using QuizMob.Game.Screens;
using QuizMob.Scenes.Main.Screens;

namespace QuizMob.Scenes.Autoplay;

/// <summary>
/// The settings panel and the pause menu, which open over a level when the window loses the
/// focus or a key is pressed: the bot never resets anything (it keeps its progress) nor changes
/// the question pack, and goes back to playing, closing the chooser and the panel first and then
/// resuming.
/// </summary>
public sealed class PauseDriver : IBotDriver
{
    public bool Act(PlayerBot bot)
    {
        var screens = UIManager.Instance;
        if (screens?.settingsRoot is { SceneObject.ActiveInHierarchy: true } settings)
        {
            string path = settings.IsConfirming ? SettingsLayout.ConfirmName + "/Board/" + SettingsLayout.ConfirmNoName
                : settings.packChooser is { SceneObject.ActiveSelf: true } ? PackChooserLayout.Name + "/Board/" + PackChooserLayout.CloseName
                : "Board/" + SettingsLayout.CloseName;
            return Tap(bot, settings.SceneObject.Transform.Find(path)?.SceneObject);
        }

        if (screens?.pauseRoot is { IsPaused: true } pause)
        {
            return Tap(bot, pause.SceneObject.Transform.Find("Board/" + PauseLayout.ResumeName)?.SceneObject);
        }

        return false;
    }

    private static bool Tap(PlayerBot bot, Engine.Core.SceneObject? button)
    {
        if (BotHands.CanPress(button))
        {
            bot.Hands.Tap(button!);
        }

        return true;
    }
}
