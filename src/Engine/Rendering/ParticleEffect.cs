using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Tweening;

namespace QuizMob.Engine.Rendering;

/// <summary>
/// A particle effect: while playing it emits particles at a rate and in bursts over each cycle
/// of <see cref="Duration"/> seconds (cycles repeat when it loops), and moves them by their speed,
/// gravity and drag until their lifetime ends; their size and colour follow curves over their
/// life. <see cref="Stop"/> ends the emission, and the effect counts as playing until its last
/// particle has died. Particles live in a fixed array of <see cref="MaxParticles"/>, so a playing
/// effect allocates nothing. Playing and stopping reach the effects below it too.
/// </summary>
public sealed class ParticleEffect : Component
{
    private static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    private readonly List<ParticleEffect> _family = new(4);
    private Particle[] _particles = [];
    private int _count;
    private float _time;
    private float _emitCarry;
    private float _burstsDoneUpTo;

    /// <summary>Length of one emission cycle in seconds.</summary>
    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Starts playing whenever the object becomes active.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Seconds from <see cref="Play"/> to the first emission.</summary>
    public float StartDelay { get; set; }

    public FloatRange StartLifetime { get; set; } = new(1f, 1f);

    public FloatRange StartSpeed { get; set; } = new(2f, 2f);

    public FloatRange StartSize { get; set; } = new(0.3f, 0.3f);

    /// <summary>Start turn of each particle in degrees.</summary>
    public FloatRange StartRotation { get; set; } = new(0f, 0f);

    /// <summary>Turn in degrees per second.</summary>
    public FloatRange AngularSpeed { get; set; } = new(0f, 0f);

    /// <summary>Each particle starts with a colour between these two.</summary>
    public Color StartColor { get; set; } = Color.White;

    public Color StartColorAlternative { get; set; } = Color.White;

    /// <summary>Multiplies the start colour over a particle's life (time 0 at birth, 1 at death); null keeps it.</summary>
    public ColorGradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the start size over a particle's life; null keeps it.</summary>
    public Curve? SizeOverLifetime { get; set; }

    /// <summary>Share of the world's gravity that pulls the particles (0 none, 1 full).</summary>
    public float GravityModifier { get; set; }

    /// <summary>Share of its speed a particle loses per second.</summary>
    public float Drag { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = new();

    public ParticleShape Shape { get; set; } = ParticleShape.Sphere;

    public float ShapeRadius { get; set; } = 0.5f;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;

    public Vector3 BoxSize { get; set; } = Vector3.One;

    public ParticleSpace SimulationSpace { get; set; } = ParticleSpace.Local;

    /// <summary>The effect lives on a UI canvas: its units are canvas units and the UI draws it.</summary>
    public bool UiSpace { get; set; }

    /// <summary>The most particles alive at once; later births wait for a free place.</summary>
    public int MaxParticles { get; set; } = 100;

    /// <summary>Texture, colour and blending of the particles; null draws soft white dots blended normally.</summary>
    public Material? Material { get; set; }

    /// <summary>Emitting, or still showing particles after a stop.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsEmitting { get; private set; }

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    public int ParticleCount => _count;

    /// <summary>The live particles, in the effect's simulation space.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public void Play(bool withChildren = true)
    {
        foreach (var effect in Family(withChildren))
        {
            effect.PlayThis();
        }
    }

    /// <summary>Ends the emission; live particles play out unless <paramref name="clear"/> removes them now.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var effect in Family(withChildren))
        {
            effect.StopThis(clear);
        }
    }

    /// <summary>Removes every live particle; the emission goes on if it was running.</summary>
    public void Clear(bool withChildren = true)
    {
        foreach (var effect in Family(withChildren))
        {
            effect._count = 0;
            effect.IsPlaying = effect.IsEmitting;
        }
    }

    /// <summary>Emits a number of particles now, playing or not.</summary>
    public void Emit(int count)
    {
        EnsureCapacity();
        var random = ParticleSimulation.Of(World).Random;
        for (int i = 0; i < count && _count < _particles.Length; i++)
        {
            Spawn(random);
        }

        IsPlaying = IsEmitting || _count > 0;
    }

    internal void Simulate(float deltaTime)
    {
        if (IsEmitting)
        {
            Emission(deltaTime);
        }

        Advance(deltaTime);
        IsPlaying = IsEmitting || _count > 0;
    }

    /// <summary>The particle array is made here, so the first play of an effect allocates nothing.</summary>
    protected internal override void Awake()
    {
        ParticleSimulation.Of(World).Add(this);
        EnsureCapacity();
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
        {
            PlayThis();
        }
    }

    protected internal override void OnDisable() => StopThis(clear: true);

    private List<ParticleEffect> Family(bool withChildren)
    {
        _family.Clear();
        if (withChildren)
        {
            SceneObject.GetComponentsInChildren(_family, includeInactive: true);
        }
        else
        {
            _family.Add(this);
        }

        return _family;
    }

    private void PlayThis()
    {
        if (IsEmitting)
        {
            return;
        }

        EnsureCapacity();
        _time = -MathF.Max(0f, StartDelay);
        _emitCarry = 0f;
        _burstsDoneUpTo = -1f;
        IsEmitting = true;
        IsPlaying = true;
    }

    private void StopThis(bool clear)
    {
        IsEmitting = false;
        if (clear)
        {
            _count = 0;
        }

        IsPlaying = _count > 0;
    }

    private void EnsureCapacity()
    {
        int size = Math.Max(1, MaxParticles);
        if (_particles.Length != size)
        {
            var grown = new Particle[size];
            _count = Math.Min(_count, size);
            Array.Copy(_particles, grown, _count);
            _particles = grown;
        }
    }

