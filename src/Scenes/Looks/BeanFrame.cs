using System.Numerics;
using QuizMob.Engine.Rendering;
using QuizMob.Scenes.Meshes;

namespace QuizMob.Scenes.Looks;

/// <summary>
/// A look's bean in the runner's own space: the front view's body heights turned into model
/// units, the bean's front surface for the painted-on parts, and which bones carry a point of the
/// body. The runner faces +z, so the picture's right (across &gt; 0) is the runner's −x.
/// </summary>
public sealed class BeanFrame
{
    /// <summary>The height of a round bean in model units; other shapes scale by their share of the picture.</summary>
    public const float RoundHeight = 1f;

    /// <summary>How deep the bean is front to back against its width.</summary>
    public const float Depth = 0.84f;

    private const float RoundPictureHeight = 0.62f;

    public BeanFrame(CharacterLook look)
    {
        Look = look;
        Outline = BeanOutline.Of(look.Shape);
        H = RoundHeight * Outline.PictureHeight / RoundPictureHeight;
        Top = H * (LookLayout.FootDown + LookLayout.FootHalfHeight);
    }

    public CharacterLook Look { get; }

    public BeanOutline Outline { get; }

    /// <summary>The bean's height in model units.</summary>
    public float H { get; }

    /// <summary>The height of the top of the bean; the feet stand on 0.</summary>
    public float Top { get; }

    public Vector3 Centre => new(0f, Top - (H * 0.5f), 0f);

    /// <summary>A point in body heights: across, down from the top, forward (towards the face).</summary>
    public Vector3 At(float across, float down, float forward = 0f) => new(-across * H, Top - (down * H), forward * H);

    /// <summary>The half-width at a height in body heights, in model units.</summary>
    public float HalfWidthAt(float down) => Outline.HalfWidthAt(down) * H;

    /// <summary>The bean's surface seen from the front at (across, down), lifted off it by <paramref name="lift"/> model units.</summary>
    public Vector3 OnFront(float across, float down, float lift) => OnSurface(across, down, lift, 1f);

    /// <summary>The same on the back.</summary>
    public Vector3 OnBack(float across, float down, float lift) => OnSurface(across, down, lift, -1f);

    /// <summary>The surface's outward normal at (across, down) on the front (+1) or the back (−1).</summary>
    public Vector3 NormalAt(float across, float down, float side)
    {
        const float Step = 0.004f;
        var here = Surface(across, down, side);
        var right = Surface(across + Step, down, side) - here;
        var below = Surface(across, down + Step, side) - here;
        var n = Vector3.Normalize(Vector3.Cross(right, below));
        return n.Z * side < 0f ? -n : n;
    }

    /// <summary>
    /// Which bones move a point of the body: the feet's hips low down, the spine round the middle and
    /// the head over the face, blended between, so the bean bends as one.
    /// </summary>
    public BoneWeight WeightAt(Vector3 point)
    {
        float down = (Top - point.Y) / H;
        if (down <= 0.55f)
        {
            return BoneWeight.Single(RunnerModel.HeadBone);
        }

        if (down <= 0.63f)
        {
            return Blend(RunnerModel.HeadBone, RunnerModel.SpineBone, (down - 0.55f) / 0.08f);
        }

        if (down <= 0.68f)
        {
            return BoneWeight.Single(RunnerModel.SpineBone);
        }

        return down <= 0.8f
            ? Blend(RunnerModel.SpineBone, RunnerModel.HipsBone, (down - 0.68f) / 0.12f)
            : BoneWeight.Single(RunnerModel.HipsBone);
    }

    /// <summary>The bean's outline turned about its centre line, as a profile of (radius, height) from its centre, bottom pole to top.</summary>
    public Vector2[] Profile(int bands, float swell = 0f)
    {
        var profile = new Vector2[bands + 1];
        for (int i = 0; i <= bands; i++)
        {
            float angle = (-MathF.PI / 2f) + (MathF.PI * i / bands);
            var p = Outline.PointAt(angle) * H * (1f + swell);
            profile[i] = new Vector2(i == 0 || i == bands ? 0f : MathF.Max(0f, p.X), p.Y);
        }

        return profile;
    }

    /// <summary>
    /// The part of the bean between two heights (body heights down from the top; 0 or less runs to
    /// the top), swollen by a share of its size, as a profile from the centre, open at the bottom.
    /// </summary>
    public Vector2[] Band(float fromDown, float toDown, float swell, int bands)
    {
        float low = AngleAt(toDown);
        float high = fromDown <= 0f ? MathF.PI / 2f : AngleAt(fromDown);
        var profile = new Vector2[bands + 1];
        for (int i = 0; i <= bands; i++)
        {
            float angle = low + ((high - low) * i / bands);
            var p = Outline.PointAt(angle) * H * (1f + swell);
            profile[i] = new Vector2(fromDown <= 0f && i == bands ? 0f : MathF.Max(0f, p.X), p.Y);
        }

        return profile;
    }

    /// <summary>The outline's angle at a height in body heights down from the top.</summary>
    private float AngleAt(float down)
    {
        float t = Math.Clamp(1f - (2f * down), -1f, 1f);
        return MathF.Asin(MathF.Sign(t) * MathF.Pow(MathF.Abs(t), Outline.Exponent / 2f));
    }

    private static BoneWeight Blend(int from, int to, float t) => new(from, 1f - t, to, t);

    private Vector3 OnSurface(float across, float down, float lift, float side) =>
        Surface(across, down, side) + (NormalAt(across, down, side) * lift);

    private Vector3 Surface(float across, float down, float side)
    {
        float half = Outline.HalfWidthAt(down);
        float x = Math.Clamp(across, -half, half);
        float z = side * Depth * MathF.Sqrt(MathF.Max(0f, (half * half) - (x * x)));
        return new Vector3(-across * H, Top - (down * H), z * H);
    }
}
