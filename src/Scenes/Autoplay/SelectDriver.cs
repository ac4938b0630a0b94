using QuizMob.Game.Screens;
using QuizMob.Game.Select;
using QuizMob.Game.Services;
using QuizMob.Game.State;
using QuizMob.Scenes.Main.Screens;

namespace QuizMob.Scenes.Autoplay;

/// <summary>
/// On the select screen, the bot now and then first looks into the store (whose own driver plays
/// it and comes back), then buys upgrades while it can afford one, cheapest first (a free
/// one offered for a video counts as the cheapest; on equal prices the tiles' order, crowd
/// first; only while a video is ready), puts away the upgrade guide if nothing is affordable, then starts the next level.
/// </summary>
public sealed class SelectDriver : IBotDriver
{
    /// <summary>The share of visits to the select screen on which the bot first looks into the store.</summary>
    private const float StoreVisitRate = 0.25f;

    private bool _visiting;
    private bool _wantsStore;

    public bool Act(PlayerBot bot)
    {
        var screens = UIManager.Instance;
        var select = screens?.selectRoot;
        if (select == null || !select.SceneObject.ActiveInHierarchy)
        {
            _visiting = false;
            return false;
        }

        // The curtain is still opening over the screen: a player waits to see it.
        if (screens!.animator is { SceneObject.ActiveInHierarchy: true })
        {
            return true;
        }

        if (!_visiting)
        {
            _visiting = true;
            _wantsStore = bot.Chance(StoreVisitRate);
        }

        var shop = _wantsStore ? select.shopButton?.SceneObject : null;
        if (BotHands.CanPress(shop))
        {
            _wantsStore = false;
            bot.Hands.Tap(shop!);
            return true;
        }

        var upgrade = CheapestLit(select);
        if (upgrade?.Button != null)
        {
            bot.Hands.Tap(upgrade.Button.SceneObject);
            return true;
        }

        // The upgrade buttons lie over the guide's cover, so the cover is tapped high on the open stage.
        var cover = select.touchCover?.SceneObject;
        if (BotHands.CanPress(cover))
        {
            var screen = bot.World.Screen;
            bot.Hands.TapWindow(new System.Numerics.Vector2(screen.Width * 0.5f, screen.Height * 0.35f));
            return true;
        }

        // Over the select world the bot touches the level's site instead (SelectWorldDriver), as a
        // player who found it does; the start button is for those who have not.
        if (Platform.isSelectVersionA())
        {
            return false;
        }

        var start = select.bottomGroup?.Find(SelectLayout.StartButtonName)?.SceneObject;
        if (!BotHands.CanPress(start))
        {
            return false;
        }

        bot.Hands.Tap(start!);
        return true;
    }

    private static SelectUpgrade? CheapestLit(SelectRoot select)
    {
        var data = GameData.Instance;
        SelectUpgrade? cheapest = null;
        int cheapestPrice = int.MaxValue;
        foreach (var upgrade in select.Upgrades)
        {
            if (!upgrade.IsLit || !BotHands.CanPress(upgrade.Button?.SceneObject) || (upgrade.IsVideoMode && !Platform.IsVideoAdsReady()))
            {
                continue;
            }

            int price = upgrade.IsVideoMode ? 0 : upgrade.Price(data);
            if (price < cheapestPrice)
            {
                cheapest = upgrade;
                cheapestPrice = price;
            }
        }

        return cheapest;
    }
}
