using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Input;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Tweening;
using QuizMob.Engine.UI;
using QuizMob.Engine.UI.Text;
using QuizMob.Game.Director;
using QuizMob.Game.Screens;

namespace QuizMob.Scenes.Main.Screens;

/// <summary>
/// The tutorial's part of the HUD: the guide group (a screen-wide catcher under a board with the
/// guide's text), the arrow under the question, the tapping finger and the closing board. None
/// of it takes the pointer except the catcher, and that only while the guide allows a tap.
/// </summary>
public static class GameRootGuideLayout
{
    public const string GuideGroupName = "GuideGroup";
    public const string GuideBoardName = "GuideBoard";
    public const string ArrowName = "GuideArrow";
    public const string FingerName = "GuideFinger";
    public const string ClosingBoardName = "GuideBoard2";

    public const string TapHintText = "Tap to continue";
    public const string ClosingText = "Well done! The runners on the right answer are safe and bring their money home.";

    /// <summary>
    /// Shared by the guide board and the closing board. Board insets the text by 64 and 60 in
    /// total, which leaves it 456 × 160.
    /// </summary>
    public static readonly Vector2 BoardSize = new(520f, 220f);

    /// <summary>Under the tutorial's taller stem board, pointing up at the question.</summary>
    public static readonly Vector2 ArrowPlace = new(-250f, -362f);

    /// <summary>Where the fingertip rests from the finger's own place: just short of the point it shows, so a tap reaches it.</summary>
    public static readonly Vector2 FingertipRest = -GameRoot.FINGER_OFFSET - new Vector2(0f, GameRoot.FINGER_TAP);

    /// <summary>The fingertip in the finger sprite, from its centre.</summary>
    public static readonly Vector2 FingertipInSprite = new(-11f, 59f);

    public static void Build(SceneObject hudNode, SpriteAtlas? ui, GameRoot hud)
    {
        GuideGroup(hudNode, ui, hud);
        Arrow(hudNode, ui, hud);
        Finger(hudNode, ui, hud);
        // Over the emptied stem board, so the survivors running home stay in sight.
        var closing = Board(hudNode, ui, ClosingBoardName, UiKit.Centre, new Vector2(0f, 470f), ClosingText);
        hud.guideBoard2 = closing.Image.SceneObject.AddComponent<CanvasGroup>();
    }

    private static void GuideGroup(SceneObject hudNode, SpriteAtlas? ui, GameRoot hud)
    {
        var group = UiKit.Stretch(hudNode, GuideGroupName);
        hud.guideGroup = group.AddComponent<CanvasGroup>();
        var catcher = group.AddComponent<Image>();
        catcher.Color = Color.Clear;
        catcher.RaycastTarget = false;
        hud.guideGroupImage = catcher;
        group.AddComponent<TouchReceiver>().Click += static _ => GameManager.Instance?.GuideClose();

        var board = Board(group, ui, GuideBoardName, UiKit.Centre, GameRoot.STEP01_BOARD_PLACE, string.Empty);
        hud.guideBoard = board.Image;
        hud.guideText = board.Text;

        var hint = UiKit.Element(board.Image.SceneObject, "TapHint", UiKit.Bottom, new Vector2(0f, -34f), new Vector2(320f, 60f));
        UiKit.Sliced(hint, ui, "connom_num_btm").RaycastTarget = false;
        var hintText = UiKit.Element(hint, "Text", Vector2.Zero, Vector2.One, new Vector2(0f, 2f), new Vector2(-40f, -14f));
        UiKit.Label(hintText, "Text", TapHintText, 34f, Color.White);
        hint.World.Tweens.Sequence(hint.Transform)
            .Append(hint.Transform.TweenScale(1.08f, 0.55f).SetEase(Ease.InOutQuad))
            .Append(hint.Transform.TweenScale(1f, 0.55f).SetEase(Ease.InOutQuad))
            .SetLoops(-1);
        hint.SetActive(false);
        hud.guideTapHint = hint;
    }

    /// <summary>
    /// Returns image and label because the guide board needs both, while the closing board uses
    /// just the image.
    /// </summary>
    private static (Image Image, TextLabel Text) Board(SceneObject parent, SpriteAtlas? ui, string name, Vector2 anchor, Vector2 place, string text)
    {
        var board = UiKit.Element(parent, name, anchor, place, BoardSize);
        var image = UiKit.Sliced(board, ui, "game_guide_board");
        image.RaycastTarget = false;
        var textNode = UiKit.Element(board, "Text", Vector2.Zero, Vector2.One, new Vector2(0f, 4f), new Vector2(-64f, -60f));
        var label = UiKit.Text(textNode, text, 40f, UiKit.Ink, TextAlignment.Center);
        label.FontSizeMin = 16f;
        // Wrapping and the minimum size work together: long text breaks into lines and may shrink
        // from 40 to 16 to stay on the board.
        label.Wrapping = true;
        label.RaycastTarget = false;
        return (image, label);
    }

    private static void Arrow(SceneObject hudNode, SpriteAtlas? ui, GameRoot hud)
    {
        var arrow = UiKit.Element(hudNode, ArrowName, UiKit.Top, ArrowPlace, new Vector2(90f, 110f));
        // The half turn makes the sprite point up at the question.
        arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        UiKit.Picture(arrow, ui, "game_guide_arrow").RaycastTarget = false;
        hud.guideArrow = arrow.AddComponent<CanvasGroup>();
        // The canvas group serves for fading and the rect for moving, so the guide can do each
        // independently.
        hud.guideArrowRt = arrow.RectTransform;
    }

    private static void Finger(SceneObject hudNode, SpriteAtlas? ui, GameRoot hud)
    {
        var finger = UiKit.Element(hudNode, FingerName, UiKit.Centre, Vector2.Zero, new Vector2(140f, 140f));
        hud.guideFinger = finger.AddComponent<CanvasGroup>();
        hud.guideFingerRt = finger.RectTransform;
        // Placed where the fingertip rests, so the ripple spreads from the tip and not from the
        // middle of the hand.
        var ripple = UiKit.Element(finger, "Ripple", UiKit.Centre, FingertipRest, Vector2.Zero);
        hud.guideFingerEffect = HudEffects.FingerRipple(ripple);
        // Shifts the hand so that the tip, not the sprite's centre, lies on the rest point. The
        // centre goes to the rest point plus (11, -59), and the tip, at (-11, 59) from that
        // centre, falls back exactly on it. A new finger picture needs a new FingertipInSprite.
        var hand = UiKit.Element(finger, "Hand", UiKit.Centre, FingertipRest - FingertipInSprite, new Vector2(140f, 140f));
        UiKit.Picture(hand, ui, "game_guide_finger").RaycastTarget = false;
    }
}
