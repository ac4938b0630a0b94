using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.UI;

namespace QuizMob.Scenes.Main.Screens;

/// <summary>Pieces the prize screens share: pictures the pointer passes through, and the quiet "no thanks" text button.</summary>
public static class ScreenParts
{
    public static readonly Color SoftWhite = new(1f, 1f, 1f, 0.85f);

    /// <summary>A sprite in a rectangle placed by its centre; decoration, so the pointer passes through it.</summary>
    public static Image Picture(SceneObject parent, SpriteAtlas? atlas, string name, string sprite, Vector2 at, Vector2 size)
    {
        var image = UiKit.Picture(UiKit.Element(parent, name, UiKit.Centre, at, size), atlas, sprite);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A button that is only its words, for declining an offer.</summary>
    public static Button TextButton(SceneObject parent, string name, Vector2 at, string text, Action onClick)
    {
        var button = UiKit.Button(parent, name, null, string.Empty, UiKit.Centre, at, new Vector2(260f, 64f), string.Empty, onClick);
        button.SceneObject.GetComponent<Image>()!.Color = Color.Clear;
        var label = UiKit.Element(button.SceneObject, "Label", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        UiKit.Label(label, "Text", text, 36f, SoftWhite);
        return button;
    }
}
