namespace QuizMob.ArtGen.Audio;

/// <summary>Pitch sweeps: exponential, so equal times cover equal musical intervals.</summary>
public static class Glide
{
    /// <summary>From <paramref name="from"/> Hz to <paramref name="to"/> Hz over <paramref name="seconds"/>, then held.</summary>
    public static double Exponential(double from, double to, double time, double seconds) =>
        from * Math.Pow(to / from, Math.Clamp(time / seconds, 0, 1));

    /// <summary>The frequency of a MIDI note number (69 is A4, 440 Hz).</summary>
    public static double Note(double midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);
}
