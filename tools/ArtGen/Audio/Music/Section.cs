namespace QuizMob.ArtGen.Audio.Music;

/// <summary>How hard the drums play in a section.</summary>
public enum Drums
{
    /// <summary>No kick or claps: hats only, for the breakdown.</summary>
    Hats,

    /// <summary>Kick on one and three and off-beat hats.</summary>
    Light,

    /// <summary>Kick, claps on two and four and off-beat hats.</summary>
    Full,

    /// <summary>As full, with sixteenth hats and a push on the kick.</summary>
    Busy,
}

/// <summary>
/// Eight bars of the music bed: their chords, the melody (eighth-note steps in <see cref="Score"/>'s
/// text, or none), who plays it, how hard the drums play and whether a mallet arpeggio runs.
/// </summary>
public sealed record Section(string Name, string[] Chords, string[]? Melody, Drums Drums)
{
    /// <summary>The melody on the soft mallet an octave down instead of the plucked lead.</summary>
    public bool MalletLead { get; init; }

    /// <summary>A sixteenth-note arpeggio of the chord on the mallet, swinging between the sides.</summary>
    public bool Arpeggio { get; init; }

    /// <summary>The melody doubled a sixth below, quietly, on the other side.</summary>
    public bool Harmony { get; init; }

    /// <summary>The section's last bar ends on a snare run into the next.</summary>
    public bool Fill { get; init; }
}
