using System.Numerics;

namespace QuizMob.Desktop;

/// <summary>
/// The desktop's vibration: the game area shakes, harder for longer vibrations, for a little
/// longer than the vibration lasts, dying away.
/// </summary>
public sealed class ViewShake
{
    private const float Afterglow = 0.15f;
    private const float FrequencyX = 31f;
    private const float FrequencyY = 23f;

    private float _amplitude;
    private float _length;
    private float _elapsed;

    /// <summary>How far the game area is pushed now, in pixels.</summary>
    public Vector2 Offset { get; private set; }

    public bool IsShaking => _elapsed < _length;

    /// <summary>The strongest push of a vibration of this many milliseconds, in pixels.</summary>
    public static float AmplitudeFor(long milliseconds) => milliseconds switch
    {
        <= 0 => 0f,
        <= 20 => 2f,
        <= 50 => 4f,
        _ => 7f,
    };

    public void Start(long milliseconds)
    {
        float amplitude = AmplitudeFor(milliseconds);
        if (amplitude <= 0f)
        {
            return;
        }

        _amplitude = amplitude;
        _length = (milliseconds / 1000f) + Afterglow;
        _elapsed = 0f;
    }

    public void Update(float seconds)
    {
        if (!IsShaking)
        {
            Offset = Vector2.Zero;
            return;
        }

        _elapsed += seconds;
        float left = Math.Max(0f, 1f - (_elapsed / _length));
        float strength = _amplitude * left * left;
        float phase = _elapsed * MathF.Tau;
        // Two unrelated frequencies make a jitter rather than a circle; the length is capped so
        // the push never exceeds the strength.
        var direction = new Vector2(MathF.Cos(phase * FrequencyX), MathF.Sin(phase * FrequencyY));
        if (direction.LengthSquared() > 1f)
        {
            direction = Vector2.Normalize(direction);
        }

        Offset = direction * strength;
    }
}
