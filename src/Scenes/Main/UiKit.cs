using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.UI;
using QuizMob.Engine.UI.Text;
using QuizMob.Game.Screens;

namespace QuizMob.Scenes.Main;

/// <summary>
/// Small builders for the screens' layouts on the 720 × 1280 reference: rectangles by anchors,
/// images from an atlas, labels and buttons. Every screen layout uses these, so the screens share
/// one look: rounded sliced boards, big bold labels with a soft shadow, buttons that press down.
/// </summary>
public static class UiKit
{
    public static readonly Color Ink = new(0.16f, 0.18f, 0.32f);
    public static readonly Color Shadow = new(0.05f, 0.06f, 0.15f, 0.35f);

    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>A rectangle anchored at one point of its parent (both anchors the same), placed by its centre.</summary>
    public static SceneObject Element(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        Element(parent, name, anchor, anchor, position, size);

    public static SceneObject Element(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var node = parent.World.CreateUiObject(name, parent.Transform);
        var rect = node.RectTransform!;
        rect.SetAnchors(anchorMin, anchorMax);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return node;
    }

    /// <summary>A rectangle that fills its parent.</summary>
    public static SceneObject Stretch(SceneObject parent, string name) =>
        Element(parent, name, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);

    /// <summary>A full-screen object wider and taller than the reference, so no window shape shows its edges.</summary>
    public static SceneObject Cover(SceneObject parent, string name, Color color)
    {
        var node = Element(parent, name, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(2000f, 2000f));
        var image = node.AddComponent<Image>();
        image.Color = color;
        return node;
    }

    public static Image Picture(SceneObject node, SpriteAtlas? atlas, string sprite, ImageType type = ImageType.Simple)
    {
        var image = node.AddComponent<Image>();
        image.Sprite = atlas?.GetSprite(sprite);
        image.Type = type;
        return image;
    }

    public static Image Sliced(SceneObject node, SpriteAtlas? atlas, string sprite) => Picture(node, atlas, sprite, ImageType.Sliced);

    /// <summary>A label filling its parent, auto-sized between a third of its size and its size, with a soft drop shadow.</summary>
    public static TextLabel Label(SceneObject parent, string name, string text, float size, Color color, TextAlignment alignment = TextAlignment.Center, bool shadow = true)
    {
        if (shadow)
        {
            var under = Stretch(parent, name + " shadow");
            under.RectTransform!.AnchoredPosition = new Vector2(0f, -3f);
            Text(under, text, size, Shadow, alignment).RaycastTarget = false;
        }

        var node = Stretch(parent, name);
        var label = Text(node, text, size, color, alignment);
        label.RaycastTarget = false;
        return label;
    }

    public static TextLabel Text(SceneObject node, string text, float size, Color color, TextAlignment alignment)
    {
        var label = node.AddComponent<TextLabel>();
        label.FontSizeMax = size;
        label.FontSizeMin = MathF.Max(10f, size / 3f);
        label.FontSize = size;
        label.AutoSize = true;
        label.Color = color;
        label.Alignment = alignment;
        label.Wrapping = false;
        label.Text = text;
        return label;
    }

    /// <summary>A sliced button with a white label (dark ink on a grey face, where white would not read) that buzzes lightly and runs <paramref name="onClick"/> when it is clicked.</summary>
    public static Button Button(SceneObject parent, string name, SpriteAtlas? atlas, string sprite, Vector2 anchor, Vector2 position, Vector2 size, string text, Action onClick)
    {
        var node = Element(parent, name, anchor, position, size);
        var face = Sliced(node, atlas, sprite);
        var button = node.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(static () => UIManager.Instance?.ButtonVibrate(true));
        button.OnClick.AddListener(onClick);
        if (text.Length > 0)
        {
            var label = Element(node, "Label", Vector2.Zero, Vector2.One, new Vector2(0f, 4f), new Vector2(-36f, -30f));
            bool pale = sprite.Contains("grey", StringComparison.Ordinal);
            Label(label, "Text", text, size.Y * 0.42f, pale ? Ink : Color.White, shadow: !pale);
        }

        return button;
    }
}
