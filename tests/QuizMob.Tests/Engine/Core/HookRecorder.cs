/*
 * Records the order of lifecycle calls as text that a test can compare with an expected list, and
 * lets the test act in the middle of a frame.
 */
using QuizMob.Engine.Core;

namespace QuizMob.Tests.Engine.Core;

/// <summary>Writes "object.hook" into a shared journal for every lifecycle hook it receives.</summary>
internal sealed class HookRecorder : Component
{
    /// <summary>
    /// Set it in the initialiser, before AddComponent, so that Awake is recorded too. Recorders
    /// left with the default write to a list of their own.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    public Action<HookRecorder>? OnUpdate { get; set; }

    protected internal override void Awake() => Write("Awake");

    protected internal override void OnEnable() => Write("OnEnable");

    protected internal override void Start() => Write("Start");

    protected internal override void Update()
    {
        Write("Update");
        OnUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate() => Write("LateUpdate");

    protected internal override void OnDisable() => Write("OnDisable");

    protected internal override void OnDestroy() => Write("OnDestroy");

    private void Write(string hook) => Journal.Add($"{SceneObject.Name}.{hook}");
}
