/*
 * Builds a canvas of widgets in one pass and leaves them running on looping tweens, a click
 * listener and particle effects, with no update code of its own. Element places each node by
 * anchors, offset and size, and the Sliced and Label helpers put the graphics on top. The atlas
 * may be null: sprites are then left out and some widgets switch to a stronger plain colour. The
 * render texture handed in is shown as it is, so whoever fills it decides how often the picture
 * changes.
 */
using System.Numerics;
using QuizMob.Engine.Audio;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Tweening;
using QuizMob.Engine.UI;
using QuizMob.Engine.UI.Text;
using QuizMob.Game.Services;

namespace QuizMob.Scenes.Gallery;

/// <summary>
/// The gallery's screen UI on the 720 × 1280 reference layout, from the game's UI atlas: a title
/// bar, and a nine-sliced card at the bottom with the picture of a follow camera (a render
/// texture) in a sliced frame, a filling bar, a radial timer, a fading hint and a sliced button
/// with sparkles on it that cheers when pressed, over the music loop; under the title, an auto-sized line of rich text with a coin drawn inline. Without the atlas the same widgets show in plain colours.
/// </summary>
public static class GalleryUi
{
    public const string AtlasPath = ResourceManager.UIATLAS_PATH;

    private static readonly Color Ink = new(0.15f, 0.17f, 0.3f);

    public static void Build(World world, RenderTexture runnerCam)
    {
        // May come back null, which the sprite lookups and colour choices below allow for.
        var atlas = world.Resources.Load<SpriteAtlas>(AtlasPath);
        var root = world.CreateUiObject("Gallery UI");
        root.AddComponent<Canvas>().RenderMode = CanvasRenderMode.ScreenSpaceOverlay;

        // Anchored to both top corners, so its width follows the canvas and the width given is 0.
        // Half its height of 140 as a downward offset sets its upper edge on the top of the
        // screen.
        var bar = Element(world, root, "Title bar", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -70f), new Vector2(0f, 140f));
        bar.AddComponent<Image>().Color = new Color(0.1f, 0.12f, 0.24f, 0.55f);
        Label(world, bar, "Title", "<color=#FFD23F>Quiz</color>Mob <size=70%>renderer gallery</size>", 50f, Color.White, TextAlignment.Center);

