namespace QuizMob.Engine.Rendering;

/// <summary>Which space live particles move in.</summary>
public enum ParticleSpace
{
    /// <summary>They move with the effect's object.</summary>
    Local,
    /// <summary>Once born they stay where they are in the world when the object moves.</summary>
    World,
}