    private void Emission(float deltaTime)
    {
        var random = ParticleSimulation.Of(World).Random;
        float share = World.QualitySettings.ParticleShare;
        float cycle = MathF.Max(1e-3f, Duration);
        float remaining = deltaTime;
        if (_time < 0f)
        {
            float wait = MathF.Min(remaining, -_time);
            _time += wait;
            remaining -= wait;
            if (_time < 0f)
            {
                return;
            }
        }

        // A long frame may cross the end of a cycle: the rest of it belongs to the next cycle.
        while (true)
        {
            float to = MathF.Min(_time + remaining, cycle);
            _emitCarry += RateOverTime * share * (to - _time);
            EmitBursts(random, share, _burstsDoneUpTo, to);
            _burstsDoneUpTo = to;
            while (_emitCarry >= 1f)
            {
                _emitCarry -= 1f;
                SpawnIfRoom(random);
            }

            remaining -= to - _time;
            _time = to;
            if (_time < cycle)
            {
                return;
            }

            if (!Loop)
            {
                IsEmitting = false;
                return;
            }

            _time = 0f;
            _burstsDoneUpTo = -1f;
            if (remaining <= 0f)
            {
                return;
            }
        }
    }

    private void EmitBursts(EffectRandom random, float share, float after, float upTo)
    {
        for (int b = 0; b < Bursts.Count; b++)
        {
            var burst = Bursts[b];
            if (burst.Time > after && burst.Time <= upTo)
            {
                int count = burst.Count <= 0 ? 0 : Math.Max(1, (int)MathF.Round(burst.Count * share));
                for (int i = 0; i < count; i++)
                {
                    SpawnIfRoom(random);
                }
            }
        }
    }

    private void SpawnIfRoom(EffectRandom random)
    {
        if (_count < _particles.Length)
        {
            Spawn(random);
        }
    }

    private void Spawn(EffectRandom random)
    {
        var (offset, direction) = BirthPlace(random);
        float speed = random.Range(StartSpeed);
        var position = offset;
        var velocity = direction * speed;
        if (SimulationSpace == ParticleSpace.World && !UiSpace)
        {
            position = Transform.TransformPoint(offset);
            velocity = Transform.TransformDirection(direction) * speed;
        }

        float size = random.Range(StartSize);
        var color = Color.LerpUnclamped(StartColor, StartColorAlternative, random.Next());
        _particles[_count++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            Age = 0f,
            Lifetime = MathF.Max(1e-3f, random.Range(StartLifetime)),
            StartSize = size,
            Size = size * (SizeOverLifetime?.Evaluate(0f) ?? 1f),
            StartColor = color,
            Color = ColorOverLifetime == null ? color : Multiply(color, ColorOverLifetime.Evaluate(0f)),
            Rotation = random.Range(StartRotation),
            AngularVelocity = random.Range(AngularSpeed),
        };
    }

    private (Vector3 Offset, Vector3 Direction) BirthPlace(EffectRandom random)
    {
        switch (Shape)
        {
            case ParticleShape.Point:
                return (Vector3.Zero, RandomDirection(random));
            case ParticleShape.Hemisphere:
                {
                    var d = RandomDirection(random);
                    d.Y = MathF.Abs(d.Y);
                    return (d * (ShapeRadius * MathF.Cbrt(random.Next())), d);
                }

            case ParticleShape.Cone:
                {
                    float angle = random.Next() * MathF.Tau;
                    float radius = ShapeRadius * MathF.Sqrt(random.Next());
                    var offset = new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
                    float tilt = MathF.Tan(Math.Clamp(ConeAngle, 0f, 89f) * Euler.Deg2Rad) * (ShapeRadius > 0f ? radius / ShapeRadius : random.Next());
                    var direction = Vector3.Normalize(new Vector3(MathF.Cos(angle) * tilt, 1f, MathF.Sin(angle) * tilt));
                    return (offset, direction);
                }

            case ParticleShape.Box:
                {
                    var offset = new Vector3(random.Signed() * BoxSize.X, random.Signed() * BoxSize.Y, random.Signed() * BoxSize.Z) * 0.5f;
                    return (offset, Vector3.UnitY);
                }

            default:
                {
                    var d = RandomDirection(random);
                    return (d * (ShapeRadius * MathF.Cbrt(random.Next())), d);
                }
        }
    }

    private static Vector3 RandomDirection(EffectRandom random)
    {
        float z = random.Signed();
        float angle = random.Next() * MathF.Tau;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - (z * z)));
        return new Vector3(r * MathF.Cos(angle), z, r * MathF.Sin(angle));
    }

    private void Advance(float deltaTime)
    {
        var gravity = Gravity * GravityModifier;
        if (SimulationSpace == ParticleSpace.Local && !UiSpace && gravity != Vector3.Zero)
        {
            gravity = Transform.InverseTransformDirection(gravity);
        }

        float keep = MathF.Max(0f, 1f - (Drag * deltaTime));
        int i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                p = _particles[--_count];
                continue;
            }

            p.Velocity = (p.Velocity + (gravity * deltaTime)) * keep;
            p.Position += p.Velocity * deltaTime;
            p.Rotation += p.AngularVelocity * deltaTime;
            float life = p.Age / p.Lifetime;
            p.Size = p.StartSize * (SizeOverLifetime?.Evaluate(life) ?? 1f);
            p.Color = ColorOverLifetime == null ? p.StartColor : Multiply(p.StartColor, ColorOverLifetime.Evaluate(life));
            i++;
        }
    }

    private static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
