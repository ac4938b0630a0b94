/*
 * Supplies the arithmetic ValueTween needs for each value type. ValueTween calls these structs
 * through default(TOps), so they must work without any state. Add forms the end value of a
 * relative tween.
 */
using System.Numerics;
using QuizMob.Engine.Maths;

namespace QuizMob.Engine.Tweening;

public readonly struct FloatOps : ITweenOps<float>
{
    /// <summary>
    /// t is not clamped, so easings can overshoot: from 10 to 20 at t = 1.1 gives 21.
    /// </summary>
    public float Lerp(float from, float to, float t) => from + ((to - from) * t);

    public float Add(float a, float b) => a + b;
}

public readonly struct Vector2Ops : ITweenOps<Vector2>
{
    public Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + ((to - from) * t);

    public Vector2 Add(Vector2 a, Vector2 b) => a + b;
}

public readonly struct Vector3Ops : ITweenOps<Vector3>
{
    public Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + ((to - from) * t);

    public Vector3 Add(Vector3 a, Vector3 b) => a + b;
}

public readonly struct ColorOps : ITweenOps<Color>
{
    public Color Lerp(Color from, Color to, float t) => Color.LerpUnclamped(from, to, t);

    public Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
}
