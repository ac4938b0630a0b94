using System.Numerics;
using QuizMob.Engine.Maths;

namespace QuizMob.Engine.Rendering;

/// <summary>One live particle; its position is in the effect's space (local or world, see <see cref="ParticleEffect.SimulationSpace"/>).</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public float Size;
    public Color StartColor;
    public Color Color;
    public float Rotation;
    public float AngularVelocity;
}
