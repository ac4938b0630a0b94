using QuizMob.Engine.Core;

namespace QuizMob.Engine.Tweening;

/// <summary>
/// A timed change of a value, or a <see cref="Sequence"/> of them. A tween made during a frame
/// first moves in the next frame's tween stage. After its delay it reads its start value and
/// plays its loops; an endless tween restarts each loop from the start and never completes.
/// Killing stops it where it is without its completion callback, and a tween whose target has
/// been destroyed stops by itself.
/// </summary>
public abstract class Tween
{
    // Frame times add up in floats; this keeps 60 frames of 1/60 s equal to one second.
    internal const double Tolerance = 1e-5;

    private double _elapsed;
    private int _loop;
    private bool _begun;

    public object? Target { get; internal set; }

    public float Delay { get; internal set; }

    public float Duration { get; internal set; }

    /// <summary>How many times it plays; -1 for endless.</summary>
    public int Loops { get; internal set; } = 1;

    public bool IsRelative { get; internal set; }

    public Ease Ease { get; internal set; } = Easing.Default;

    public Curve? EaseCurve { get; internal set; }

    public bool IsActive => State == TweenState.Playing;

    public bool IsComplete => State == TweenState.Complete;

    /// <summary>Part of a sequence, which plays it; the manager leaves it alone.</summary>
    public bool IsNested { get; internal set; }

    internal TweenState State { get; private set; } = TweenState.Playing;

    internal Action? CompletionCallback { get; set; }

    internal bool HasBegun => _begun;

    /// <summary>Length of all loops after the delay; infinite for endless tweens.</summary>
    internal double PlayLength => Loops < 0 ? double.PositiveInfinity : (double)Duration * Loops;

    internal bool IsTargetGone => Target is ILifetime { IsDestroyed: true };

    /// <summary>Stops the tween where it is. Its completion callback does not run.</summary>
    public void Kill()
    {
        if (State == TweenState.Playing)
        {
            State = TweenState.Killed;
        }
    }

    internal float EaseValue(float t) => EaseCurve?.Evaluate(t) ?? Easing.Evaluate(Ease, t);

    /// <summary>Moves a top-level tween on by one frame; answers whether it is still playing.</summary>
    internal bool Advance(float deltaTime)
    {
        if (State != TweenState.Playing)
        {
            return false;
        }

        if (IsTargetGone)
        {
            State = TweenState.Killed;
            return false;
        }

        _elapsed += deltaTime;
        if (_elapsed + Tolerance < Delay)
        {
            return true;
        }

        PlayTo(Math.Max(0.0, _elapsed - Delay));
        return State == TweenState.Playing;
    }

    /// <summary>Shows the tween at <paramref name="time"/> seconds after its delay, completing it at the end.</summary>
    internal void PlayTo(double time)
    {
        if (State != TweenState.Playing)
        {
            return;
        }

        if (!_begun)
        {
            _begun = true;
            Begin();
        }

        if (Duration <= 0f)
        {
            Render(0.0);
            Finish();
            return;
        }

        if (time + Tolerance >= PlayLength)
        {
            while (_loop < Loops - 1 && State == TweenState.Playing)
            {
                Render(Duration);
                Rewind();
                _loop++;
            }

            if (State == TweenState.Playing)
            {
                Render(Duration);
                Finish();
            }

            return;
        }

        int loop = (int)Math.Floor((time + Tolerance) / Duration);
        while (_loop < loop && State == TweenState.Playing)
        {
            Render(Duration);
            Rewind();
            _loop++;
        }

        if (State == TweenState.Playing)
        {
            Render(Math.Max(0.0, time - ((double)loop * Duration)));
        }
    }

    /// <summary>Back to the state before its first loop, for a sequence that restarts; the start value is kept.</summary>
    internal void ResetForReplay()
    {
        if (!_begun)
        {
            return;
        }

        _loop = 0;
        if (State == TweenState.Complete)
        {
            State = TweenState.Playing;
        }

        Rewind();
        ShowStart();
    }

    /// <summary>Reads the start value from the target; runs once, when the tween first plays.</summary>
    protected abstract void Begin();

    /// <summary>Shows the tween at a time within one loop.</summary>
    protected abstract void Render(double loopTime);

    /// <summary>Prepares the next loop of an endless or repeating tween.</summary>
    protected virtual void Rewind()
    {
    }

    /// <summary>Puts the target back at the start value, for a sequence that restarts.</summary>
    protected virtual void ShowStart() => Render(0.0);

    private void Finish()
    {
        State = TweenState.Complete;
        CompletionCallback?.Invoke();
    }
}