        var reward = Element(world, root, "Reward line", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -190f), new Vector2(560f, 64f));
        var rewardLabel = reward.AddComponent<TextLabel>();
        rewardLabel.SpriteAtlas = atlas;
        rewardLabel.AutoSize = true;
        rewardLabel.FontSizeMin = 12f;
        rewardLabel.FontSizeMax = 80f;
        rewardLabel.Alignment = TextAlignment.Center;
        rewardLabel.Wrapping = false;
        rewardLabel.Color = Ink;
        rewardLabel.Text = "Every runner pays <sprite=\"icon_coin\" index=0> 12<sub>/run</sub>";

        // On the 720-wide layout the card leaves 20 at either side. Its centre at 205 with a
        // height of 350 puts its lower edge 30 above the bottom.
        var card = Element(world, root, "Card", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 205f), new Vector2(680f, 350f));
        Sliced(card, atlas, "game_guide_board", new Color(1f, 1f, 1f, 0.92f));

        // Spans 30 to 330 across the card; the heading, bar, hint, timer and button keep to the
        // right of that.
        var frame = Element(world, card, "Camera frame", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(180f, 0f), new Vector2(300f, 300f));
        Sliced(frame, atlas, "game_picture_frame", Ink);
        var picture = Element(world, frame, "Runner cam", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 2f), new Vector2(262f, 262f));
        picture.AddComponent<RawImage>().Texture = runnerCam;

        var heading = Element(world, card, "Heading", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(495f, -58f), new Vector2(320f, 60f));
        Label(heading, "Runner cam", 38f, Ink, TextAlignment.Left);

        var track = Element(world, card, "Bar", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(495f, -118f), new Vector2(300f, 40f));
        Sliced(track, atlas, "bar_frame", new Color(0.85f, 0.86f, 0.9f));
        // Stretched over the whole track, so the negative size is an inset of 6 on every side: 288
        // by 28 inside the track's 300 by 40.
        var fill = Element(world, track, "Fill", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-12f, -12f)).AddComponent<Image>();
        fill.Sprite = atlas?.GetSprite("bar_fill");
        // White leaves the sprite's own colours untouched; without the atlas the image has no
        // sprite, and this colour is what shows.
        fill.Color = atlas == null ? new Color(0.93f, 0.33f, 0.45f) : Color.White;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // The tween below names only its end value, so the empty start has to be set before it is
        // created. Each endless pass fills the bar in 3 seconds.
        fill.FillAmount = 0f;
        fill.TweenFillAmount(1f, 3f).SetEase(Ease.InOutQuad).SetLoops(-1);

        var timer = Element(world, card, "Timer", new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(395f, 100f), new Vector2(96f, 96f)).AddComponent<Image>();
        timer.Sprite = atlas?.GetSprite("icon_star");
        timer.Color = atlas == null ? new Color(0.98f, 0.76f, 0.2f) : Color.White;
        timer.Type = ImageType.Filled;
        timer.FillMethod = FillMethod.Radial360;
        timer.FillAmount = 0f;
        timer.TweenFillAmount(1f, 2f).SetEase(Ease.Linear).SetLoops(-1);

        var hint = Element(world, card, "Hint", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(495f, -166f), new Vector2(300f, 40f));
        var hintGroup = hint.AddComponent<CanvasGroup>();
        Label(hint, "fading in and out", 24f, new Color(0.4f, 0.42f, 0.55f), TextAlignment.Left);
        hintGroup.Alpha = 1f;
        // Fades to 0.15 and back to 1 in 2.4 seconds. Ending on the alpha it began with lets the
        // loop repeat without a jump. The group carries the alpha, so the label's own colour stays
        // as set.
        world.Tweens.Sequence(hintGroup)
            .Append(hintGroup.TweenAlpha(0.15f, 1.2f))
            .Append(hintGroup.TweenAlpha(1f, 1.2f))
            .SetLoops(-1);

        var button = Element(world, card, "Cheer button", new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(565f, 100f), new Vector2(190f, 96f));
        var face = Sliced(button, atlas, "conmon_btn_green", atlas == null ? new Color(0.3f, 0.73f, 0.43f) : Color.White);
        var cheer = button.AddComponent<Button>();
        cheer.TargetGraphic = face;
        // The source exists before the listener is added, because the listener is bound to this
        // very instance. It sits on the button, apart from the music on the root.
        var sound = button.AddComponent(new AudioSource { Clip = world.Resources.Load<AudioClip>("Audio/Cheer") });
        cheer.OnClick.AddListener(sound.Play);

        // The initialiser runs before the component is added, so clip, loop and volume are in
        // place by the time play-on-awake takes effect.
        root.AddComponent(new AudioSource { Clip = world.Resources.Load<AudioClip>("Audio/Music_1"), Loop = true, Volume = 0.3f, PlayOnAwake = true });
        Label(world, button, "Label", "Cheer!", 34f, Color.White, TextAlignment.Center);
        AddSparkles(world, button);
    }

    /// <summary>
    /// Without an atlas the sprite is null and the colour alone fills the rectangle, so the colour
    /// should read well both as a tint and on its own.
    /// </summary>
    private static Image Sliced(SceneObject node, SpriteAtlas? atlas, string sprite, Color color)
    {
        var image = node.AddComponent<Image>();
        image.Sprite = atlas?.GetSprite(sprite);
        image.Type = ImageType.Sliced;
        image.Color = color;
        return image;
    }

    /// <summary>
    /// With both anchors on one point, size is the node's real size. With anchors apart it is added
    /// to the stretch between them, so zero matches the parent and negative values shrink it.
    /// </summary>
    private static SceneObject Element(World world, SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var node = world.CreateUiObject(name, parent.Transform);
        var rect = node.RectTransform!;
        rect.SetAnchors(anchorMin, anchorMax);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return node;
    }

    /// <summary>
    /// Puts the text on a child stretched over the parent, for nodes such as the title bar and the
    /// button that already carry an image. The other overload writes on the node itself.
    /// </summary>
    private static void Label(World world, SceneObject parent, string name, string text, float size, Color color, TextAlignment alignment)
    {
        var node = Element(world, parent, name, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        Label(node, text, size, color, alignment);
    }

    private static void Label(SceneObject node, string text, float size, Color color, TextAlignment alignment)
    {
        var label = node.AddComponent<TextLabel>();
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.Wrapping = false;
        label.Text = text;
    }

    private static void AddSparkles(World world, SceneObject button)
    {
        var effect = Element(world, button, "Sparkles", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero).AddComponent<ParticleEffect>();
        effect.UiSpace = true;
        effect.Loop = true;
        effect.PlayOnAwake = true;
        effect.RateOverTime = 14f;
        effect.Shape = ParticleShape.Box;
        // Matches the button's 190 by 96, so sparkles appear over its whole face; resize the two
        // together. The node itself has no size and only marks the button's centre.
        effect.BoxSize = new Vector3(190f, 96f, 0f);
        effect.StartSpeed = new FloatRange(10f, 40f);
        effect.StartLifetime = new FloatRange(0.5f, 0.9f);
        // In UI space sizes and speeds are in layout units, hence values far larger than those of
        // the sparkles on the stage.
        effect.StartSize = new FloatRange(14f, 26f);
        effect.StartColor = new Color(1f, 1f, 0.8f);
        effect.StartColorAlternative = new Color(1f, 0.85f, 0.4f);
        effect.SizeOverLifetime = new Curve(new Keyframe(0f, 0.2f), new Keyframe(0.3f, 1f), new Keyframe(1f, 0f));
        effect.Material = new Material("UI sparkle", ShaderKind.Additive);
        // At 14 a second and at most 0.9 seconds of life about 13 are alive at once, well under
        // this cap.
        effect.MaxParticles = 30;
    }
}
