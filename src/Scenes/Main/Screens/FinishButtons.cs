using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.UI;
using QuizMob.Game.Screens;

namespace QuizMob.Scenes.Main.Screens;

/// <summary>The finish screen's buttons: video buttons with their icon and label, and the quiet "No, thanks" links under them.</summary>
internal static class FinishButtons
{
    public const string NoThanks = "No, thanks";

    /// <summary>
    /// A button drawn whole at its own proportions (its face carries the video camera, which
    /// slicing would stretch), with the label on the part right of the camera.
    /// </summary>
    public static Button CameraButton(SceneObject parent, string name, SpriteAtlas? atlas, string face, Vector2 position, float width, string text, Action onClick)
    {
        var sprite = atlas?.GetSprite(face);
        float height = sprite == null ? width * 0.39f : width * sprite.Height / sprite.Width;
        var node = UiKit.Element(parent, name, UiKit.Centre, position, new Vector2(width, height));
        var image = UiKit.Picture(node, atlas, face);
        var button = Wire(node, image, onClick);
        AddLabel(node, text, left: width * 0.36f, right: width * 0.08f, height);
        return button;
    }

    /// <summary>A sliced button with a separate video icon at its left; answers the button and the icon.</summary>
    public static (Button Button, Image Icon) IconButton(SceneObject parent, string name, SpriteAtlas? atlas, string face, string icon, Vector2 position, Vector2 size, string text, Action onClick)
    {
        var node = UiKit.Element(parent, name, UiKit.Centre, position, size);
        var image = UiKit.Sliced(node, atlas, face);
        var button = Wire(node, image, onClick);
        var iconNode = UiKit.Element(node, "VideoIcon", new Vector2(0f, 0.5f), new Vector2(size.Y * 0.78f, 5f), new Vector2(84f, 56f));
        var iconImage = UiKit.Picture(iconNode, atlas, icon);
        iconImage.RaycastTarget = false;
        AddLabel(node, text, left: size.Y * 1.3f, right: size.Y * 0.3f, size.Y);
        return (button, iconImage);
    }

    /// <summary>A label that presses like a button: the way to decline an offer, quieter than the offer itself.</summary>
    /// <remarks>It sits on a dark pill so it reads over any scene the finish screen dims.</remarks>
    public static Button TextButton(SceneObject parent, string name, SpriteAtlas? atlas, Vector2 position, string text, Action onClick)
    {
        var node = UiKit.Element(parent, name, UiKit.Centre, position, new Vector2(300f, 76f));
        var pill = UiKit.Sliced(node, atlas, "connom_num_btm");
        var button = Wire(node, pill, onClick);
        var label = UiKit.Element(node, "Label", Vector2.Zero, Vector2.One, new Vector2(0f, 2f), new Vector2(-40f, -16f));
        UiKit.Label(label, "Text", text, 40f, new Color(1f, 1f, 1f, 0.95f));
        return button;
    }

    private static Button Wire(SceneObject node, Image face, Action onClick)
    {
        var button = node.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(onClick);
        node.AddComponent<PressScale>();
        return button;
    }

    private static void AddLabel(SceneObject node, string text, float left, float right, float height)
    {
        var area = UiKit.Stretch(node, "Label");
        var rect = area.RectTransform!;
        rect.OffsetMin = new Vector2(left, height * 0.2f);
        rect.OffsetMax = new Vector2(-right, -height * 0.2f);
        UiKit.Label(area, "Text", text, height * 0.46f, Color.White);
    }
}
