/*
 * Builds one upgrade tile and returns the parts that change during play. Build lays out the
 * background, which is also the button's press target, then title, icon, value, price, badge, hint
 * bubble and star burst as children, so they move with the tile. It decides nothing about prices
 * or levels: the select screen gets the Parts record and drives those.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.UI;
using QuizMob.Engine.UI.Text;

namespace QuizMob.Scenes.Main.Screens;

/// <summary>
/// One upgrade button of the select screen: a tall coloured tile with its name, icon and current
/// value, the price with a dollar (or a video icon when a video pays it), a badge, a bobbing hint
/// bubble above and a burst of stars for a level gained.
/// </summary>
public static class UpgradeButtonLayout
{
    /// <summary>
    /// SelectLayout spaces the tiles 220 apart, so a width above that would make neighbours
    /// overlap.
    /// </summary>
    public static readonly Vector2 Size = new(200f, 220f);

    /// <summary>The parts the screen drives, in the order the screen's own look-ups count them.</summary>
    public sealed record Parts(
        Button Button,
        TextLabel Value,
        TextLabel Cost,
        Image MoneyIcon,
        Image VideoIcon,
        Image RedPoint,
        Image HintBubble,
        TextLabel HintText,
        ParticleEffect Burst);

    public static Parts Build(SceneObject parent, SpriteAtlas? atlas, string name, string title, string face, string icon, Vector2 position, Action onClick)
    {
        var node = UiKit.Element(parent, name, UiKit.Bottom, position, Size);
        var background = UiKit.Picture(node, atlas, face);
        var button = node.AddComponent<Button>();
        button.TargetGraphic = background;
        button.OnClick.AddListener(onClick);

        var titleNode = UiKit.Element(node, "Title", UiKit.Top, new Vector2(0f, -24f), new Vector2(176f, 36f));
        UiKit.Label(titleNode, "Text", title, 30f, UiKit.Ink, TextAlignment.Center, shadow: false);

        var iconNode = UiKit.Element(node, "Icon", UiKit.Centre, new Vector2(0f, 28f), new Vector2(92f, 92f));
        UiKit.Picture(iconNode, atlas, icon).RaycastTarget = false;

        var valueNode = UiKit.Element(node, "Value", UiKit.Centre, new Vector2(0f, -40f), new Vector2(180f, 46f));
        var value = UiKit.Label(valueNode, "Text", "", 40f, Color.White, TextAlignment.Center, shadow: false);

        // The price row and the video icon share the same spot at the tile's foot, so one must be
        // hidden when the other shows.
        var costRow = UiKit.Element(node, "Cost", UiKit.Bottom, new Vector2(0f, 26f), new Vector2(180f, 40f));
        var moneyNode = UiKit.Element(costRow, "Dollar", new Vector2(0f, 0.5f), new Vector2(22f, 0f), new Vector2(40f, 40f));
        var moneyIcon = UiKit.Picture(moneyNode, atlas, "ls_rise_dollar");
        moneyIcon.RaycastTarget = false;
        // The row is 180 wide, so the text gets 180 - 52 = 128 and spans 50 to 178. The dollar
        // spans 2 to 42, which leaves 8 between them.
        var costNode = UiKit.Element(costRow, "Price", new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(24f, 0f), new Vector2(-52f, 0f));
        var cost = UiKit.Label(costNode, "Text", "", 34f, Color.White, TextAlignment.Left, shadow: false);

        var videoNode = UiKit.Element(node, "Video", UiKit.Bottom, new Vector2(0f, 26f), new Vector2(60f, 40f));
        var videoIcon = UiKit.Picture(videoNode, atlas, "ls_icon_ads");
        videoIcon.RaycastTarget = false;
        // The tile starts out priced in money; the icon waits until a video is to pay.
        videoNode.SetActive(false);

        var badgeNode = UiKit.Element(node, "RedPoint", new Vector2(1f, 1f), new Vector2(-12f, -12f), new Vector2(40f, 40f));
        var badge = UiKit.Picture(badgeNode, atlas, "ls_redpoint");
        badge.RaycastTarget = false;

        // Centred 48 above the tile's top and 84 high, so its lower edge clears the tile by 6.
        var bubbleNode = UiKit.Element(node, "Hint", UiKit.Top, new Vector2(0f, 48f), new Vector2(170f, 84f));
        var bubble = UiKit.Picture(bubbleNode, atlas, "ls_upgrade_board");
        bubble.RaycastTarget = false;
        var hintNode = UiKit.Element(bubbleNode, "Text", Vector2.Zero, Vector2.One, new Vector2(0f, 8f), new Vector2(-30f, -34f));
        var hint = UiKit.Text(hintNode, "Upgrade!", 34f, UiKit.Ink, TextAlignment.Center);
        hint.RaycastTarget = false;

        var burst = UiSparkles.Burst(node, "Burst", new Vector2(0f, 20f), 24);
        // Four neighbouring arguments are of type Image, so the compiler would not catch two of
        // them swapped; keep the record's order.
        return new Parts(button, value, cost, moneyIcon, videoIcon, badge, bubble, hint, burst);
    }
}
