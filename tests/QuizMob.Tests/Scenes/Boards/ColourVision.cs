using System.Numerics;

namespace QuizMob.Tests.Scenes.Boards;

/// <summary>
/// Simulated colour vision: the complete (severity 1) protanopia and deuteranopia matrices of
/// Machado, Oliveira and Fernandes (2009), applied to linear RGB, and relative luminance.
/// </summary>
internal static class ColourVision
{
    public static readonly Matrix4x4 Normal = Matrix4x4.Identity;

    public static readonly Matrix4x4 Protanopia = Rows(
        new(0.152286f, 1.052583f, -0.204868f),
        new(0.114503f, 0.786281f, 0.099216f),
        new(-0.003882f, -0.048116f, 1.051998f));

    public static readonly Matrix4x4 Deuteranopia = Rows(
        new(0.367322f, 0.860646f, -0.227968f),
        new(0.280085f, 0.672501f, 0.047413f),
        new(-0.011820f, 0.042940f, 0.968881f));

    /// <summary>The relative luminance (0 black to 1 white) of an sRGB pixel as seen through <paramref name="vision"/>.</summary>
    public static float Luminance(byte r, byte g, byte b, Matrix4x4 vision)
    {
        var linear = new Vector3(Linear(r), Linear(g), Linear(b));
        var seen = Vector3.Clamp(Vector3.Transform(linear, vision), Vector3.Zero, Vector3.One);
        return (0.2126f * seen.X) + (0.7152f * seen.Y) + (0.0722f * seen.Z);
    }

    /// <summary>The contrast ratio of two luminances, from 1 (the same) to 21 (black on white).</summary>
    public static float Contrast(float a, float b) => (MathF.Max(a, b) + 0.05f) / (MathF.Min(a, b) + 0.05f);

    private static float Linear(byte channel)
    {
        float c = channel / 255f;
        return c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
    }

    /// <summary>System.Numerics transforms row vectors, so the matrix's rows are written as its columns.</summary>
    private static Matrix4x4 Rows(Vector3 r, Vector3 g, Vector3 b) => new(
        r.X, g.X, b.X, 0f,
        r.Y, g.Y, b.Y, 0f,
        r.Z, g.Z, b.Z, 0f,
        0f, 0f, 0f, 1f);
}
