using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using QuizMob.Engine.Core;

namespace QuizMob.Engine.Physics;

/// <summary>
/// The world's physics: Jitter2 integrates the bodies that fly at a fixed step; solid colliders
/// without a body are static; trigger contacts come from our own overlap tests after each step,
/// because the narrow phase skips kinematic and static pairs. A body whose colliders are all
/// triggers carries a small sphere for its mass only: it meets nothing, so it flies through
/// solid bodies as its triggers would. A body switched off is parked, not thrown away: it waits,
/// static, far below the world, and comes back with everything the engine had built for it, so
/// pooled objects that come and go cost nothing once they have met the world. Pairs of layers
/// can be kept apart, so bodies on them pass through each other.
/// </summary>
public sealed class PhysicsSystem : IFrameSystem
{
    public const float FixedStep = 1f / 60f;
    private const int MaxStepsPerFrame = 4;

    // A kinematic body that moves further than this in one step was placed, not moved: it
    // jumps there instead of sweeping everything in between.
    private const float TeleportDistance = 3f;

    // Parked bodies wait this far below the world, each at a spot of its own so none touch.
    private const float ParkingDepth = -10_000f;
    private const float ParkingSpacing = 8f;
    private const int ParkingSpots = 4096;

    private readonly Jitter2.World _jitter = new();
    private readonly PairFilter _pairs = new();
    private readonly List<PhysicsBody> _bodies = new();
    private readonly List<PhysicsBody> _newBodies = new();
    private readonly List<Collider> _colliders = new();
    private readonly Dictionary<Collider, RigidBody> _statics = new();
    private readonly List<Collider> _newStatics = new();
    private readonly List<ITriggerHandler> _handlers = new();
    private HashSet<(Collider, Collider)> _touching = new();
    private HashSet<(Collider, Collider)> _stillTouching = new();
    private OrientedBox[] _boxes = [];
    private float[] _reach = [];
    private float _accumulated;

    private PhysicsSystem()
    {
        _jitter.Gravity = new JVector(0f, -9.81f, 0f);
        _jitter.BroadPhaseFilter = _pairs;

        // Jitter's own sleeping grows its tables whenever more bodies than ever before fall
        // asleep in one step; our bodies rest as kinematic runners or are taken back to the
        // pool soon after they land, so staying awake costs little and keeps play free of it.
        _jitter.AllowDeactivation = false;
    }

    /// <summary>Whether bodies and solid colliders on layer <paramref name="a"/> meet those on layer <paramref name="b"/> (they all do at first).</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true) => _pairs.Ignore(a, b, ignore);

    public bool GetIgnoreLayerCollision(int a, int b) => _pairs.Ignores(a, b);

    public static PhysicsSystem Of(World world) => world.Singletons.Get(static w =>
    {
        var system = new PhysicsSystem();
        w.AddSystem(FrameStage.Physics, system);
        UI.UiRegistry.For(w).AddRaycaster(new PhysicsPointerRaycaster(w, system));
        return system;
    });

    public void Step(float deltaTime)
    {
        _accumulated = Math.Min(_accumulated + deltaTime, FixedStep * MaxStepsPerFrame);
        while (_accumulated + 1e-6f >= FixedStep)
        {
            _accumulated -= FixedStep;
            FixedUpdate();
        }
    }

    /// <summary>The nearest collider a ray meets on the layers of <paramref name="layerMask"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool hitTriggers = true)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f)
        {
            return false;
        }

        direction = Vector3.Normalize(direction);
        float best = maxDistance;
        Collider? bestCollider = null;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if ((!hitTriggers && collider.IsTrigger) || (layerMask & (1 << collider.SceneObject.Layer)) == 0 || !collider.IsActiveAndEnabled)
            {
                continue;
            }

