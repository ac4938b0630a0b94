using System.Globalization;
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.UI;
using QuizMob.Game.Select;
using QuizMob.Game.State;

namespace QuizMob.Scenes.Main.Screens;

/// <summary>
/// The store's looks in display order, one slot each on the scroll view's content (the look's
/// picture, and a cover with a padlock that the store hides once the look is unlocked), and a dot
/// per page under the board. The store lays the slots out on their pages each time it is shown.
/// </summary>
public static class StoreGrid
{
    /// <summary>Where the padlock sits on a locked slot's cover, in its lower right corner.</summary>
    private static readonly Vector2 LockCorner = new(68f, -52f);
    private static readonly Vector2 LockSize = new(44f, 44f);

    public static void Build(StoreRoot store, SceneObject content, SpriteAtlas? atlas)
    {
        int looks = GameData.DISPLAY_ODER.Length;
        store.total_page = (looks + StoreRoot.PAGE_SIZE - 1) / StoreRoot.PAGE_SIZE;
        if (store.total_page > 1)
        {
            store.pageImages = new Image[store.total_page];
            for (int p = 0; p < store.total_page; p++)
            {
                var dot = NativeImage(store.SceneObject, "StorePageDot" + Number(p), atlas, "shop_other");
                dot.RectTransform.AnchoredPosition = new Vector2(((1 - store.total_page) * StoreRoot.DOT_SPACING / 2f) + (StoreRoot.DOT_SPACING * p), StoreRoot.DOT_Y);
                store.pageImages[p] = dot;
            }
        }

        store.characterBottomImages = new Image[looks];
        store.characterImages = new Image[looks];
        store.characterCoverImages = new Image[looks];
        for (int i = 0; i < looks; i++)
        {
            var slot = NativeImage(content, StoreRoot.SlotName(i), atlas, "shop_weixuanzhong");
            var button = slot.SceneObject.AddComponent(new Button { Transition = ButtonTransition.None });
            int position = i;
            button.OnClick.AddListener(() => store.SetCharacter(position));
            store.characterBottomImages[i] = slot;
            var look = NativeImage(slot.SceneObject, "Look", atlas, "Cut_Character" + GameData.DISPLAY_ODER[i].ToString("D2", CultureInfo.InvariantCulture));
            look.RaycastTarget = false;
            store.characterImages[i] = look;
            var cover = NativeImage(slot.SceneObject, "Cover", atlas, "shop_zhezhao1");
            cover.Color = cover.Color with { A = StoreRoot.COVER_ALPHA };
            cover.RaycastTarget = false;
            var padlock = NativeImage(cover.SceneObject, "Lock", atlas, "icon_lock");
            padlock.RectTransform.AnchoredPosition = LockCorner;
            padlock.RectTransform.SizeDelta = LockSize;
            padlock.RaycastTarget = false;
            store.characterCoverImages[i] = cover;
        }
    }

    private static Image NativeImage(SceneObject parent, string name, SpriteAtlas? atlas, string sprite)
    {
        var image = UiKit.Picture(UiKit.Element(parent, name, UiKit.Centre, Vector2.Zero, Vector2.Zero), atlas, sprite);
        image.SetNativeSize();
        return image;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
