using QuizMob.Engine.Tweening;

namespace QuizMob.Scenes.Prefabs.Kit;

/// <summary>The keyframed curves the animation clips are written with.</summary>
public static class ClipCurves
{
    /// <summary>A curve through (time, value) keys.</summary>
    public static Curve Keys(params (float Time, float Value)[] points)
    {
        var keys = new Keyframe[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            keys[i] = new Keyframe(points[i].Time, points[i].Value);
        }

        return new Curve(keys);
    }

    /// <summary>A loop that eases from one value to another and back.</summary>
    public static Curve ThereAndBack(float length, float from, float to) => Keys((0f, from), (length / 2f, to), (length, from));

    /// <summary>A loop swinging ±amplitude around an offset, starting at the top of the swing.</summary>
    public static Curve Swing(float length, float amplitude, float offset = 0f) =>
        Keys((0f, offset + amplitude), (length / 2f, offset - amplitude), (length, offset + amplitude));
}
