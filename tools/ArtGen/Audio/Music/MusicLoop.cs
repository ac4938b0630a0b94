namespace QuizMob.ArtGen.Audio.Music;

/// <summary>
/// The background music: a stereo bed of eight sections of eight bars in C major at 122.5 BPM, a
/// tempo at which a sixteenth note is exactly 5400 samples, so every note starts on a whole sample
/// and the bed is exactly 256 beats (5 529 600 samples, about 2 min 5 s) before it comes round.
/// The sections change the chords, the melody, the lead's voice, the drums and the texture, so a
/// long session does not hear the same half minute again and again. Everything is mixed with
/// wrap-around, so the tails of the last bar sound over the first one and the seam is as smooth
/// as any other moment.
/// </summary>
public static class MusicLoop
{
    public const int SixteenthSamples = 5400;
    public const int EighthSamples = 2 * SixteenthSamples;
    public const int BarSamples = 16 * SixteenthSamples;
    public const int BarsPerSection = 8;

    private static readonly string[] Home = ["C", "G", "Am", "F", "C", "G", "Am", "F"];
    private static readonly string[] Lift = ["F", "G", "Em", "Am", "Dm", "G", "C", "G"];

    private static readonly string[] VerseTune =
    [
        "E5 - G5 - C6 - G5 E5", "D5 - G5 - B5 - A5 G5", "C5 - E5 - A5 - G5 E5", "F5 - E5 F5 A5 - G5 -",
        "E5 - G5 - C6 - D6 C6", "B5 - G5 - D5 - G5 A5", "C6 - B5 A5 E5 - A5 B5", "A5 - F5 - G5 - - -",
    ];

    private static readonly string[] LiftTune =
    [
        "A5 - C6 - A5 - F5 -", "G5 - B5 - D6 - B5 -", "G5 - E5 - B5 - G5 -", "A5 - E5 - C6 - B5 A5",
        "F5 - A5 - D6 - C6 A5", "B5 - D6 - G5 - B5 -", "C6 - - - G5 - E5 -", "B5 - A5 - G5 - D5 -",
    ];

    private static readonly string[] BreakdownTune =
    [
        "A5 - - - E5 - - -", "F5 - - - C6 - - -", "E5 - - - G5 - - -", "D5 - - - B5 - - -",
        "C6 - - - A5 - - -", "A5 - - - F5 - - -", "G5 - B5 - D6 - - -", "D6 - - - - - . .",
    ];

    private static readonly string[] BridgeTune =
    [
        "D5 - F5 - A5 - F5 -", "E5 - G5 - B5 - G5 -", "F5 - A5 - C6 - A5 F5", "G5 - B5 - D6 - B5 G5",
        "A5 - C6 - E6 - C6 A5", "F5 - A5 - C6 - A5 -", "D5 - F5 - A5 - F5 D5", "G5 - - - D5 - G5 -",
    ];

    private static readonly string[] OutroTune =
    [
        "E5 - . . G5 - . .", "D5 - . . B4 - . .", "C5 - . . E5 - . .", "F5 - . . A5 - . .",
        "A5 - . . C6 - . .", "B5 - . . D6 - . .", "C6 - - - - - . .", ". . . . . . . .",
    ];

    // Intro, verse, lift, breakdown, second verse on the mallet, bridge, lift again doubled, and a
    // quiet outro whose last G leads back to the intro's C.
    private static readonly Section[] Sections =
    [
        new("intro", Home, null, Drums.Light) { Arpeggio = true },
        new("verse", Home, VerseTune, Drums.Full),
        new("lift", Lift, LiftTune, Drums.Busy) { Fill = true },
        new("breakdown", ["Am", "F", "C", "G", "Am", "F", "G", "G"], BreakdownTune, Drums.Hats) { MalletLead = true, Arpeggio = true },
        new("second verse", Home, VerseTune, Drums.Full) { MalletLead = true, Harmony = true },
        new("bridge", ["Dm", "Em", "F", "G", "Am", "F", "Dm", "G"], BridgeTune, Drums.Full) { Fill = true },
        new("lift again", Lift, LiftTune, Drums.Busy) { Harmony = true, Arpeggio = true },
        new("outro", ["C", "G", "Am", "F", "F", "G", "C", "G"], OutroTune, Drums.Light) { MalletLead = true, Fill = true },
    ];

    // R is the chord's root, 5 its fifth, 8 the octave above.
    private static readonly string[] BassLine = ["R", "-", "-", "R", "5", "-", "R", "8"];
    private static readonly string[] QuietBassLine = ["R", "-", "-", "-", "5", "-", "-", "-"];

    public static int Bars => Sections.Length * BarsPerSection;

    public static int LengthInSamples => Bars * BarSamples;

