using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.UI.Drawing;

namespace QuizMob.Engine.UI;

/// <summary>
/// A UI element that draws inside its rectangle: an image, a raw image or a label. Elements draw
/// in the order of the hierarchy (a parent before its children, later siblings on top) and the
/// same order decides which one the pointer hits.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer hits this element (and so does not reach what lies below).</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform =>
        SceneObject.RectTransform ?? throw new InvalidOperationException($"'{SceneObject.Name}' is not a UI object.");

    /// <summary>The button state's tint, multiplied into the colour when drawing.</summary>
    internal Color Tint { get; set; } = Color.White;

    /// <summary>The colour to draw with: colour × tint, with the fade groups' alpha.</summary>
    protected Color DrawColor(float groupAlpha) => new(
        Color.R * Tint.R,
        Color.G * Tint.G,
        Color.B * Tint.B,
        Color.A * Tint.A * groupAlpha);

    protected internal override void Awake()
    {
        if (SceneObject.RectTransform == null)
        {
            throw new InvalidOperationException($"The {GetType().Name} on '{SceneObject.Name}' needs a UI object (a rectangle transform).");
        }
    }

    /// <summary>Adds this element's draw commands; <paramref name="context"/> maps its own space to the world.</summary>
    protected internal abstract void Draw(UiDrawList list, in UiDrawContext context);
}
