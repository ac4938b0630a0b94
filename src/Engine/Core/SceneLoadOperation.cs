namespace QuizMob.Engine.Core;

/// <summary>
/// A scene loading in the background. Its progress climbs over a few frames to 0.9 and waits
/// there while activation is held; once allowed, the scene replaces the current one at the start
/// of the next frame and the operation is done.
/// </summary>
public sealed class SceneLoadOperation
{
    internal const float HeldProgress = 0.9f;
    internal const float ProgressPerFrame = 0.3f;

    internal SceneLoadOperation(SceneDefinition scene)
    {
        Scene = scene;
    }

    public float Progress { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    internal SceneDefinition Scene { get; }
}
