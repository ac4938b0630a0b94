namespace QuizMob.Engine.Core;

/// <summary>
/// A scene loading in the background. A scene with loading work runs its steps paced as the
/// world's <see cref="LoadPacing"/> says, and its progress is the share done, up to 0.9; one
/// without climbs to 0.9 over a few frames. It waits at 0.9 while activation is held; once
/// allowed, the scene replaces the current one at the start of the next frame and the operation
/// is done.
/// </summary>
public sealed class SceneLoadOperation
{
    internal const float HeldProgress = 0.9f;
    internal const float ProgressPerFrame = 0.3f;

    /// <summary>How long the loading steps may take in one frame when paced by the wall clock, so the bar keeps moving.</summary>
    internal const double StepBudgetMilliseconds = 8.0;

    internal SceneLoadOperation(SceneDefinition scene)
    {
        Scene = scene;
    }

    public float Progress { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    internal SceneDefinition Scene { get; }

    /// <summary>The loading steps done so far.</summary>
    internal int StepsDone { get; set; }
}
