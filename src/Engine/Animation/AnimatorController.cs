namespace QuizMob.Engine.Animation;

/// <summary>
/// The state machine an animation player runs: its states, the default one, and transitions that
/// may leave any state. Shared by every player of a template; players keep their own position.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);

    public AnimatorController(string defaultState)
    {
        DefaultState = defaultState;
    }

    public string DefaultState { get; }

    public List<AnimatorTransition> AnyState { get; } = new();

    public IEnumerable<AnimatorState> States => _states.Values;

    public AnimatorState Add(AnimatorState state)
    {
        _states.Add(state.Name, state);
        return state;
    }

    public AnimatorState Add(string name, AnimationClip clip, float speed = 1f) => Add(new AnimatorState(name, clip, speed));

    public AnimatorState? Find(string name) => _states.GetValueOrDefault(name);
}
