namespace QuizMob.Bench;

/// <summary>Which display a child bench needs.</summary>
internal enum ChildDisplay
{
    None,

    /// <summary>Whichever there is, or a virtual one.</summary>
    Any,

    /// <summary>One that holds a portrait full-HD window.</summary>
    Large,
}
