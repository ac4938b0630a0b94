using System.Numerics;
using QuizMob.Engine.Core;

namespace QuizMob.Engine.Navigation;

/// <summary>
/// The walkable areas of a level: a few flat rectangles. Agents snap their destinations and
/// their positions onto them and walk straight lines across them.
/// </summary>
public sealed class NavSurface : Component
{
    public List<WalkableRegion> Regions { get; } = new();

    /// <summary>The walkable point nearest to <paramref name="point"/> (measured across the ground), or the point itself when nothing is walkable.</summary>
    public Vector3 Snap(Vector3 point)
    {
        Vector3 best = point;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < Regions.Count; i++)
        {
            var candidate = Regions[i].Nearest(point);
            float dx = candidate.X - point.X;
            float dz = candidate.Z - point.Z;
            float distance = (dx * dx) + (dz * dz) + (MathF.Abs(candidate.Y - point.Y) * 1e-3f);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = candidate;
            }
        }

        return best;
    }

    protected internal override void OnEnable() => NavigationSystem.Of(World).AddSurface(this);

    protected internal override void OnDisable() => NavigationSystem.Of(World).RemoveSurface(this);
}
