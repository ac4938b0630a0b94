using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.UI;
using QuizMob.Engine.UI.Text;

namespace QuizMob.Scenes.Main.Screens;

/// <summary>The pieces of a guide: a pointing finger that taps with a ripple, and a board with a line of advice.</summary>
public static class GuideLayout
{
    /// <summary>
    /// A finger whose tip is at <paramref name="tip"/>, tilted by <paramref name="angle"/> degrees; it
    /// taps along its own up direction, and a ring (its second image) spreads from the tip at each tap.
    /// </summary>
    public static CanvasGroup Finger(SceneObject parent, SpriteAtlas? atlas, string name, Vector2 tip, float angle)
    {
        var node = UiKit.Element(parent, name, UiKit.Bottom, tip, new Vector2(140f, 140f));
        node.RectTransform!.Pivot = new Vector2(0.38f, 0.92f);
        node.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        var group = node.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        UiKit.Picture(node, atlas, "game_guide_finger").RaycastTarget = false;
        var ripple = UiKit.Element(node, "Ripple", new Vector2(0.38f, 0.92f), Vector2.Zero, new Vector2(120f, 120f));
        ripple.Transform.LocalScale = Vector3.Zero;
        UiKit.Picture(ripple, atlas, "ripple").RaycastTarget = false;
        return group;
    }

    public static CanvasGroup Board(SceneObject parent, SpriteAtlas? atlas, Vector2 position, string advice)
    {
        var node = UiKit.Element(parent, "GuideBoard", UiKit.Bottom, position, new Vector2(560f, 180f));
        var group = node.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        UiKit.Sliced(node, atlas, "game_guide_board").RaycastTarget = false;
        var textNode = UiKit.Element(node, "Text", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-70f, -56f));
        var text = UiKit.Text(textNode, advice, 38f, UiKit.Ink, TextAlignment.Center);
        text.Wrapping = true;
        text.RaycastTarget = false;
        node.SetActive(false);
        return group;
    }
}
