namespace QuizMob.ArtGen.Audio.Music;

/// <summary>
/// The background loop: sixteen bars in C major at 122.5 BPM, a tempo at which a sixteenth note is
/// exactly 5400 samples, so every note starts on a whole sample and the loop is exactly 64 beats
/// (1 382 400 samples, about 31.3 s). Everything is mixed with wrap-around, so the tails of the
/// last bar sound over the first one and the seam is as smooth as any other moment.
/// </summary>
public static class MusicLoop
{
    public const int SixteenthSamples = 5400;
    public const int EighthSamples = 2 * SixteenthSamples;
    public const int BarSamples = 16 * SixteenthSamples;
    public const int Bars = 16;

    // I–V–vi–IV twice, then a lift through IV–V–iii–vi and ii–V–I–V, whose last V leads back to the top.
    private static readonly string[] Chords =
    [
        "C", "G", "Am", "F", "C", "G", "Am", "F",
        "F", "G", "Em", "Am", "Dm", "G", "C", "G",
    ];

    private static readonly string[] Melody =
    [
        "E5 - G5 - C6 - G5 E5", "D5 - G5 - B5 - A5 G5", "C5 - E5 - A5 - G5 E5", "F5 - E5 F5 A5 - G5 -",
        "E5 - G5 - C6 - D6 C6", "B5 - G5 - D5 - G5 A5", "C6 - B5 A5 E5 - A5 B5", "A5 - F5 - G5 - - -",
        "A5 - C6 - A5 - F5 -", "G5 - B5 - D6 - B5 -", "G5 - E5 - B5 - G5 -", "A5 - E5 - C6 - B5 A5",
        "F5 - A5 - D6 - C6 A5", "B5 - D6 - G5 - B5 -", "C6 - - - G5 - E5 -", "B5 - A5 - G5 - D5 -",
    ];

    // R is the chord's root, 5 its fifth, 8 the octave above.
    private static readonly string[] BassLine = ["R", "-", "-", "R", "5", "-", "R", "8"];

    public static int LengthInSamples => Bars * BarSamples;

    public static SoundBuffer Make()
    {
        var loop = new SoundBuffer(LengthInSamples);
        for (int bar = 0; bar < Bars; bar++)
        {
            int barStart = bar * BarSamples;
            var (root, voicing) = Chord(Chords[bar]);
            AddHarmony(loop, barStart, voicing);
            AddBass(loop, barStart, root);
            AddLead(loop, barStart, Melody[bar]);
            AddDrums(loop, barStart, bar);
        }

        Mastering.FinishLoop(loop, 1.3);
        return loop;
    }

    private static void AddHarmony(SoundBuffer loop, int barStart, int[] voicing)
    {
        foreach (int note in voicing)
        {
            double frequency = Glide.Note(note);
            loop.MixLooped(Instruments.Pad(frequency, BarSeconds), barStart, 0.05);
            var stab = Instruments.Stab(frequency, 0.7 * EighthSamples / (double)SoundBuffer.SampleRate);
            for (int beat = 0; beat < 4; beat++)
            {
                loop.MixLooped(stab, barStart + (beat * 2 * EighthSamples) + EighthSamples, 0.12);
            }
        }
    }

    private static void AddBass(SoundBuffer loop, int barStart, int root)
    {
        for (int step = 0; step < BassLine.Length; step++)
        {
            int interval = BassLine[step] switch
            {
                "R" => 0,
                "5" => 7,
                "8" => 12,
                _ => -1,
            };
            if (interval < 0)
            {
                continue;
            }

            int held = 1;
            while (step + held < BassLine.Length && BassLine[step + held] == "-")
            {
                held++;
            }

            double seconds = (held * EighthSamples / (double)SoundBuffer.SampleRate) - 0.03;
            loop.MixLooped(Instruments.Bass(Glide.Note(root + interval), seconds), barStart + (step * EighthSamples), 0.25);
        }
    }

    // The lead comes back as a quiet echo a dotted quarter later, and again fainter after that.
    private static void AddLead(SoundBuffer loop, int barStart, string bar)
    {
        foreach (var (step, steps, midi) in Score.ParseBar(bar))
        {
            double seconds = (steps * EighthSamples / (double)SoundBuffer.SampleRate) - 0.02;
            var note = Instruments.Pluck(Glide.Note(midi), seconds);
            int at = barStart + (step * EighthSamples);
            loop.MixLooped(note, at, 0.3);
            loop.MixLooped(note, at + (3 * EighthSamples), 0.09);
            loop.MixLooped(note, at + (6 * EighthSamples), 0.035);
        }
    }

    // Kick on one and three (and a push on the "and" of two every other bar), claps on two and
    // four, hats on the off-beats, busier in the second half; the last bar ends on a snare run.
    private static void AddDrums(SoundBuffer loop, int barStart, int bar)
    {
        bool lastBar = bar == Bars - 1;
        int[] kicks = bar % 2 == 1 ? [0, 6, 8] : [0, 8];
        foreach (int sixteenth in kicks)
        {
            loop.MixLooped(Kit.Kick, barStart + (sixteenth * SixteenthSamples), 0.75);
        }

        loop.MixLooped(Kit.Clap, barStart + (4 * SixteenthSamples), 0.45);
        if (lastBar)
        {
            for (int i = 0; i < 4; i++)
            {
                loop.MixLooped(Kit.Snare, barStart + ((12 + i) * SixteenthSamples), 0.2 + (0.08 * i));
            }
        }
        else
        {
            loop.MixLooped(Kit.Clap, barStart + (12 * SixteenthSamples), 0.45);
        }

        for (int sixteenth = 0; sixteenth < 16; sixteenth++)
        {
            bool offBeat = sixteenth % 4 == 2;
            if (offBeat || (bar >= Bars / 2 && sixteenth % 2 == 1))
            {
                loop.MixLooped(Kit.Hat, barStart + (sixteenth * SixteenthSamples), offBeat ? 0.3 : 0.13);
            }
        }
    }

    private static double BarSeconds => BarSamples / (double)SoundBuffer.SampleRate;

    /// <summary>The bass root (octave 2) and a close triad voicing around C4 that moves little from chord to chord.</summary>
    private static (int Root, int[] Voicing) Chord(string name) => name switch
    {
        "C" => (36, [60, 64, 67]),
        "Dm" => (38, [62, 65, 69]),
        "Em" => (40, [59, 64, 67]),
        "F" => (41, [60, 65, 69]),
        "G" => (43, [59, 62, 67]),
        "Am" => (45, [60, 64, 69]),
        _ => throw new ArgumentException($"No voicing for chord '{name}'.", nameof(name)),
    };

    private static class Kit
    {
        public static readonly SoundBuffer Kick = DrumKit.Kick();
        public static readonly SoundBuffer Clap = DrumKit.Clap();
        public static readonly SoundBuffer Snare = DrumKit.Snare();
        public static readonly SoundBuffer Hat = DrumKit.Hat();
    }
}
