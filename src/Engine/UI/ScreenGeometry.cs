using System.Numerics;
using QuizMob.Engine.Core;

namespace QuizMob.Engine.UI;

/// <summary>Screen points (origin lower left, y up, in pixels) against UI rectangles.</summary>
public static class ScreenGeometry
{
    /// <summary>
    /// The point of a rectangle's plane under a screen point, in the rectangle's own space (the
    /// pivot at the origin). Works for elements of screen-space canvases, whose world space is the
    /// screen; answers false for anything else (use <see cref="RayToLocalPointInRectangle"/> with
    /// a camera's ray for the 3D world).
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        var canvas = rect.SceneObject.GetComponentInParent<Canvas>();
        if (canvas == null || !canvas.IsScreenSpace)
        {
            localPoint = default;
            return false;
        }

        return RayToLocalPointInRectangle(rect, new Vector3(screenPoint, -1f), Vector3.UnitZ, out localPoint);
    }

    /// <summary>Where a world-space ray meets the rectangle's plane, in the rectangle's own space; false if it runs parallel.</summary>
    public static bool RayToLocalPointInRectangle(RectTransform rect, Vector3 origin, Vector3 direction, out Vector2 localPoint)
    {
        var toLocal = rect.WorldToLocalMatrix;
        var localOrigin = Vector3.Transform(origin, toLocal);
        var localDirection = Vector3.TransformNormal(direction, toLocal);
        if (MathF.Abs(localDirection.Z) < 1e-6f)
        {
            localPoint = default;
            return false;
        }

        float t = -localOrigin.Z / localDirection.Z;
        var hit = localOrigin + (localDirection * t);
        localPoint = new Vector2(hit.X, hit.Y);
        return true;
    }

    /// <summary>Whether a screen point falls inside the rectangle (edges included).</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local) && rect.Rect.Contains(local);
}
