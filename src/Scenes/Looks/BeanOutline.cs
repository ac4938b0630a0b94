using System.Numerics;

namespace QuizMob.Scenes.Looks;

/// <summary>
/// The bean a runner's body is, seen from the front: a superellipse whose half-width runs from
/// the top's to the bottom's. Given in body heights, so the character pictures and the 3D model
/// draw the same outline at their own size.
/// </summary>
public sealed record BeanOutline(float TopHalfWidth, float BottomHalfWidth, float Exponent, float PictureHeight)
{
    /// <summary>The outline of each body shape; <see cref="PictureHeight"/> is the body's share of its picture's height.</summary>
    public static BeanOutline Of(BodyShape shape) => shape switch
    {
        BodyShape.Tall => new(0.31f, 0.33f, 2.5f, 0.66f),
        BodyShape.Chunky => new(0.46f, 0.5f, 2.9f, 0.58f),
        BodyShape.Pear => new(0.29f, 0.46f, 2.3f, 0.62f),
        _ => new(0.4f, 0.42f, 2.3f, 0.62f),
    };

    /// <summary>
    /// A point of the outline at an angle (0 the right side, π/2 the top), in body heights from the
    /// bean's centre: x across to the right, y up.
    /// </summary>
    public Vector2 PointAt(float angle)
    {
        float c = MathF.Cos(angle);
        float s = MathF.Sin(angle);
        float halfWidth = BottomHalfWidth + ((TopHalfWidth - BottomHalfWidth) * (s + 1f) / 2f);
        return new Vector2(
            halfWidth * MathF.Sign(c) * MathF.Pow(MathF.Abs(c), 2f / Exponent),
            0.5f * MathF.Sign(s) * MathF.Pow(MathF.Abs(s), 2f / Exponent));
    }

    /// <summary>The half-width at a height given in body heights down from the top of the bean.</summary>
    public float HalfWidthAt(float down)
    {
        float t = Math.Clamp(1f - (2f * down), -1f, 1f);
        float blend = BottomHalfWidth + ((TopHalfWidth - BottomHalfWidth) * (t + 1f) / 2f);
        return blend * MathF.Pow(MathF.Max(0f, 1f - MathF.Pow(MathF.Abs(t), Exponent)), 1f / Exponent);
    }
}
