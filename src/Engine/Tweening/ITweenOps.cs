namespace QuizMob.Engine.Tweening;

/// <summary>Arithmetic a value tween needs of its value type.</summary>
public interface ITweenOps<T>
{
    T Lerp(T from, T to, float t);

    T Add(T a, T b);
}
