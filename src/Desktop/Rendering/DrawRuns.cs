using QuizMob.Engine.Rendering;

namespace QuizMob.Desktop.Rendering;

/// <summary>
/// Splits the sorted opaque draws of a camera into runs that can share device calls. Decided on
/// the queued draws alone, so it needs no graphics device.
/// </summary>
public static class DrawRuns
{
    /// <summary>The run that starts at <paramref name="start"/>; <paramref name="end"/> is one past its last draw.</summary>
    public static DrawRunKind Next(ReadOnlySpan<DrawItem> sorted, int start, out int end)
    {
        var first = sorted[start];
        end = start + 1;
        if (first.Mergeable)
        {
            while (end < sorted.Length && sorted[end].Mergeable && ReferenceEquals(sorted[end].Material, first.Material))
            {
                end++;
            }

            return DrawRunKind.Merged;
        }

        if (first.Replicated)
        {
            while (end < sorted.Length && SameSkinnedCall(sorted[end], first))
            {
                end++;
            }

            return DrawRunKind.SkinnedCopies;
        }

        return DrawRunKind.Single;
    }

    /// <summary>The mesh a renderer draws; a kind of renderer the drawer cannot draw is an error.</summary>
    public static Mesh? MeshOf(Renderer renderer) => renderer switch
    {
        MeshRenderer m => m.Mesh,
        SkinnedMeshRenderer s => s.Mesh,
        _ => throw new NotSupportedException($"The drawer cannot draw a {renderer.GetType().Name} ('{renderer.SceneObject?.Name}')."),
    };

    private static bool SameSkinnedCall(in DrawItem a, in DrawItem b) =>
        a.Replicated && ReferenceEquals(a.Mesh, b.Mesh) && ReferenceEquals(a.Material, b.Material) && a.SubMesh == b.SubMesh;
}
