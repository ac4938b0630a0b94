namespace QuizMob.Engine.Splines;

/// <summary>What a follower does when it reaches an end of its spline.</summary>
public enum SplineEnd
{
    /// <summary>It stays at the end.</summary>
    Stop,

    /// <summary>It starts again from the other end (seamless on a closed spline).</summary>
    Loop,

    /// <summary>It turns round and comes back.</summary>
    PingPong,
}
