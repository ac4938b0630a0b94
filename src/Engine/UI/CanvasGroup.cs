using QuizMob.Engine.Core;

namespace QuizMob.Engine.UI;

/// <summary>
/// A fade group: its alpha multiplies into everything drawn in its subtree; with
/// <see cref="BlocksRaycasts"/> off the pointer passes through its subtree; with
/// <see cref="Interactable"/> off the buttons in it do not react. Groups nest: each adds its say.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether every enabled group on the object and above it lets the pointer hit it.</summary>
    public static bool AllowsRaycasts(SceneObject target)
    {
        for (var t = target.Transform; t != null; t = t.Parent)
        {
            var group = t.SceneObject.GetComponent<CanvasGroup>();
            if (group is { Enabled: true, BlocksRaycasts: false })
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether every enabled group on the object and above it is interactable.</summary>
    public static bool AllowsInteraction(SceneObject target)
    {
        for (var t = target.Transform; t != null; t = t.Parent)
        {
            var group = t.SceneObject.GetComponent<CanvasGroup>();
            if (group is { Enabled: true, Interactable: false })
            {
                return false;
            }
        }

        return true;
    }
}
