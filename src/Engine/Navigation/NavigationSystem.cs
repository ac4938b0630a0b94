/*
 * Walks a world's agents over its surfaces in three passes per Step: each agent takes its pending
 * path and is steered to a tentative ground point, Separate pushes overlapping points apart, and
 * the results are snapped to a surface and written to the transforms. Agents and surfaces enter
 * and leave through their own OnEnable and OnDisable. The position and chain arrays run parallel
 * to the agent list, so an index means the same agent throughout a step.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;

namespace QuizMob.Engine.Navigation;

/// <summary>
/// Moves every enabled agent once a frame: paths, steering, then separation of agents that
/// overlap, found through a spatial hash so the cost stays linear in the crowd.
/// </summary>
public sealed class NavigationSystem : IFrameSystem
{
    private const float MovingSpeedSquared = 1e-6f;

    private readonly List<NavAgent> _agents = new();
    private readonly List<NavSurface> _surfaces = new();
    private Vector3[] _positions = [];
    /// <summary>
    /// First agent index in each hash bucket, or -1; _next links it to the others there.
    /// </summary>
    private int[] _bucketHead = [];
    private int[] _next = [];

    private NavigationSystem()
    {
    }

    public int AgentCount => _agents.Count;

    /// <summary>
    /// The delegate also registers the new system for the navigation stage, so callers need no
    /// separate set-up.
    /// </summary>
    public static NavigationSystem Of(World world) => world.Singletons.Get(static w =>
    {
        var system = new NavigationSystem();
        w.AddSystem(FrameStage.Navigation, system);
        return system;
    });

    /// <summary>The walkable point nearest to <paramref name="point"/> over every surface.</summary>
    public Vector3 Snap(Vector3 point)
    {
        Vector3 best = point;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < _surfaces.Count; i++)
        {
            var candidate = _surfaces[i].Snap(point);
            // Height counts in full here, while NavSurface.Snap weighs it at a thousandth, so
            // between surfaces the nearer floor wins. With no surface the point comes back
            // unchanged.
            float distance = Vector3.DistanceSquared(candidate, point);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = candidate;
            }
        }

        return best;
    }

    public void Step(float deltaTime)
    {
        int count = _agents.Count;
        if (count == 0)
        {
            return;
        }

        EnsureCapacity(count);
        for (int i = 0; i < count; i++)
        {
            var agent = _agents[i];
            var ground = agent.Transform.Position - new Vector3(0f, agent.BaseOffset, 0f);
            if (agent.PathPending)
            {
                agent.FindPath(ground);
            }

            _positions[i] = Steer(agent, ground, deltaTime);
        }

        Separate(count);
        for (int i = 0; i < count; i++)
        {
            var agent = _agents[i];
            var ground = Snap(_positions[i]);
            // Measured after separation and snapping, so arrival is judged from where the agent
            // really ends up.
            agent.UpdateRemaining(ground);
            var transform = agent.Transform;
            var local = ToLocal(transform, ground + new Vector3(0f, agent.BaseOffset, 0f));

            // A standing agent leaves its rotation to whoever turns it.
            if (agent.Velocity.LengthSquared() > MovingSpeedSquared)
            {
                transform.SetLocalPositionAndRotation(local, LocalYaw(transform, agent.Yaw));
            }
            else
            {
                transform.LocalPosition = local;
            }
        }
    }

    internal void AddAgent(NavAgent agent)
    {
        if (!_agents.Contains(agent))
        {
            _agents.Add(agent);
        }
    }

    internal void RemoveAgent(NavAgent agent) => _agents.Remove(agent);

    internal void AddSurface(NavSurface surface) => _surfaces.Add(surface);

    internal void RemoveSurface(NavSurface surface) => _surfaces.Remove(surface);

    private static Vector3 Steer(NavAgent agent, Vector3 ground, float deltaTime)
    {
        // A standing agent may have been turned by others; it sets off from where it faces.
        if (agent.HasPath && agent.Velocity.LengthSquared() <= MovingSpeedSquared)
        {
            agent.Yaw = agent.Transform.EulerAngles.Y;
        }

        var desired = Vector3.Zero;
        if (agent.HasPath && !agent.IsStopped)
        {
            var toGoal = agent.Destination - ground;
            toGoal.Y = 0f;
            float distance = toGoal.Length();
            if (distance > agent.StoppingDistance && distance > 1e-5f)
            {
                float speed = agent.Speed;
                if (agent.AutoBraking)
                {
                    // The highest speed from which the acceleration can still stop in the distance
                    // left. With acceleration 8 and 1 unit to go it is 4, so a top speed of 3.5
                    // holds; at 0.25 units it is 2.
                    float braking = MathF.Sqrt(2f * agent.Acceleration * (distance - agent.StoppingDistance));
                    speed = Math.Min(speed, braking);
                }

                desired = toGoal / distance * speed;
            }
        }

        var change = desired - agent.Velocity;
        // Starting and slowing share this limit: at acceleration 8 and a 0.1 s frame, velocity
        // changes by at most 0.8. Without a path the desired velocity is zero, so the agent slows
        // to rest.
        float maxChange = agent.Acceleration * deltaTime;
        if (change.Length() > maxChange)
        {
            change = Vector3.Normalize(change) * maxChange;
        }

        var velocity = agent.Velocity + change;
        var step = velocity * deltaTime;
        if (agent.HasPath)
        {
            float left = NavAgent.GroundDistance(ground, agent.Destination);
            // A step that would pass the goal is cut to its length and the speed dropped, so the
            // agent does not overshoot and turn back.
            if (step.Length() > left)
            {
                step = left > 1e-6f ? Vector3.Normalize(step) * left : Vector3.Zero;
                velocity = Vector3.Zero;
            }
        }

        agent.Velocity = velocity;
        agent.TurnTowards(velocity, deltaTime);
        return ground + step;
    }

    private static Vector3 ToLocal(Transform transform, Vector3 world) =>
        transform.Parent == null ? world : Vector3.Transform(world, transform.Parent.WorldToLocalMatrix);

    private static Quaternion LocalYaw(Transform transform, float yaw)
    {
        var world = Euler.ToQuaternion(0f, yaw, 0f);
        return transform.Parent == null ? world : Quaternion.Inverse(transform.Parent.Rotation) * world;
    }

    /// <summary>
    /// Pushes overlapping agents apart. Of two that overlap, the one with the larger priority
    /// number gives way entirely; equal numbers share the push; an agent without avoidance never
    /// gives way, but others still give way to it.
    /// </summary>
    private void Separate(int count)
    {
        float cell = 0.5f;
        bool anyAvoids = false;
        for (int i = 0; i < count; i++)
        {
            // A cell at least as wide as the largest diameter puts two agents that overlap when
            // the buckets are filled in the same or neighbouring cells, so nine cells are enough
            // to search.
            cell = Math.Max(cell, _agents[i].Radius * 2f);
            anyAvoids |= _agents[i].ObstacleAvoidance != ObstacleAvoidance.None;
        }

        if (!anyAvoids)
        {
            return;
        }

        int mask = _bucketHead.Length - 1;
        Array.Fill(_bucketHead, -1);
        for (int i = 0; i < count; i++)
        {
            int bucket = Bucket(CellOf(_positions[i].X, cell), CellOf(_positions[i].Z, cell), mask);
            _next[i] = _bucketHead[bucket];
            _bucketHead[bucket] = i;
        }

        for (int i = 0; i < count; i++)
        {
            var agent = _agents[i];
            if (agent.ObstacleAvoidance == ObstacleAvoidance.None)
            {
                continue;
            }

            int cx = CellOf(_positions[i].X, cell);
            int cz = CellOf(_positions[i].Z, cell);
            for (int dz = -1; dz <= 1; dz++)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
                    for (int j = _bucketHead[Bucket(cx + dx, cz + dz, mask)]; j >= 0; j = _next[j])
                    {
                        if (j != i)
                        {
                            GiveWay(i, j);
                        }
                    }
                }
            }
        }
    }

    private void GiveWay(int i, int j)
    {
        var me = _agents[i];
        var other = _agents[j];
        // The other has the larger number, so it moves on its own turn.
        if (other.AvoidancePriority > me.AvoidancePriority && other.ObstacleAvoidance != ObstacleAvoidance.None)
        {
            return;
        }

        var apart = _positions[i] - _positions[j];
        apart.Y = 0f;
        float reach = me.Radius + other.Radius;
        float distance = apart.Length();
        if (distance >= reach)
        {
            return;
        }

        // Radii of 0.5 at distance 0.6 overlap by 0.4. With equal priorities the first agent moves
        // 0.2; the second then finds 0.2 left and moves 0.1, because positions change as the pass
        // runs.
        float share = other.AvoidancePriority == me.AvoidancePriority && other.ObstacleAvoidance != ObstacleAvoidance.None ? 0.5f : 1f;
        // Agents on one spot have no direction apart, so list order picks a side along x.
        var direction = distance > 1e-5f ? apart / distance : new Vector3(i < j ? 1f : -1f, 0f, 0f);
        _positions[i] += direction * ((reach - distance) * share);
    }

    /// <summary>
    /// Floor, unlike a plain cast, keeps cells even around zero: with cell 1, -0.2 falls in cell
    /// -1, not 0.
    /// </summary>
    private static int CellOf(float value, float cell) => (int)MathF.Floor(value / cell);

    /// <summary>
    /// The mask also clears the sign, so negative cells give a valid index. Different cells can
    /// share a bucket; GiveWay's distance test passes over agents that are not near.
    /// </summary>
    private static int Bucket(int x, int z, int mask) => ((x * 73856093) ^ (z * 19349663)) & mask;

    private void EnsureCapacity(int count)
    {
        if (_positions.Length >= count)
        {
            return;
        }

        int size = Math.Max(16, count * 2);
        _positions = new Vector3[size];
        _next = new int[size];
        // Bucket's mask needs a power of two: 20 agents give size 40, and the buckets double up to
        // 128, the first power not below 80.
        int buckets = 1;
        while (buckets < size * 2)
        {
            buckets <<= 1;
        }

        _bucketHead = new int[buckets];
    }
}
