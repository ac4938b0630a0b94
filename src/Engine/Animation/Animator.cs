using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;

namespace QuizMob.Engine.Animation;

/// <summary>
/// An animation player: runs its controller's states on the object's tree in the frame's
/// animation stage. Playing a state jumps to it at once, from its start unless it is already
/// playing; a trigger stays set until a transition consumes it; events call named operations on
/// the object's components (an event nobody receives is logged as an error). Switched off, it
/// writes nothing and the pose stays.
/// </summary>
public sealed class Animator : Component
{
    private const int TriggerCapacity = 8;

    private const float EntryTime = -1e-6f;

    // Made with room for the triggers of any controller, so that the first trigger set in play allocates nothing.
    private readonly HashSet<string> _triggers = new(TriggerCapacity, StringComparer.Ordinal);
    private readonly Dictionary<AnimationClip, ClipBinding> _bindings = new();
    private readonly List<AnimationClip> _staleBindings = new();
    private AnimatorController? _controller;
    private AnimatorState? _state;
    private float _time = EntryTime;
    private float _blendElapsed;
    private float _blendDuration;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            Rebind();
            BindAll();
        }
    }

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    public string? CurrentStateName => _state?.Name;

    /// <summary>How far the current state has played, in clip lengths (above 1 for a finished or looping clip).</summary>
    public float NormalizedTime => _state == null ? 0f : Math.Max(0f, _time) / _state.Clip.Length;

    public bool IsInState(string name) => _state?.Name == name;

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    public void Play(string stateName)
    {
        if (_state?.Name == stateName)
        {
            return;
        }

        var next = _controller?.Find(stateName);
        if (next == null)
        {
            World.Log.Error($"Animation state '{stateName}' does not exist on {SceneObject.Name}.");
            return;
        }

        Enter(next, blend: 0f);
    }

    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    /// <summary>
    /// Back to the default state with no trigger set, and the tracks looked up again in the tree.
    /// A clip whose every track still finds its object where it was keeps its binding, so a pooled
    /// object rebound at each reuse looks nothing up again.
    /// </summary>
    public void Rebind()
    {
        _staleBindings.Clear();
        foreach (var (clip, binding) in _bindings)
        {
            if (!binding.StillBoundUnder(Transform))
            {
                _staleBindings.Add(clip);
            }
        }

        foreach (var clip in _staleBindings)
        {
            _bindings.Remove(clip);
            Binding(clip);
        }

        _triggers.Clear();
        _state = _controller?.Find(_controller.DefaultState);
        _time = EntryTime;
        _blendDuration = 0f;
    }

    /// <summary>Moves the player on by <paramref name="deltaTime"/> seconds and writes the pose; 0 writes the pose now.</summary>
    public void Update(float deltaTime)
    {
        if (_state == null)
        {
            return;
        }

        TakeTransition();
        var state = _state;
        float from = _time;
        _time += deltaTime * Speed * state.Speed;
        if (_blendDuration > 0f)
        {
            _blendElapsed += deltaTime * Speed;
        }

        var binding = Binding(state.Clip);
        float blend = _blendDuration > 0f ? Math.Clamp(_blendElapsed / _blendDuration, 0f, 1f) : 1f;
        if (blend >= 1f)
        {
            _blendDuration = 0f;
        }

        Apply(binding, ClipTime(state.Clip, _time), blend);
        FireEvents(state, from, _time);
    }

    protected internal override void Awake()
    {
        AnimationSystem.Of(World).Add(this);
        BindAll();
    }

    private static float ClipTime(AnimationClip clip, float time)
    {
        if (time <= 0f)
        {
            return 0f;
        }

        return clip.Loop ? time % clip.Length : Math.Min(time, clip.Length);
    }

    private static Vector3 Blend(TransformChannel channel, Vector3 from, Vector3 to, float weight)
    {
        if (channel != TransformChannel.EulerAngles)
        {
            return Vector3.Lerp(from, to, weight);
        }

        return new Vector3(
            from.X + (Euler.DeltaAngle(from.X, to.X) * weight),
            from.Y + (Euler.DeltaAngle(from.Y, to.Y) * weight),
            from.Z + (Euler.DeltaAngle(from.Z, to.Z) * weight));
    }

    /// <summary>The state's own ways out are tried before the ones from any state; the first that is ready is taken.</summary>
    private void TakeTransition()
    {
        var state = _state!;
        if (!TryTransitions(state.Transitions, state))
        {
            TryTransitions(_controller!.AnyState, state);
        }
    }

    private bool TryTransitions(List<AnimatorTransition> transitions, AnimatorState current)
    {
        for (int i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            if (transition.To == current.Name && ReferenceEquals(transitions, _controller!.AnyState))
            {
                continue;
            }

            bool ready = transition.Trigger != null
                ? _triggers.Remove(transition.Trigger)
                : NormalizedTime >= transition.ExitTime;
            if (!ready)
            {
                continue;
            }

            var next = _controller!.Find(transition.To);
            if (next == null)
            {
                World.Log.Error($"Animation state '{transition.To}' does not exist on {SceneObject.Name}.");
                return false;
            }

            Enter(next, transition.Duration);
            return true;
        }

        return false;
    }

    private void Enter(AnimatorState next, float blend)
    {
        _state = next;
        _time = EntryTime;
        _blendElapsed = 0f;
        _blendDuration = blend;
        if (blend > 0f)
        {
            Binding(next.Clip).CaptureStartPose();
        }
    }

    /// <summary>Resolves every state's clip in the tree; before the player is on an object there is no tree yet.</summary>
    /// <summary>Binds every clip of the controller not bound yet, so entering a state for the first time looks nothing up.</summary>
    private void BindAll()
    {
        if (_controller == null || !IsAttached)
        {
            return;
        }

        foreach (var state in _controller.States)
        {
            Binding(state.Clip);
        }
    }

    private ClipBinding Binding(AnimationClip clip)
    {
        if (!_bindings.TryGetValue(clip, out var binding))
        {
            binding = ClipBinding.Resolve(clip, Transform);
            _bindings[clip] = binding;
        }

        return binding;
    }

    private void Apply(ClipBinding binding, float clipTime, float blend)
    {
        var tracks = binding.Clip.TransformTracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            var transform = binding.Transforms[i];
            if (transform == null)
            {
                continue;
            }

            var track = tracks[i];
            var current = ClipBinding.Read(transform, track.Channel);
            var target = track.Sample(clipTime, current);
            var value = blend >= 1f ? target : Blend(track.Channel, binding.StartPose[i], target, blend);
            ClipBinding.Write(transform, track.Channel, value);
        }

        var properties = binding.Clip.PropertyTracks;
        for (int i = 0; i < properties.Count; i++)
        {
            var target = binding.Targets[i];
            if (target != null)
            {
                properties[i].Apply(target, properties[i].Curve.Evaluate(clipTime));
            }
        }
    }

    /// <summary>Events whose time lies in (from, to] of the state's own time, every loop included.</summary>
    private void FireEvents(AnimatorState state, float from, float to)
    {
        var clip = state.Clip;
        var events = clip.Events;
        if (events.Count == 0 || to <= from)
        {
            return;
        }

        float length = clip.Length;
        if (!clip.Loop)
        {
            to = Math.Min(to, length);
        }

        int firstLoop = clip.Loop ? (int)Math.Floor(Math.Max(from, 0f) / length) : 0;
        int lastLoop = clip.Loop ? (int)Math.Floor(to / length) : 0;
        for (int loop = firstLoop; loop <= lastLoop; loop++)
        {
            for (int i = 0; i < events.Count; i++)
            {
                float at = (loop * length) + events[i].Time;
                if (at > from && at <= to && _state == state && !IsDestroyed)
                {
                    Fire(events[i]);
                }
            }
        }
    }

    private void Fire(AnimationEvent animationEvent)
    {
        if (!SceneObject.SendMessage(animationEvent.Function, animationEvent.Argument))
        {
            World.Log.Error($"Animation event '{animationEvent.Function}' of {SceneObject.Name} has no receiver.");
        }
    }
}
