namespace QuizMob.Engine.Tweening;

/// <summary>The named easings. The game's default is <see cref="OutQuad"/>.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InSine,
    InBack,
    OutBack,
    OutBounce,
}
