namespace QuizMob.Engine.Rendering;

/// <summary>A value drawn uniformly between two ends each time it is used (the same value when they are equal).</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Lerp(float t) => Min + ((Max - Min) * t);
}
