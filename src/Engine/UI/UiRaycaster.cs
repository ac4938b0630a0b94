using System.Numerics;
using QuizMob.Engine.Core;

namespace QuizMob.Engine.UI;

/// <summary>
/// Finds the topmost UI element under a screen point: canvases from the highest sorting order
/// down, and in a canvas the element drawn last first (children over their parent, later
/// siblings over earlier ones). Only enabled graphics on active objects that are raycast targets
/// count, nothing under a fade group that lets the pointer through, and nothing outside a rect
/// mask. Canvases in the 3D world are left to the 3D raycasters.
/// </summary>
public static class UiRaycaster
{
    public static Graphic? Raycast(UiRegistry registry, Vector2 screenPoint)
    {
        var canvases = registry.SortedCanvases();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.IsScreenSpace || !CanvasGroup.AllowsRaycasts(canvas.SceneObject))
            {
                continue;
            }

            var hit = HitIn(canvas.Transform, screenPoint, isListRoot: true);
            if (hit != null)
            {
                return hit;
            }
        }

        return null;
    }

    private static Graphic? HitIn(Transform node, Vector2 point, bool isListRoot)
    {
        var target = node.SceneObject;
        if (!target.ActiveInHierarchy || target.IsDestroyed)
        {
            return null;
        }

        for (int i = 0; i < target.ComponentCount; i++)
        {
            switch (target.ComponentAt(i))
            {
                case Canvas { IsActiveAndEnabled: true, OverrideSorting: true } when !isListRoot:
                case CanvasGroup { Enabled: true, BlocksRaycasts: false }:
                    return null;
                case RectMask { IsActiveAndEnabled: true } mask when !Contains(mask.RectTransform, point):
                    return null;
            }
        }

        for (int i = node.ChildCount - 1; i >= 0; i--)
        {
            var hit = HitIn(node.GetChild(i), point, isListRoot: false);
            if (hit != null)
            {
                return hit;
            }
        }

        for (int i = target.ComponentCount - 1; i >= 0; i--)
        {
            if (target.ComponentAt(i) is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic
                && Contains(graphic.RectTransform, point))
            {
                return graphic;
            }
        }

        return null;
    }

    private static bool Contains(RectTransform rect, Vector2 point) =>
        ScreenGeometry.RayToLocalPointInRectangle(rect, new Vector3(point, -1f), Vector3.UnitZ, out var local) && rect.Rect.Contains(local);
}
