namespace QuizMob.ArtGen.Audio.Music;

/// <summary>
/// Bars written as eighth-note steps separated by spaces: a note name with its octave ("E5", "F#4",
/// "Bb3") starts a note, "-" holds the one before for another step and "." is a rest.
/// </summary>
public static class Score
{
    private static readonly int[] Semitones = [9, 11, 0, 2, 4, 5, 7];

    /// <summary>The notes of one bar as (first step, steps held, MIDI note).</summary>
    public static IReadOnlyList<(int Step, int Steps, int Midi)> ParseBar(string bar)
    {
        var notes = new List<(int Step, int Steps, int Midi)>();
        string[] tokens = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (int step = 0; step < tokens.Length; step++)
        {
            string token = tokens[step];
            if (token == "-")
            {
                if (notes.Count == 0 || notes[^1].Step + notes[^1].Steps != step)
                {
                    throw new FormatException($"'-' at step {step} of \"{bar}\" holds no note.");
                }

                notes[^1] = notes[^1] with { Steps = notes[^1].Steps + 1 };
            }
            else if (token != ".")
            {
                notes.Add((step, 1, Midi(token)));
            }
        }

        return notes;
    }

    /// <summary>The MIDI number of a note name such as "C4" (60) or "F#5".</summary>
    public static int Midi(string name)
    {
        int letter = name[0] - 'A';
        if (letter is < 0 or > 6)
        {
            throw new FormatException($"'{name}' is not a note.");
        }

        int accidental = name[1] switch
        {
            '#' => 1,
            'b' => -1,
            _ => 0,
        };
        int octave = int.Parse(name.AsSpan(accidental == 0 ? 1 : 2), System.Globalization.CultureInfo.InvariantCulture);
        return (12 * (octave + 1)) + Semitones[letter] + accidental;
    }
}
