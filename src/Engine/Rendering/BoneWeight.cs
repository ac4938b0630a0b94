namespace QuizMob.Engine.Rendering;

/// <summary>Up to four bones that move a vertex, with weights that add up to 1 (unused slots weigh 0).</summary>
public readonly record struct BoneWeight(
    int Index0,
    float Weight0,
    int Index1 = 0,
    float Weight1 = 0f,
    int Index2 = 0,
    float Weight2 = 0f,
    int Index3 = 0,
    float Weight3 = 0f)
{
    /// <summary>A vertex carried by one bone alone.</summary>
    public static BoneWeight Single(int bone) => new(bone, 1f);

    /// <summary>How many slots carry weight (1 to 4).</summary>
    public int Influences => Weight3 > 0f ? 4 : Weight2 > 0f ? 3 : Weight1 > 0f ? 2 : 1;
}
