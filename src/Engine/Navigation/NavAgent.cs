using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;

namespace QuizMob.Engine.Navigation;

/// <summary>
/// Walks its object across the level's walkable surface to a destination: straight paths,
/// acceleration up to a top speed, braking on arrival, turning at most its angular speed, and
/// keeping clear of others by avoidance priority (0 pushes through everyone, 99 gives way to all).
/// A disabled agent stays put and takes no destination.
/// </summary>
public sealed class NavAgent : Component
{
    private Vector3 _destination;
    private int _avoidancePriority = 50;

    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    public float Acceleration { get; set; } = 8f;

    public float StoppingDistance { get; set; }

    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;

    /// <summary>How far the object stands above the surface point.</summary>
    public float BaseOffset { get; set; }

    public bool AutoBraking { get; set; } = true;

    public ObstacleAvoidance ObstacleAvoidance { get; set; } = ObstacleAvoidance.Standard;

    public int AvoidancePriority
    {
        get => _avoidancePriority;
        set => _avoidancePriority = Math.Clamp(value, 0, 99);
    }

    public Vector3 Destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    /// <summary>True from a new destination until the next navigation step has found the way.</summary>
    public bool PathPending { get; private set; }

    public bool HasPath { get; private set; }

    /// <summary>Length of the way still to go; infinite while the way is not known.</summary>
    public float RemainingDistance { get; private set; } = float.PositiveInfinity;

    public Vector3 Velocity { get; internal set; }

    public bool IsStopped { get; set; }

    /// <summary>Not pending and within the stopping distance: the usual arrival test.</summary>
    public bool HasArrived => !PathPending && RemainingDistance <= StoppingDistance;

    internal float Yaw { get; set; }

    public bool SetDestination(Vector3 target)
    {
        if (!IsActiveAndEnabled)
        {
            return false;
        }

        _destination = NavigationSystem.Of(World).Snap(target);
        PathPending = true;
        HasPath = false;
        RemainingDistance = float.PositiveInfinity;
        return true;
    }

    /// <summary>Puts the agent at a point of the surface at once, dropping its way and speed.</summary>
    public void Warp(Vector3 position)
    {
        var snapped = NavigationSystem.Of(World).Snap(position);
        Transform.Position = snapped + new Vector3(0f, BaseOffset, 0f);
        ResetPath();
        Velocity = Vector3.Zero;
    }

    public void ResetPath()
    {
        PathPending = false;
        HasPath = false;
        RemainingDistance = 0f;
    }

    internal void FindPath(Vector3 groundPosition)
    {
        PathPending = false;
        HasPath = true;
        RemainingDistance = GroundDistance(groundPosition, _destination);
    }

    internal void UpdateRemaining(Vector3 groundPosition)
    {
        if (HasPath)
        {
            RemainingDistance = GroundDistance(groundPosition, _destination);
        }
    }

    internal static float GroundDistance(Vector3 a, Vector3 b)
    {
        float dx = b.X - a.X;
        float dz = b.Z - a.Z;
        return MathF.Sqrt((dx * dx) + (dz * dz));
    }

    protected internal override void OnEnable()
    {
        Yaw = Transform.EulerAngles.Y;
        NavigationSystem.Of(World).AddAgent(this);
    }

    protected internal override void OnDisable()
    {
        Velocity = Vector3.Zero;
        NavigationSystem.Of(World).RemoveAgent(this);
    }

    internal void TurnTowards(Vector3 direction, float deltaTime)
    {
        if (direction.LengthSquared() < 1e-6f)
        {
            return;
        }

        float target = MathF.Atan2(direction.X, direction.Z) * Euler.Rad2Deg;
        float delta = Euler.DeltaAngle(Yaw, target);
        float step = AngularSpeed * deltaTime;
        Yaw += Math.Clamp(delta, -step, step);
    }
}
