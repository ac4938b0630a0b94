using QuizMob.Game.Screens;
using QuizMob.Scenes.Main.Screens;

namespace QuizMob.Scenes.Autoplay;

/// <summary>On the select screen, the bot starts the next level.</summary>
public sealed class SelectDriver : IBotDriver
{
    public bool Act(PlayerBot bot)
    {
        var select = UIManager.Instance?.selectRoot;
        var start = select?.SceneObject.Transform.Find(SelectLayout.StartButtonName)?.SceneObject;
        if (select == null || !BotHands.CanPress(start))
        {
            return false;
        }

        bot.Hands.Tap(start!);
        return true;
    }
}
