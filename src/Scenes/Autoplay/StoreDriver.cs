using QuizMob.Engine.Core;
using QuizMob.Game.Screens;
using QuizMob.Game.Select;
using QuizMob.Game.State;
using QuizMob.Scenes.Main.Screens;

namespace QuizMob.Scenes.Autoplay;

/// <summary>
/// In the store the bot looks around like a player: it draws a look or two while it has the
/// gold, watches the draw to its end, sometimes picks another unlocked look of the page or takes
/// the video's gold when a draw is out of reach, then goes back to the select screen.
/// </summary>
public sealed class StoreDriver : IBotDriver
{
    private const float PickChance = 0.3f;
    private const float VideoChance = 0.3f;

    private int _pressesLeft = -1;

    public bool Act(PlayerBot bot)
    {
        var store = UIManager.Instance?.storeRoot;
        if (store == null || !store.SceneObject.ActiveInHierarchy)
        {
            _pressesLeft = -1;
            return false;
        }

        if (store.isDrawing)
        {
            return true;
        }

        if (_pressesLeft < 0)
        {
            _pressesLeft = bot.Random.Next(1, 4);
        }

        if (_pressesLeft > 0 && TryPress(bot, store))
        {
            _pressesLeft--;
            return true;
        }

        var back = Named(store, StoreLayout.BackButtonName);
        if (!BotHands.CanPress(back))
        {
            return false;
        }

        bot.Hands.Tap(back!);
        return true;
    }

    private static bool TryPress(PlayerBot bot, StoreRoot store)
    {
        var draw = Named(store, StoreLayout.UnlockButtonName);
        if (store.unlockButton is { Interactable: true } && BotHands.CanPress(draw))
        {
            bot.Hands.Tap(draw!);
            return true;
        }

        var video = Named(store, StoreLayout.VideoButtonName);
        if (store.locked_num > 0 && bot.Chance(VideoChance) && BotHands.CanPress(video))
        {
            bot.Hands.Tap(video!);
            return true;
        }

        var slot = UnlockedSlotOfThePage(bot, store);
        if (slot != null && bot.Chance(PickChance))
        {
            bot.Hands.Tap(slot);
            return true;
        }

        return false;
    }

    private static SceneObject? UnlockedSlotOfThePage(PlayerBot bot, StoreRoot store)
    {
        int first = store.cur_page * StoreRoot.PAGE_SIZE;
        int end = Math.Min(first + StoreRoot.PAGE_SIZE, store.characterBottomImages.Length);
        int unlocked = 0;
        for (int i = first; i < end; i++)
        {
            unlocked += GameData.Instance.isCharacterUnlocked(GameData.DISPLAY_ODER[i]) ? 1 : 0;
        }

        int pick = unlocked == 0 ? -1 : bot.Random.Next(unlocked);
        for (int i = first; i < end; i++)
        {
            if (GameData.Instance.isCharacterUnlocked(GameData.DISPLAY_ODER[i]) && pick-- == 0)
            {
                return store.characterBottomImages[i].SceneObject;
            }
        }

        return null;
    }

    private static SceneObject? Named(StoreRoot store, string name) => store.SceneObject.Transform.Find(name)?.SceneObject;
}
