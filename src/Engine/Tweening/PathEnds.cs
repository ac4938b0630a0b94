namespace QuizMob.Engine.Tweening;

/// <summary>How a <see cref="CatmullRomPath"/> bends at its first and last points.</summary>
internal enum PathEnds
{
    /// <summary>
    /// The path tweens' rule: before the first point the curve leans on the second point (so it
    /// sets off from rest), after the last it continues the last segment's direction.
    /// </summary>
    Tween,

    /// <summary>Both ends continue their segment's direction, so the curve is smooth and under way at both.</summary>
    Open,

    /// <summary>The curve runs on from the last point back to the first, each point leaning on its neighbours round the ring.</summary>
    Closed,
}
