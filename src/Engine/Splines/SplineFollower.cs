using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;

namespace QuizMob.Engine.Splines;

/// <summary>
/// Moves its object along a <see cref="Spline"/> at <see cref="Speed"/> world units per second,
/// at constant speed along the curve, facing the way it travels. What happens at the ends is
/// <see cref="End"/>. Speed and the follow switch may change at any moment; the
/// <see cref="SplineSystem"/> moves every enabled follower once a frame.
/// </summary>
public sealed class SplineFollower : Component
{
    private const float StillSquared = 1e-12f;

    private Spline? _spline;

    /// <summary>The spline to follow; taking a new one starts at its beginning.</summary>
    public Spline? Spline
    {
        get => _spline;
        set
        {
            _spline = value;
            SetDistance(0f, forward: true);
        }
    }

    /// <summary>World units per second along the curve.</summary>
    public float Speed { get; set; }

    /// <summary>The follower moves while this is on; off, it stands where it is.</summary>
    public bool Follow { get; set; } = true;

    public SplineEnd End { get; set; } = SplineEnd.Stop;

    /// <summary>How far along the spline it stands, in the spline's own units.</summary>
    public float Distance { get; private set; }

    /// <summary>It travels from the first point towards the last (false: back towards the first).</summary>
    public bool Forward { get; private set; } = true;

    /// <summary>Puts the follower <paramref name="distance"/> along its spline, travelling the given way, and places it there now.</summary>
    public void SetDistance(float distance, bool forward)
    {
        float length = _spline?.Length ?? 0f;
        Distance = Math.Clamp(distance, 0f, length);
        Forward = forward;
        Place();
    }

    /// <summary>Moves on by one frame of <paramref name="deltaTime"/> seconds.</summary>
    internal void Step(float deltaTime)
    {
        var spline = _spline;
        if (!Follow || spline == null || spline.IsDestroyed || Speed == 0f || deltaTime <= 0f)
        {
            return;
        }

        float length = spline.Length;
        if (length <= 0f)
        {
            return;
        }

        float step = Speed * deltaTime / WorldStretch(spline);
        float travelled = Distance + (Forward ? step : -step);
        switch (End)
        {
            case SplineEnd.Loop:
                Distance = Wrap(travelled, length);
                break;
            case SplineEnd.PingPong:
                Bounce(travelled, length);
                break;
            default:
                Distance = Math.Clamp(travelled, 0f, length);
                break;
        }

        Place();
    }

    protected internal override void OnEnable()
    {
        SplineSystem.Of(World).Add(this);
        Place();
    }

    protected internal override void OnDisable() => SplineSystem.Of(World).Remove(this);

    private static float Wrap(float distance, float length)
    {
        float wrapped = distance % length;
        return wrapped < 0f ? wrapped + length : wrapped;
    }

    /// <summary>World units per spline unit where the follower stands, so that speed is in world units even on a scaled spline.</summary>
    private float WorldStretch(Spline spline)
    {
        var direction = spline.LocalDirectionAt(Distance);
        if (direction == Vector3.Zero)
        {
            return 1f;
        }

        float stretch = Vector3.TransformNormal(direction, spline.Transform.LocalToWorldMatrix).Length();
        return stretch > 1e-6f ? stretch : 1f;
    }

    /// <summary>Turns round at each end it passes; a step longer than the spline turns as often as it must.</summary>
    private void Bounce(float travelled, float length)
    {
        float phase = Wrap(travelled, 2f * length);
        bool wentRound = MathF.Floor(travelled / length) % 2f != 0f;
        Distance = phase <= length ? phase : (2f * length) - phase;
        if (wentRound)
        {
            Forward = !Forward;
        }
    }

    private void Place()
    {
        var spline = _spline;
        if (spline == null || spline.IsDestroyed || spline.Points.Count == 0)
        {
            return;
        }

        var frame = spline.Transform.LocalToWorldMatrix;
        var facing = Vector3.TransformNormal(spline.LocalDirectionAt(Distance), frame);
        var position = Vector3.Transform(spline.LocalPointAt(Distance), frame);
        if (facing.LengthSquared() <= StillSquared)
        {
            Transform.Position = position;
            return;
        }

        Transform.Position = position;
        Transform.Rotation = Euler.LookRotation(Forward ? facing : -facing);
    }
}
