/*
 * Builds the currency bar as a stretched node that holds two pills made by the same helper. Build
 * calls Display once for money and once for gold, takes back the group, icon and number of each,
 * and stores them in a CurrencyRoot, through which the game reaches them later. The pills differ
 * in name, icon sprite, position and number colour; the positions come from CurrencyRoot itself.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.UI;
using QuizMob.Engine.UI.Text;
using QuizMob.Game.Screens;

namespace QuizMob.Scenes.Main.Screens;

/// <summary>
/// The currency bar at the top right: money and gold, each a dark pill with its icon over the
/// left end and the number beside it. The screens place the two pills with <see cref="CurrencyRoot.Init"/>.
/// </summary>
public static class CurrencyLayout
{
    public const string MoneyGroupName = "MoneyGroup";
    public const string GoldGroupName = "GoldGroup";

    public static readonly Vector2 GroupSize = new(190f, 56f);
    public static readonly Color MoneyColor = new(1f, 0.88f, 0.35f);
    public static readonly Color GoldColor = new(0.55f, 0.92f, 1f);

    /// <summary>
    /// Anchor at the parent's top right corner, so a pill's position is an offset from that corner
    /// and keeps its distance from it when the window changes width.
    /// </summary>
    private static readonly Vector2 TopRight = Vector2.One;

    public static CurrencyRoot Build(SceneObject uiRoot, UiAtlases atlases)
    {
        var node = UiKit.Stretch(uiRoot, "CurrencyRoot");
        var money = Display(node, MoneyGroupName, atlases.Ui, "icon_coin", CurrencyRoot.MoneyPosition, MoneyColor);
        var gold = Display(node, GoldGroupName, atlases.Ui, "icon_gem", CurrencyRoot.GoldPosition, GoldColor);
        // The initialiser fills the fields before AddComponent receives the instance, so the
        // component is never attached with its references missing.
        return node.AddComponent(new CurrencyRoot
        {
            moneyGroup = money.Group,
            moneyImage = money.Icon,
            moneyNumTMP = money.Number,
            goldGroup = gold.Group,
            goldImage = gold.Icon,
            goldNumTMP = gold.Number,
        });
    }

    private static (RectTransform Group, Image Icon, TextLabel Number) Display(SceneObject bar, string name, SpriteAtlas? ui, string icon, Vector2 position, Color color)
    {
        var group = UiKit.Element(bar, name, TopRight, position, GroupSize);
        var pill = UiKit.Stretch(group, "Bottom");
        // The dark strip starts 20 units in, which lets the icon stick out over its left end: in a
        // 190 × 56 group it measures 170 × 52.
        pill.RectTransform!.OffsetMin = new Vector2(20f, 2f);
        pill.RectTransform.OffsetMax = new Vector2(0f, -2f);
        UiKit.Sliced(pill, ui, "connom_num_btm").RaycastTarget = false;

        var iconNode = UiKit.Element(group, "Icon", new Vector2(0f, 0.5f), new Vector2(28f, 0f), new Vector2(60f, 60f));
        var iconImage = UiKit.Picture(iconNode, ui, icon);
        iconImage.RaycastTarget = false;

        var numberNode = UiKit.Stretch(group, "Number");
        // The number starts at 58, the icon's centre at 28 plus half its width of 60, so digits
        // don't run under the icon. Widen the icon and this inset must grow too.
        numberNode.RectTransform!.OffsetMin = new Vector2(58f, 6f);
        numberNode.RectTransform.OffsetMax = new Vector2(-10f, -6f);
        var number = UiKit.Text(numberNode, "0", 42f, color, TextAlignment.Center);
        number.FontSizeMin = 12f;
        number.RaycastTarget = false;
        return (group.RectTransform!, iconImage, number);
    }
}
