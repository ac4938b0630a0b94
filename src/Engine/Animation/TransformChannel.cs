namespace QuizMob.Engine.Animation;

/// <summary>Which local value of a transform a track drives.</summary>
public enum TransformChannel
{
    Position,
    EulerAngles,
    Scale,
}
