namespace QuizMob.ArtGen.Audio;

/// <summary>
/// An ADSR envelope: a straight rise over <see cref="Attack"/>, an exponential fall towards
/// <see cref="Sustain"/> over <see cref="Decay"/>, a hold until <see cref="Gate"/> (the note's
/// release time), then a release that lands exactly on zero after <see cref="Release"/> seconds.
/// </summary>
public sealed record Envelope(double Attack, double Decay, double Sustain, double Gate, double Release)
{
    /// <summary>A struck sound: no sustain, released as soon as the decay has run.</summary>
    public static Envelope Hit(double attack, double decay) => new(attack, decay, 0, attack + decay, 0.005);

    public double Length => Gate + Release;

    public double Value(double time)
    {
        if (time < 0 || time >= Length)
        {
            return 0;
        }

        if (time < Gate)
        {
            return Level(time);
        }

        double x = (time - Gate) / Release;
        return Level(Gate) * Math.Exp(-4 * x) * (1 - x);
    }

    private double Level(double time)
    {
        if (time < Attack)
        {
            return time / Attack;
        }

        double x = Math.Min(1, (time - Attack) / Decay);
        return Sustain + ((1 - Sustain) * Math.Exp(-5 * x) * (1 - x));
    }
}
