/*
 * Each build walks the registry's sorted canvases, takes a pooled list for each enabled one and
 * descends its transform tree, passing fade, clip and layer down by value so that siblings cannot
 * affect each other. Labels in the 3D world have no canvas walk, so they are gathered afterwards
 * with their fade worked out from their own ancestors. The returned collection is the builder's
 * own and is refilled by the next build, so callers must finish reading it before then.
 */
using System.Numerics;
using QuizMob.Engine.Core;

namespace QuizMob.Engine.UI.Drawing;

/// <summary>
/// Fills the draw lists of a world's UI, bottom list first: the canvases in sorting order (each
/// with its elements in hierarchy order), then one list of the labels in the 3D world. Lists and
/// commands are reused, so a steady frame allocates nothing.
/// </summary>
internal sealed class UiDrawListBuilder
{
    private readonly List<UiDrawList> _pool = new();
    private readonly List<UiDrawList> _lists = new();

    public IReadOnlyList<UiDrawList> Build(UiRegistry registry)
    {
        _lists.Clear();
        var canvases = registry.SortedCanvases();
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled)
            {
                continue;
            }

            var list = Next();
            list.Canvas = canvas;
            list.SortingOrder = canvas.SortingOrder;
            list.IsWorldSpace = !canvas.IsScreenSpace;
            // Fades above the canvas carry into it, but clipping starts afresh, so a mask higher
            // up does not cut a canvas that has its own list.
            var start = new UiDrawContext(Matrix4x4.Identity, InheritedAlpha(canvas.SceneObject), false, default, 0);
            Visit(list, canvas.Transform, start, isListRoot: true);
        }

        AddWorldLabels(registry.Labels);
        return _lists;
    }

    private void AddWorldLabels(IReadOnlyList<TextLabel> labels)
    {
        UiDrawList? list = null;
        for (int i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            if (!label.IsActiveAndEnabled || !label.IsWorldLabel)
            {
                continue;
            }

            // The list is taken only at the first label that qualifies, so a world without such
            // labels gets no empty list.
            if (list == null)
            {
                list = Next();
                list.Canvas = null;
                list.SortingOrder = 0;
                list.IsWorldSpace = true;
            }

            var target = label.SceneObject;
            float alpha = InheritedAlpha(target) * GroupAlpha(target);
            label.Draw(list, new UiDrawContext(label.Transform.LocalToWorldMatrix, alpha, false, default, target.Layer));
        }
    }

    /// <summary>
    /// Starts at the parent because the object's own groups are applied by the caller; counting
    /// them here too would turn a fade of 0.5 into 0.25.
    /// </summary>
    private static float InheritedAlpha(SceneObject canvasObject)
    {
        float alpha = 1f;
        for (var t = canvasObject.Transform.Parent; t != null; t = t.Parent)
        {
            alpha *= GroupAlpha(t.SceneObject);
        }

        return alpha;
    }

    private static float GroupAlpha(SceneObject target)
    {
        float alpha = 1f;
        for (int i = 0; i < target.ComponentCount; i++)
        {
            if (target.ComponentAt(i) is CanvasGroup { IsActiveAndEnabled: true } group)
            {
                alpha *= group.Alpha;
            }
        }

        return alpha;
    }

    private static void Visit(UiDrawList list, Transform node, UiDrawContext inherited, bool isListRoot)
    {
        var target = node.SceneObject;
        if (!target.ActiveInHierarchy || target.IsDestroyed)
        {
            return;
        }

        float alpha = inherited.Alpha;
        bool clipped = inherited.IsClipped;
        var clip = inherited.Clip;
        // Groups and masks are collected before anything draws, so they affect graphics on the
        // same object whatever the component order.
        for (int i = 0; i < target.ComponentCount; i++)
        {
            switch (target.ComponentAt(i))
            {
                // Leaves this subtree out of the enclosing canvas's list. The root is exempt, or
                // such a canvas would end its own walk at once.
                case Canvas { IsActiveAndEnabled: true, OverrideSorting: true } when !isListRoot:
                    return;
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    alpha *= group.Alpha;
                    break;
                case RectMask { IsActiveAndEnabled: true } mask:
                    clip = clipped ? clip.Intersect(mask.WorldRect()) : mask.WorldRect();
                    clipped = true;
                    break;
            }
        }

        // Group alphas lie between 0 and 1, so no descendant could become visible again and the
        // whole subtree can be skipped.
        if (alpha <= 0f)
        {
            return;
        }

        var context = new UiDrawContext(node.LocalToWorldMatrix, alpha, clipped, clip, target.Layer);
        for (int i = 0; i < target.ComponentCount; i++)
        {
            if (target.ComponentAt(i) is Graphic { IsActiveAndEnabled: true } graphic)
            {
                graphic.Draw(list, context);
            }
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            Visit(list, node.GetChild(i), context, isListRoot: false);
        }
    }

    private UiDrawList Next()
    {
        // The count of lists in use doubles as the index of the next free pooled one; the pool
        // grows only when all are taken.
        if (_lists.Count == _pool.Count)
        {
            _pool.Add(new UiDrawList());
        }

        var list = _pool[_lists.Count];
        list.Clear();
        _lists.Add(list);
        return list;
    }
}
