using QuizMob.Game.Screens;
using QuizMob.Scenes.Autoplay;

namespace QuizMob.Proof;

/// <summary>
/// Now and then, when the select screen stands alone, the bot opens the character store before
/// it starts the next level; the store's own driver then draws and comes back. The game's bot
/// goes straight on to the level, so the long runs add this to reach the store as a player does.
/// </summary>
public sealed class StoreVisitDriver : IBotDriver
{
    private readonly float _chance;
    private bool _decided;

    public StoreVisitDriver(float chance)
    {
        _chance = chance;
    }

    public int Visits { get; private set; }

    public bool Act(PlayerBot bot)
    {
        var screens = UIManager.Instance;
        if (screens?.selectRoot == null || ScreenNames.Topmost(screens) != ScreenNames.Select)
        {
            _decided = false;
            return false;
        }

        if (_decided)
        {
            return false;
        }

        var shop = screens.selectRoot.shopButton?.SceneObject;
        if (!BotHands.CanPress(shop))
        {
            return false;
        }

        _decided = true;
        if (!bot.Chance(_chance))
        {
            return false;
        }

        Visits++;
        bot.Hands.Tap(shop!);
        return true;
    }
}
