using QuizMob.Engine.Rendering;

namespace QuizMob.Scenes.Prefabs.Effects;

/// <summary>
/// How a one-shot burst's particles set off: from a shape of this radius, at a speed, slowed by
/// drag, pulled by gravity (negative rises), and spinning up to <see cref="Spin"/> degrees a second
/// from a random angle (0: they do not turn).
/// </summary>
public readonly record struct BurstMotion(ParticleShape Shape, float Radius, FloatRange Speed, float Drag = 0f, float Gravity = 0f, float Spin = 0f);
