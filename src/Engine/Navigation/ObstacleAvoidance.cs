namespace QuizMob.Engine.Navigation;

public enum ObstacleAvoidance
{
    /// <summary>Walks straight through others; others still give way to it.</summary>
    None,

    /// <summary>Keeps its radius clear of others, giving way by avoidance priority.</summary>
    Standard,
}
