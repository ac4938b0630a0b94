using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using QuizMob.Engine.Core;

namespace QuizMob.Engine.Physics;

/// <summary>
/// A rigid body. While kinematic it follows its transform and ignores forces and gravity; while
/// dynamic it falls, collides with solid colliders and drives its transform. Its shape comes from
/// the solid colliders on its object.
/// </summary>
public sealed class PhysicsBody : Component
{
    private bool _isKinematic;
    private float _mass = 1f;

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            if (Body != null)
            {
                PhysicsSystem.Of(World).ApplyMotion(this);
            }
        }
    }

    public float Mass
    {
        get => _mass;
        set
        {
            _mass = Math.Max(1e-4f, value);
            Body?.SetMassInertia(_mass);
        }
    }

    public bool UseGravity { get; set; } = true;

    public Vector3 Velocity
    {
        get => Body == null ? Vector3.Zero : ToNumerics(Body.Velocity);
        set
        {
            if (Body != null)
            {
                Body.Velocity = ToJitter(value);
            }
        }
    }

    public Vector3 AngularVelocity
    {
        get => Body == null ? Vector3.Zero : ToNumerics(Body.AngularVelocity);
        set
        {
            if (Body != null)
            {
                Body.AngularVelocity = ToJitter(value);
            }
        }
    }

    internal RigidBody? Body { get; set; }

    /// <summary>The engine's body while this one is switched off, waiting to be taken up again.</summary>
    internal RigidBody? Parked { get; set; }

    /// <summary>Changes the velocity by impulse / mass at once, at the centre or at a world point (which adds spin).</summary>
    public void AddImpulse(Vector3 impulse, Vector3? atWorldPoint = null)
    {
        if (Body == null || _isKinematic)
        {
            return;
        }

        var j = ToJitter(impulse);
        Body.SetActivationState(true);
        if (atWorldPoint is Vector3 point)
        {
            var p = ToJitter(point);
            Body.ApplyImpulse(j, p);
        }
        else
        {
            Body.ApplyImpulse(j);
        }
    }

    /// <summary>
    /// An explosion's push in impulse mode: from a centre lowered by the upward modifier towards
    /// the nearest point of the body's colliders, full strength at the centre falling to nothing at
    /// the radius; a radius of 0 pushes with full strength at any distance.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 center, float radius, float upwardsModifier)
    {
        if (Body == null || _isKinematic)
        {
            return;
        }

        var origin = center - new Vector3(0f, upwardsModifier, 0f);
        var collider = SceneObject.GetComponent<Collider>();
        var point = collider?.ClosestPoint(origin) ?? Transform.Position;
        var direction = point - origin;
        float distance = direction.Length();
        if (radius > 0f && distance >= radius)
        {
            return;
        }

        direction = distance > 1e-6f ? direction / distance : Vector3.UnitY;
        float strength = radius > 0f ? force * (1f - (distance / radius)) : force;
        AddImpulse(direction * strength, point);
    }

    internal static JVector ToJitter(Vector3 v) => new(v.X, v.Y, v.Z);

    internal static Vector3 ToNumerics(JVector v) => new(v.X, v.Y, v.Z);

    protected internal override void OnEnable() => PhysicsSystem.Of(World).Add(this);

    protected internal override void OnDisable() => PhysicsSystem.Of(World).Remove(this);

    protected internal override void OnDestroy() => PhysicsSystem.Of(World).Release(this);
}
