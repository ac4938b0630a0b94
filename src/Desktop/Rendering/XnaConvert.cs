using Microsoft.Xna.Framework;
using EngineColor = QuizMob.Engine.Maths.Color;

namespace QuizMob.Desktop.Rendering;

/// <summary>Engine maths values as MonoGame's: both use row vectors, so matrices copy element by element.</summary>
public static class XnaConvert
{
    public static Matrix ToXna(this System.Numerics.Matrix4x4 m) => new(
        m.M11, m.M12, m.M13, m.M14,
        m.M21, m.M22, m.M23, m.M24,
        m.M31, m.M32, m.M33, m.M34,
        m.M41, m.M42, m.M43, m.M44);

    public static Vector3 ToXna(this System.Numerics.Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector2 ToXna(this System.Numerics.Vector2 v) => new(v.X, v.Y);

    public static Vector3 ToRgb(this EngineColor c) => new(c.R, c.G, c.B);

    /// <summary>A premultiplied colour, as the blend states here expect, rounded to the nearest byte.</summary>
    public static Color ToPremultiplied(this EngineColor c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new Color(ToByte(c.R * a), ToByte(c.G * a), ToByte(c.B * a), ToByte(a));
    }

    private static int ToByte(float value) => (int)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
