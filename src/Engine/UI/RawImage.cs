using QuizMob.Engine.Rendering;
using QuizMob.Engine.UI.Drawing;

namespace QuizMob.Engine.UI;

/// <summary>A whole texture (or part of one) drawn in the element's rectangle: a loaded picture or a render texture; plain colour without one.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown, y up from (0, 0) at its lower left; the whole texture by default.</summary>
    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    protected internal override void Draw(UiDrawList list, in UiDrawContext context)
    {
        var color = DrawColor(context.Alpha);
        if (color.A <= 0f)
        {
            return;
        }

        var rect = RectTransform.Rect;
        list.AddRect(context, null, Texture, color, rect, rect, UvMap.Of(UvRect));
    }
}