            if (collider.Raycast(origin, direction, best, out float distance) && distance <= best)
            {
                best = distance;
                bestCollider = collider;
            }
        }

        if (bestCollider == null)
        {
            return false;
        }

        hit = new RaycastHit(bestCollider, origin + (direction * best), best);
        return true;
    }

    internal void Add(PhysicsBody body) => _newBodies.Add(body);

    /// <summary>A body switched off leaves the simulation for its parking spot.</summary>
    internal void Remove(PhysicsBody body)
    {
        _newBodies.Remove(body);
        if (_bodies.Remove(body) && body.Body != null)
        {
            var rigid = body.Body;
            rigid.Velocity = JVector.Zero;
            rigid.AngularVelocity = JVector.Zero;
            rigid.MotionType = MotionType.Static;
            rigid.Position = new JVector((long)(rigid.RigidBodyId % ParkingSpots) * ParkingSpacing, ParkingDepth, 0f);
            body.Parked = rigid;
            body.Body = null;
        }
    }

    /// <summary>A body destroyed leaves the engine for good.</summary>
    internal void Release(PhysicsBody body)
    {
        Remove(body);
        if (body.Parked is { } rigid)
        {
            foreach (var shape in rigid.Shapes)
            {
                _pairs.MassOnly.Remove(shape);
            }

            _jitter.Remove(rigid);
            body.Parked = null;
        }
    }

    internal void Add(Collider collider)
    {
        _colliders.Add(collider);
        if (!collider.IsTrigger && collider is not MeshCollider && collider.AttachedBody == null)
        {
            _newStatics.Add(collider);
        }
    }

    internal void Remove(Collider collider)
    {
        _colliders.Remove(collider);
        _newStatics.Remove(collider);
        if (_statics.Remove(collider, out var body))
        {
            _jitter.Remove(body);
        }
    }

    internal void ApplyMotion(PhysicsBody body)
    {
        var rigid = body.Body!;
        rigid.MotionType = body.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        rigid.AffectedByGravity = body.UseGravity;
        if (body.IsKinematic)
        {
            rigid.Velocity = JVector.Zero;
            rigid.AngularVelocity = JVector.Zero;
        }

        rigid.SetActivationState(true);
    }

    private static JQuaternion ToJitter(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    private static Quaternion ToNumerics(JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    private void FixedUpdate()
    {
        CreatePending();
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.IsKinematic)
            {
                Follow(body.Body!, body.Transform, moving: true);
            }
        }

        foreach (var (collider, rigid) in _statics)
        {
            Follow(rigid, collider.Transform, moving: false);
        }

        _jitter.Step(FixedStep, false);
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (!body.IsKinematic)
            {
                body.Transform.Position = PhysicsBody.ToNumerics(body.Body!.Position);
                body.Transform.Rotation = ToNumerics(body.Body.Orientation);
            }
        }

        ReportTriggers();
    }

    /// <summary>
    /// Brings a body to its transform. A kinematic body is given the velocity that carries it
    /// there during the step (Jitter moves kinematic bodies by their velocity), so it pushes what
    /// it meets and keeps that motion if it is let go; a static one is simply placed.
    /// </summary>
    private void Follow(RigidBody rigid, Transform transform, bool moving)
    {
        var target = PhysicsBody.ToJitter(transform.Position);
        var jump = target - rigid.Position;
        var orientation = ToJitter(transform.Rotation);
        bool turned = !SameOrientation(orientation, rigid.Orientation);
        if (jump.LengthSquared() < 1e-12f && !turned && (!moving || rigid.Velocity.LengthSquared() == 0f))
        {
            // Standing still: leave the body alone so the engine can let it sleep.
            return;
        }

        if (moving && jump.LengthSquared() < TeleportDistance * TeleportDistance)
        {
            rigid.Velocity = jump * (1f / FixedStep);
        }
        else
        {
            rigid.Position = target;
            if (moving)
            {
                rigid.Velocity = JVector.Zero;
            }
        }

        if (turned)
        {
            rigid.Orientation = orientation;
        }
    }

    private static bool SameOrientation(JQuaternion a, JQuaternion b) =>
        a.X == b.X && a.Y == b.Y && a.Z == b.Z && a.W == b.W;

    private void CreatePending()
    {
        foreach (var body in _newBodies)
        {
            if (body.Body != null || !body.IsActiveAndEnabled)
            {
                continue;
            }

            var rigid = body.Parked ?? NewRigidBody(body);
            body.Parked = null;
            rigid.SetMassInertia(body.Mass);
            rigid.Position = PhysicsBody.ToJitter(body.Transform.Position);
            rigid.Orientation = ToJitter(body.Transform.Rotation);
            body.Body = rigid;
            ApplyMotion(body);
            rigid.Velocity = JVector.Zero;
            rigid.AngularVelocity = JVector.Zero;
            _bodies.Add(body);
        }

        _newBodies.Clear();
        foreach (var collider in _newStatics)
        {
            if (_statics.ContainsKey(collider) || !collider.IsActiveAndEnabled || collider.AttachedBody != null)
            {
                continue;
            }

            var rigid = _jitter.CreateRigidBody();
            rigid.AddShape(ShapeOf(collider));
            rigid.MotionType = MotionType.Static;
            rigid.Tag = collider;
            Follow(rigid, collider.Transform, moving: false);
            _statics[collider] = rigid;
        }

        _newStatics.Clear();
    }

    private RigidBody NewRigidBody(PhysicsBody body)
    {
        var rigid = _jitter.CreateRigidBody();
        AddShapes(rigid, body.SceneObject);
        rigid.Tag = body;
        return rigid;
    }

    private void AddShapes(RigidBody rigid, SceneObject owner)
    {
        var colliders = new List<Collider>();
        owner.GetComponents(colliders);
        bool any = false;
        foreach (var collider in colliders)
        {
            if (!collider.IsTrigger && collider is not MeshCollider)
            {
                rigid.AddShape(ShapeOf(collider));
                any = true;
            }
        }

        if (!any)
        {
            var massOnly = new SphereShape(0.1f);
            _pairs.MassOnly.Add(massOnly);
            rigid.AddShape(massOnly);
        }
    }

    private static RigidBodyShape ShapeOf(Collider collider)
    {
        var scale = collider.Transform.LossyScale;
        RigidBodyShape shape = collider is SphereCollider sphere
            ? new SphereShape(Math.Max(1e-3f, sphere.WorldRadius))
            : new BoxShape(
                Math.Max(1e-3f, MathF.Abs(((BoxCollider)collider).Size.X * scale.X)),
                Math.Max(1e-3f, MathF.Abs(((BoxCollider)collider).Size.Y * scale.Y)),
                Math.Max(1e-3f, MathF.Abs(((BoxCollider)collider).Size.Z * scale.Z)));
        var offset = collider.Center * scale;
        return offset.LengthSquared() > 1e-12f ? new TransformedShape(shape, PhysicsBody.ToJitter(offset)) : shape;
    }

    private void ReportTriggers()
    {
        (_touching, _stillTouching) = (_stillTouching, _touching);
        _touching.Clear();
        int count = _colliders.Count;
        if (_boxes.Length < count)
        {
            _boxes = new OrientedBox[count * 2];
            _reach = new float[count * 2];
        }

        bool anyTrigger = false;
        for (int i = 0; i < count && !anyTrigger; i++)
        {
            anyTrigger = _colliders[i].IsTrigger;
        }

        if (!anyTrigger)
        {
            return;
        }

        for (int i = 0; i < count; i++)
        {
            _boxes[i] = _colliders[i].WorldBox();
            _reach[i] = _boxes[i].HalfSize.Length();
        }

        for (int i = 0; i < count; i++)
        {
            var trigger = _colliders[i];
            if (!trigger.IsTrigger || !trigger.IsActiveAndEnabled)
            {
                continue;
            }

            for (int j = 0; j < count; j++)
            {
                var other = _colliders[j];

                // Two triggers make one pair, met once.
                if (j == i || (other.IsTrigger && j < i) || other.SceneObject == trigger.SceneObject || !other.IsActiveAndEnabled)
                {
                    continue;
                }

                float reach = _reach[i] + _reach[j];
                if (Vector3.DistanceSquared(_boxes[i].Center, _boxes[j].Center) > reach * reach || !trigger.Overlaps(other))
                {
                    continue;
                }

                var pair = (trigger, other);
                _touching.Add(pair);
                if (!_stillTouching.Contains(pair))
                {
                    Tell(trigger.SceneObject, other);
                    Tell(other.SceneObject, trigger);
                }
            }
        }
    }

    private void Tell(SceneObject target, Collider other)
    {
        if (target.IsDestroyed || other.IsDestroyed)
        {
            return;
        }

        _handlers.Clear();
        target.GetComponents(_handlers);
        foreach (var handler in _handlers)
        {
            if (handler is Component { IsActiveAndEnabled: true })
            {
                handler.OnTriggerEnter(other);
            }
        }
    }

    /// <summary>
    /// Keeps the mass-only spheres of trigger-only bodies out of every contact, and bodies on
    /// layers kept apart from each other. Each engine body carries its component (a body's
    /// <see cref="PhysicsBody"/>, a static's <see cref="Collider"/>) as its tag.
    /// </summary>
    private sealed class PairFilter : Jitter2.Collision.IBroadPhaseFilter
    {
        private readonly uint[] _apart = new uint[Layers.Count];

        public HashSet<Jitter2.Collision.IDynamicTreeProxy> MassOnly { get; } = new(ReferenceEqualityComparer.Instance);

        public void Ignore(int a, int b, bool ignore)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(a);
            ArgumentOutOfRangeException.ThrowIfNegative(b);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(a, Layers.Count);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(b, Layers.Count);
            if (ignore)
            {
                _apart[a] |= 1u << b;
                _apart[b] |= 1u << a;
            }
            else
            {
                _apart[a] &= ~(1u << b);
                _apart[b] &= ~(1u << a);
            }
        }

        public bool Ignores(int a, int b) => (_apart[a] & (1u << b)) != 0;

        public bool Filter(Jitter2.Collision.IDynamicTreeProxy proxyA, Jitter2.Collision.IDynamicTreeProxy proxyB)
        {
            if (MassOnly.Contains(proxyA) || MassOnly.Contains(proxyB))
            {
                return false;
            }

            int a = LayerOf(proxyA);
            int b = LayerOf(proxyB);
            return a < 0 || b < 0 || (_apart[a] & (1u << b)) == 0;
        }

        private static int LayerOf(Jitter2.Collision.IDynamicTreeProxy proxy) =>
            (proxy as RigidBodyShape)?.RigidBody?.Tag switch
            {
                Component component => component.SceneObject.Layer,
                _ => -1,
            };
    }
}
