namespace QuizMob.Engine.Core;

/// <summary>
/// One frame, in this order: host callbacks and input; a scene switch that is due; the
/// first-activation hooks of components enabled since the last frame; the per-frame ticks in
/// creation order; due timed calls, then routines; tweens; the frame systems (physics,
/// navigation, animation); the late ticks; destruction of what was destroyed; drawing; routines
/// waiting for the end of the frame; destruction of what they destroyed.
/// </summary>
public sealed partial class World
{
    private readonly List<IFrameSystem>[] _systems =
    [
        new List<IFrameSystem>(),
        new List<IFrameSystem>(),
        new List<IFrameSystem>(),
    ];

    public void AddSystem(FrameStage stage, IFrameSystem system) => _systems[(int)stage].Add(system);

    public void RemoveSystem(FrameStage stage, IFrameSystem system) => _systems[(int)stage].Remove(system);

    /// <summary>Runs one frame of <paramref name="realDeltaTime"/> seconds; <paramref name="draw"/> is called at the drawing point.</summary>
    public void Tick(float realDeltaTime, Action? draw = null)
    {
        _current = this;
        Time.BeginFrame(realDeltaTime);
        Input.BeginFrame();
        DeliverHostMessages();
        AdvanceSceneLoad();
        RunStarts();
        RunUpdates();
        TimedCalls.RunDue();
        Routines.ResumeFrameWaits();
        Tweens.Update(Time.DeltaTime);
        StepSystems(FrameStage.Physics);
        StepSystems(FrameStage.Navigation);
        StepSystems(FrameStage.Animation);
        RunLateUpdates();
        FlushDestroyed();
        draw?.Invoke();
        Routines.ResumeEndOfFrameWaits();
        FlushDestroyed();
    }

    private void RunStarts()
    {
        // Components enabled by a first-activation hook start in this same pass.
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var component = _startQueue[i];
            component.IsStartQueued = false;
            if (!component.IsStarted && component.IsActiveAndEnabled)
            {
                component.IsStarted = true;
                component.Start();
            }
        }

        _startQueue.Clear();
    }

    private void RunUpdates()
    {
        // Components added during this pass wait for the next frame, after their Start.
        int count = _updateList.Count;
        for (int i = 0; i < count; i++)
        {
            var component = _updateList[i];
            if (component.IsStarted && component.IsActiveAndEnabled)
            {
                component.Update();
            }
        }
    }

    private void RunLateUpdates()
    {
        int count = _lateUpdateList.Count;
        for (int i = 0; i < count; i++)
        {
            var component = _lateUpdateList[i];
            if (component.IsStarted && component.IsActiveAndEnabled)
            {
                component.LateUpdate();
            }
        }
    }

    private void StepSystems(FrameStage stage)
    {
        var systems = _systems[(int)stage];
        for (int i = 0; i < systems.Count; i++)
        {
            systems[i].Step(Time.DeltaTime);
        }
    }
}
