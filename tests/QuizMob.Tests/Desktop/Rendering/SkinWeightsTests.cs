/*
 * Tests the reduction of a vertex's bone weights to its two strongest bones, stronger first, with
 * the kept weights scaled to add up to one.
 */
using QuizMob.Desktop.Rendering;
using QuizMob.Engine.Rendering;

namespace QuizMob.Tests.Desktop.Rendering;

public class SkinWeightsTests
{
    /// <summary>
    /// With weights 0.1, 0.2, 0.3 and 0.4 the last two are kept and divided by their sum, 0.7,
    /// giving about 0.571 and 0.429. The last case has no weight to divide by: its bone then takes
    /// the full weight of 1.
    /// </summary>
    public static TheoryData<BoneWeight, BoneWeight> Cases => new()
    {
        { BoneWeight.Single(5), new BoneWeight(5, 1f, 0, 0f) },
        { new BoneWeight(1, 0.25f, 2, 0.75f), new BoneWeight(2, 0.75f, 1, 0.25f) },
        { new BoneWeight(1, 0.1f, 2, 0.2f, 3, 0.3f, 4, 0.4f), new BoneWeight(4, 0.4f / 0.7f, 3, 0.3f / 0.7f) },
        { new BoneWeight(7, 0.5f, 8, 0.1f, 9, 0.4f), new BoneWeight(7, 0.5f / 0.9f, 9, 0.4f / 0.9f) },
        { new BoneWeight(3, 0f), new BoneWeight(3, 1f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_vertex_keeps_its_two_strongest_bones_weighing_one_together(BoneWeight weight, BoneWeight expected)
    {
        var two = SkinWeights.TwoStrongest(weight);

        Assert.Equal((expected.Index0, expected.Index1), (two.Index0, two.Index1));
        Assert.Equal(expected.Weight0, two.Weight0, 5);
        Assert.Equal(expected.Weight1, two.Weight1, 5);
        Assert.Equal(0f, two.Weight2 + two.Weight3);
    }
}
