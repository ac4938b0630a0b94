namespace QuizMob.Engine.Core;

/// <summary>Anything that can be destroyed while others still hold a reference to it.</summary>
public interface ILifetime
{
    bool IsDestroyed { get; }
}
