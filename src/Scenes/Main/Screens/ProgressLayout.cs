/*
 * Builds the progress unlock screen and wires its parts into a ProgressRoot, which is attached to
 * the node at the end. The figure, the model and the effects share one centre, so one can take
 * over from another without a jump. The continue button, the claim button and the offer share one
 * place at the bottom and start hidden, so whoever drives the screen must show just one of them at
 * a time. Continue, claim and "no thanks" lead to the UIManager's Draw, while the unlock button
 * goes to the screen's own Video.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.UI;
using QuizMob.Engine.UI.Text;
using QuizMob.Game.Screens;

namespace QuizMob.Scenes.Main.Screens;

/// <summary>
/// The progress unlock screen: the "new character" ribbon sliding in at the top, the next look's
/// dark figure on a soft glow filling with gold from the bottom, the percentage on a pill below,
/// and at the bottom the continue button, the unlock offer (video button and "no thanks") or the
/// claim button. The look's model takes the figure's place when it is whole.
/// </summary>
public static class ProgressLayout
{
    public const string ContinueButtonName = "ProgressContinue";
    public const string UnlockButtonName = "ProgressUnlockVideo";
    public const string NoThanksButtonName = "ProgressNoThanks";
    public const string ClaimButtonName = "ProgressClaim";

    /// <summary>
    /// Applied to the figure's holder and to the model's size alike; change it here and both stay
    /// matched.
    /// </summary>
    private const float FigureScale = 1.6f;
    private static readonly Vector2 FigurePosition = new(0f, 40f);
    /// <summary>
    /// The shared anchor of the bottom controls: the offer's two buttons are placed relative to it,
    /// at y -414 and -518.
    /// </summary>
    private static readonly Vector2 ControlsPosition = new(0f, -430f);

    public static ProgressRoot Build(SceneObject uiRoot, UiAtlases atlases, UIManager screens)
    {
        var store = atlases.Store;
        var node = UiKit.Stretch(uiRoot, "ProgressRoot");
        UiKit.Cover(node, "Backdrop", new Color(0.12f, 0.1f, 0.3f, 0.94f));
        var glow = ScreenParts.Picture(node, store, "Glow", "glow", FigurePosition, new Vector2(900f, 900f));
        glow.Color = new Color(0.55f, 0.45f, 1f, 0.55f);
        // Created before the rest because the builders below write into it, and the offer's button
        // binds to its Video method.
        var screen = new ProgressRoot
        {
            titleImageBottom = ScreenParts.Picture(node, store, "TitleRibbon", "js_title_btm", new Vector2(0f, 430f), new Vector2(540f, 122f)),
            titleImageText = ScreenParts.Picture(node, store, "TitleText", "js_title_text", new Vector2(0f, 440f), new Vector2(460f, 80f)),
        };

        BuildFigure(node, atlases, screen);
        // Sized 352 x 422.4, the same as the figure's 220 x 264 form after its scale. It is a
        // child of the screen and not of the figure's group, so fading that group leaves the model
        // visible.
        var model = UiKit.Element(node, "Model", UiKit.Centre, FigurePosition, new Vector2(220f, 264f) * FigureScale);
        screen.characterRawImage = model.AddComponent<RawImage>();
        screen.characterRawImage.RaycastTarget = false;
        model.SetActive(false);
        screen.displayEffect = UiEffects.Sparkles(node, "DisplayEffect", FigurePosition, new Vector2(420f, 480f), new Color(1f, 0.9f, 0.5f), 16f, 30f);
        // Kept from playing by itself, so the sparkles wait until they are started.
        screen.displayEffect.PlayOnAwake = false;
        screen.unlockedEffect = UiEffects.Burst(node, "UnlockedEffect", FigurePosition, new Color(1f, 0.55f, 0.9f), 80, 1200f, 34f);

        // ButtonBreath.Add hands the button back, which lets the wrapped button be stored
        // directly.
        screen.continueButton = ButtonBreath.Add(UiKit.Button(node, ContinueButtonName, atlases.Ui, "conmon_btn_yellow", UiKit.Centre, ControlsPosition, new Vector2(380f, 124f), "Continue", screens.Draw));
        screen.claimButton = ButtonBreath.Add(UiKit.Button(node, ClaimButtonName, atlases.Ui, "conmon_btn_green", UiKit.Centre, ControlsPosition, new Vector2(380f, 124f), "Claim", screens.Draw));
        // Hidden from the start, because claim lies exactly over continue and both would otherwise
        // show together.
        screen.continueButton.SceneObject.SetActive(false);
        screen.claimButton.SceneObject.SetActive(false);
        BuildOffer(node, atlases, screen, screens);
        return node.AddComponent(screen);
    }

    /// <summary>The figure: the look's empty form, its fill over it, bubbles at the fill's foot, and the percentage below.</summary>
    private static void BuildFigure(SceneObject node, UiAtlases atlases, ProgressRoot screen)
    {
        // The canvas group covers the form, the fill, its bubbles and the percentage pill, so they
        // fade as one.
        var group = UiKit.Element(node, "Figure", UiKit.Centre, FigurePosition, new Vector2(400f, 560f));
        screen.characterGroup = group.AddComponent<CanvasGroup>();
        var holder = UiKit.Element(group, "Form", UiKit.Centre, Vector2.Zero, new Vector2(220f, 264f));
        // Scaling the holder enlarges its children too, so positions and sizes inside it are in
        // unscaled units: the 150 x 20 bubble area covers 240 x 32 on the screen.
        holder.Transform.LocalScale = new Vector3(FigureScale, FigureScale, 1f);
        // The empty form comes from the characters atlas and the fill from the store atlas. Both
        // use the same number and the same size, so the fill lies exactly over the form; when the
        // look changes, the two sprites must change together.
        screen.characterBottomImage = ScreenParts.Picture(holder, atlases.Characters, "Empty", ProgressRoot.BottomSpritePrefix + "01", Vector2.Zero, new Vector2(220f, 264f));
        screen.characterMaskImage = ScreenParts.Picture(holder, atlases.Store, "Fill", ProgressRoot.FillSpritePrefix + "01", Vector2.Zero, new Vector2(220f, 264f));
        // A vertical filled image shows only a part of its sprite's height, which is how the gold
        // can rise without moving or resizing anything.
        screen.characterMaskImage.Type = ImageType.Filled;
        screen.characterMaskImage.FillMethod = FillMethod.Vertical;
        screen.characterEffect = UiEffects.Sparkles(holder, "FillEffect", Vector2.Zero, new Vector2(150f, 20f), new Color(1f, 0.85f, 0.3f), 12f, 16f);

        var pill = UiKit.Element(group, "Percent", UiKit.Centre, new Vector2(0f, -262f), new Vector2(220f, 76f));
        UiKit.Sliced(pill, atlases.Store, "js_percent_btm").RaycastTarget = false;
        var text = UiKit.Element(pill, "Text", Vector2.Zero, Vector2.One, new Vector2(0f, 2f), new Vector2(-30f, -14f));
        screen.characterProgressTMP = UiKit.Text(text, "0%", 56f, new Color(1f, 0.86f, 0.3f), TextAlignment.Center);
        screen.characterProgressTMP.RaycastTarget = false;
    }

    /// <summary>The unlock offer: the video button with its icon, and "no thanks" under it.</summary>
    private static void BuildOffer(SceneObject node, UiAtlases atlases, ProgressRoot screen, UIManager screens)
    {
        // A full-size holder for the whole offer, so one SetActive shows or hides both buttons.
        var offer = UiKit.Stretch(node, "GetGroup");
        screen.GetGroup = offer;
        screen.getBtn = ButtonBreath.Add(UiKit.Button(offer, UnlockButtonName, atlases.Store, "js_btn", UiKit.Centre, ControlsPosition + new Vector2(0f, 16f), new Vector2(400f, 130f), string.Empty, screen.Video));
        var face = screen.getBtn.SceneObject;
        // The icon sits left of centre and the label right of it, so the button is built with an
        // empty caption.
        screen.getVideoImage = ScreenParts.Picture(face, atlases.Store, "Video", "conmon_btn_ad", new Vector2(-118f, 6f), new Vector2(84f, 56f));
        UiKit.Label(UiKit.Element(face, "Label", UiKit.Centre, new Vector2(40f, 6f), new Vector2(240f, 80f)), "Text", "Unlock", 50f, Color.White);
        screen.getNoThxBtn = ScreenParts.TextButton(offer, NoThanksButtonName, ControlsPosition + new Vector2(0f, -88f), "No thanks", screens.Draw);
        offer.SetActive(false);
    }
}