    public static StereoBuffer Make()
    {
        var bed = new StereoBuffer(LengthInSamples);
        for (int s = 0; s < Sections.Length; s++)
        {
            var section = Sections[s];
            for (int b = 0; b < BarsPerSection; b++)
            {
                int barStart = ((s * BarsPerSection) + b) * BarSamples;
                var (root, voicing) = Chord(section.Chords[b]);
                AddHarmony(bed, barStart, voicing, section.Drums != Drums.Hats);
                AddBass(bed, barStart, root, section.Drums == Drums.Hats ? QuietBassLine : BassLine);
                if (section.Arpeggio)
                {
                    AddArpeggio(bed, barStart, voicing, b);
                }

                if (section.Melody is { } melody)
                {
                    AddLead(bed, barStart, melody[b], section);
                }

                AddDrums(bed, barStart, section.Drums, section.Fill && b == BarsPerSection - 1);
            }
        }

        Mastering.FinishLoop(bed, 1.3);
        return bed;
    }

    private static void AddHarmony(StereoBuffer bed, int barStart, int[] voicing, bool stabs)
    {
        foreach (int note in voicing)
        {
            double frequency = Glide.Note(note);
            bed.MixLooped(Instruments.Pad(frequency, BarSeconds, 0.003), barStart, 0.05, -0.6);
            bed.MixLooped(Instruments.Pad(frequency, BarSeconds, 0.005), barStart, 0.05, 0.6);
            if (!stabs)
            {
                continue;
            }

            var stab = Instruments.Stab(frequency, 0.7 * EighthSamples / (double)SoundBuffer.SampleRate);
            for (int beat = 0; beat < 4; beat++)
            {
                bed.MixLooped(stab, barStart + (beat * 2 * EighthSamples) + EighthSamples, 0.12, -0.3);
            }
        }
    }

    private static void AddBass(StereoBuffer bed, int barStart, int root, string[] line)
    {
        for (int step = 0; step < line.Length; step++)
        {
            int interval = line[step] switch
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
            while (step + held < line.Length && line[step + held] == "-")
            {
                held++;
            }

            double seconds = (held * EighthSamples / (double)SoundBuffer.SampleRate) - 0.03;
            bed.MixLooped(Instruments.Bass(Glide.Note(root + interval), seconds), barStart + (step * EighthSamples), 0.25, 0);
        }
    }

    // The chord's notes an octave up, rising and falling in sixteenths, each a little to one side.
    private static void AddArpeggio(StereoBuffer bed, int barStart, int[] voicing, int bar)
    {
        int[] order = [0, 1, 2, 1];
        for (int sixteenth = 0; sixteenth < 16; sixteenth++)
        {
            int note = voicing[order[sixteenth % order.Length]] + (sixteenth >= 8 && bar % 2 == 1 ? 24 : 12);
            var strike = Instruments.Mallet(Glide.Note(note), 0.25);
            bed.MixLooped(strike, barStart + (sixteenth * SixteenthSamples), sixteenth % 4 == 0 ? 0.07 : 0.045, sixteenth % 2 == 0 ? -0.5 : 0.5);
        }
    }

    // The lead comes back as a quiet echo a dotted quarter later on the other side, and again
    // fainter after that; the mallet plays an octave down, and the harmony a sixth below.
    private static void AddLead(StereoBuffer bed, int barStart, string bar, Section section)
    {
        foreach (var (step, steps, midi) in Score.ParseBar(bar))
        {
            double seconds = (steps * EighthSamples / (double)SoundBuffer.SampleRate) - 0.02;
            var note = section.MalletLead ? Instruments.Mallet(Glide.Note(midi - 12), seconds + 0.3) : Instruments.Pluck(Glide.Note(midi), seconds);
            int at = barStart + (step * EighthSamples);
            double level = section.MalletLead ? 0.38 : 0.3;
            bed.MixLooped(note, at, level, 0.2);
            bed.MixLooped(note, at + (3 * EighthSamples), level * 0.3, -0.7);
            bed.MixLooped(note, at + (6 * EighthSamples), level * 0.12, 0.7);
            if (section.Harmony)
            {
                bed.MixLooped(Instruments.Pluck(Glide.Note(midi - 9), seconds), at, 0.12, -0.4);
            }
        }
    }

    private static void AddDrums(StereoBuffer bed, int barStart, Drums drums, bool fill)
    {
        if (drums != Drums.Hats)
        {
            int[] kicks = drums == Drums.Busy ? [0, 6, 8] : [0, 8];
            foreach (int sixteenth in kicks)
            {
                bed.MixLooped(Kit.Kick, barStart + (sixteenth * SixteenthSamples), 0.75, 0);
            }
        }

        if (drums is Drums.Full or Drums.Busy)
        {
            bed.MixLooped(Kit.Clap, barStart + (4 * SixteenthSamples), 0.45, 0.1);
            if (!fill)
            {
                bed.MixLooped(Kit.Clap, barStart + (12 * SixteenthSamples), 0.45, 0.1);
            }
        }

        if (fill)
        {
            for (int i = 0; i < 4; i++)
            {
                bed.MixLooped(Kit.Snare, barStart + ((12 + i) * SixteenthSamples), 0.2 + (0.08 * i), -0.15 + (0.1 * i));
            }
        }

        for (int sixteenth = 0; sixteenth < 16; sixteenth++)
        {
            bool offBeat = sixteenth % 4 == 2;
            if (offBeat || (drums == Drums.Busy && sixteenth % 2 == 1))
            {
                bed.MixLooped(Kit.Hat, barStart + (sixteenth * SixteenthSamples), offBeat ? 0.3 : 0.13, 0.45);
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
