using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.UI;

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
}
