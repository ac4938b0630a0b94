namespace QuizMob.Desktop.Rendering;

/// <summary>
/// Orders of queued draws: opaque ones skinned first (the runners, in front of the ground, so the
/// depth test spares the ground's hidden pixels), then by state; transparent ones from far to near. The
/// comparisons are kept as delegates, since sorting through a comparer object makes a new
/// delegate on every sort.
/// </summary>
public sealed class DrawItemOrder : IComparer<DrawItem>
{
    public static readonly Comparison<DrawItem> ByState = new DrawItemOrder(transparent: false).Compare;
    public static readonly Comparison<DrawItem> BackToFront = new DrawItemOrder(transparent: true).Compare;

    private readonly bool _transparent;

    private DrawItemOrder(bool transparent)
    {
        _transparent = transparent;
    }

    public int Compare(DrawItem a, DrawItem b)
    {
        if (!_transparent)
        {
            int bySkin = b.Skinned.CompareTo(a.Skinned);
            if (bySkin != 0)
            {
                return bySkin;
            }

            int byState = a.StateKey.CompareTo(b.StateKey);
            return byState != 0 ? byState : a.SubMesh.CompareTo(b.SubMesh);
        }

        int queue = (a.Material?.RenderQueueOffset ?? 0).CompareTo(b.Material?.RenderQueueOffset ?? 0);
        return queue != 0 ? queue : b.Depth.CompareTo(a.Depth);
    }
}
