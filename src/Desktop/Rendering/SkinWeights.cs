using QuizMob.Engine.Rendering;

namespace QuizMob.Desktop.Rendering;

/// <summary>
/// The bones a skinned vertex listens to on the graphics device: its two strongest, their weights
/// made whole again. Skinning costs per bone of each vertex of every runner, and a low-poly
/// runner's joints look the same with two.
/// </summary>
public static class SkinWeights
{
    /// <summary>The two strongest bones of <paramref name="weight"/>, the stronger first, weighing 1 together; a vertex of no weight goes with its first bone.</summary>
    public static BoneWeight TwoStrongest(BoneWeight weight)
    {
        var first = (Bone: weight.Index0, Weight: weight.Weight0);
        var second = (Bone: weight.Index1, Weight: weight.Weight1);
        if (second.Weight > first.Weight)
        {
            (first, second) = (second, first);
        }

        foreach (var other in (ReadOnlySpan<(int Bone, float Weight)>)[(weight.Index2, weight.Weight2), (weight.Index3, weight.Weight3)])
        {
            if (other.Weight > first.Weight)
            {
                second = first;
                first = other;
            }
            else if (other.Weight > second.Weight)
            {
                second = other;
            }
        }

        float sum = first.Weight + second.Weight;
        return sum > 0f
            ? new BoneWeight(first.Bone, first.Weight / sum, second.Bone, second.Weight / sum)
            : new BoneWeight(weight.Index0, 1f);
    }
}
