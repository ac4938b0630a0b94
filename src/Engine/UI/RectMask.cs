using QuizMob.Engine.Core;

namespace QuizMob.Engine.UI;

/// <summary>
/// Clips its subtree to its rectangle: nothing outside draws or takes the pointer (a scroll view's
/// viewport, so the pages beside the current one stay hidden). The rectangle is taken as the
/// screen-aligned box round its corners.
/// </summary>
public sealed class RectMask : Component
{
    public RectTransform RectTransform =>
        SceneObject.RectTransform ?? throw new InvalidOperationException($"'{SceneObject.Name}' is not a UI object.");

    /// <summary>The clip rectangle in world space (screen points for a screen canvas).</summary>
    public Rect WorldRect()
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        RectTransform.GetWorldCorners(corners);
        float minX = corners[0].X, minY = corners[0].Y, maxX = corners[0].X, maxY = corners[0].Y;
        for (int i = 1; i < 4; i++)
        {
            minX = MathF.Min(minX, corners[i].X);
            minY = MathF.Min(minY, corners[i].Y);
            maxX = MathF.Max(maxX, corners[i].X);
            maxY = MathF.Max(maxY, corners[i].Y);
        }

        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }
}
