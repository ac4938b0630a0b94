/*
 * Creates value tweens and sequences and drives them through Update. Add puts each new tween in a
 * waiting list; Update moves the waiting ones to the playing list, advances them, then drops those
 * finished, killed or taken over by a sequence. Kill only marks tweens, so both lists keep their
 * entries until the next clean-up and it can be called from a callback during Update.
 */
using System.Numerics;
using QuizMob.Engine.Maths;

namespace QuizMob.Engine.Tweening;

/// <summary>
/// Plays the world's top-level tweens once a frame. Tweens made during a frame join at the next
/// frame's tween stage, so a tween never moves inside the call that made it.
/// </summary>
public sealed class TweenManager
{
    private readonly List<Tween> _playing = new();
    private readonly List<Tween> _joining = new();

    /// <summary>
    /// Tweens killed or nested since the last Update still count until the next one drops them.
    /// </summary>
    public int PlayingCount => _playing.Count + _joining.Count;

    public ValueTween<float, FloatOps> To(Func<float> getter, Action<float> setter, float end, float duration, object? target = null) =>
        Add(new ValueTween<float, FloatOps>(getter, setter, end, duration, target));

    public ValueTween<Vector2, Vector2Ops> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration, object? target = null) =>
        Add(new ValueTween<Vector2, Vector2Ops>(getter, setter, end, duration, target));

    public ValueTween<Vector3, Vector3Ops> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, object? target = null) =>
        Add(new ValueTween<Vector3, Vector3Ops>(getter, setter, end, duration, target));

    public ValueTween<Color, ColorOps> To(Func<Color> getter, Action<Color> setter, Color end, float duration, object? target = null) =>
        Add(new ValueTween<Color, ColorOps>(getter, setter, end, duration, target));

    public Sequence Sequence(object? target = null) => Add(new Sequence { Target = target });

    /// <summary>Kills every top-level tween and sequence whose target is <paramref name="target"/>; answers how many.</summary>
    public int Kill(object target)
    {
        return KillIn(_playing, target) + KillIn(_joining, target);
    }

    internal T Add<T>(T tween)
        where T : Tween
    {
        _joining.Add(tween);
        return tween;
    }

    internal void Update(float deltaTime)
    {
        for (int i = 0; i < _joining.Count; i++)
        {
            var joining = _joining[i];
            // A tween put into a sequence after it was made leaves the manager here; advancing it
            // as well would play it twice.
            if (joining.IsActive && !joining.IsNested)
            {
                _playing.Add(joining);
            }
        }

        _joining.Clear();
        // Callbacks run by Advance may make tweens, but those go to _joining, so _playing keeps
        // its length and indexes during the loop.
        int count = _playing.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _playing[i];
            // An earlier callback in this same pass may have nested this tween.
            if (!tween.IsNested)
            {
                tween.Advance(deltaTime);
            }
        }

        _playing.RemoveAll(static t => !t.IsActive || t.IsNested);
    }

    private static int KillIn(List<Tween> tweens, object target)
    {
        int killed = 0;
        foreach (var tween in tweens)
        {
            // Nested tweens are passed over; they stop when their sequence is killed, as it no
            // longer plays them.
            if (tween.IsActive && !tween.IsNested && ReferenceEquals(tween.Target, target))
            {
                tween.Kill();
                killed++;
            }
        }

        return killed;
    }
}
