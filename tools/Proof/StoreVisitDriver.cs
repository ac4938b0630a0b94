using QuizMob.Game.Screens;
using QuizMob.Scenes.Autoplay;

namespace QuizMob.Proof;

/// <summary>
/// Now and then, when the select screen comes up with nothing over it, the bot opens the
/// character store before it starts the next level; the store's own driver then draws and comes
/// back. Having chosen to go, it keeps the turn until the curtain has opened and the store's
/// button takes a press. The game's bot goes straight on to the level, so the long runs add this
/// to reach the store as a player does.
/// </summary>
public sealed class StoreVisitDriver : IBotDriver
{
    private readonly float _chance;
    private bool _decided;
    private bool _going;

    public StoreVisitDriver(float chance)
    {
        _chance = chance;
    }

    public int Visits { get; private set; }

    public bool Act(PlayerBot bot)
    {
        var screens = UIManager.Instance;
        if (screens?.selectRoot == null || ScreenNames.Topmost(screens, curtain: false) != ScreenNames.Select)
        {
            _decided = false;
            _going = false;
            return false;
        }

        if (!_decided)
        {
            _decided = true;
            _going = bot.Chance(_chance);
        }

        if (!_going)
        {
            return false;
        }

        var shop = screens.selectRoot.shopButton?.SceneObject;
        if (screens.animator is { SceneObject.ActiveSelf: true } || !BotHands.CanPress(shop))
        {
            return true;
        }

        _going = false;
        Visits++;
        bot.Hands.Tap(shop!);
        return true;
    }
}
