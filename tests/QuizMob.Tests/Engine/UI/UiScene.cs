using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.UI;
using QuizMob.Engine.UI.Drawing;

namespace QuizMob.Tests.Engine.UI;

/// <summary>A world with a screen of the given size and one screen-space canvas.</summary>
internal sealed class UiScene
{
    public UiScene(int width = 720, int height = 1280, World? world = null)
    {
        World = world ?? new World();
        World.Screen.Resize(width, height);
        Canvas = AddCanvas("Canvas", 0);
    }

    public World World { get; }

    public Canvas Canvas { get; }

    public Canvas AddCanvas(string name, int sortingOrder)
    {
        var canvas = World.CreateUiObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A child rectangle with centred anchors at an anchored position and size.</summary>
    public SceneObject Element(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var element = World.CreateUiObject(name, parent);
        element.RectTransform!.AnchoredPosition = position;
        element.RectTransform.SizeDelta = size;
        return element;
    }

    public SceneObject Element(string name, Vector2 position, Vector2 size) => Element(name, Canvas.Transform, position, size);

    public Image Image(string name, Transform parent, Vector2 position, Vector2 size) =>
        Element(name, parent, position, size).AddComponent<Image>();

    public Image Image(string name, Vector2 position, Vector2 size) => Image(name, Canvas.Transform, position, size);

    /// <summary>This frame's draw lists, copied out.</summary>
    public UiDrawCommand[][] DrawLists()
    {
        var lists = UiRegistry.For(World).BuildDrawLists();
        var copies = new UiDrawCommand[lists.Count][];
        for (int i = 0; i < lists.Count; i++)
        {
            copies[i] = lists[i].Commands.ToArray();
        }

        return copies;
    }

    /// <summary>Every command of this frame, bottom first.</summary>
    public UiDrawCommand[] Commands() => DrawLists().SelectMany(c => c).ToArray();

    /// <summary>A 64 × 32 sprite at (64, 32) of a 256 × 128 atlas texture.</summary>
    public static Sprite TestSprite(SpriteBorder border = default) =>
        new("button", "Atlas/Test", 256, 128, new Rect(64f, 32f, 64f, 32f), new Vector2(0.5f), border);
}
