/*
 * Builds each one-shot from a table of names and factory methods, masters it, and writes it as a
 * WAV, then writes the music. The listing and the writing share that table and one path helper, so
 * both name the same files.
 */
using QuizMob.ArtGen.Audio.Music;

namespace QuizMob.ArtGen.Audio;

/// <summary>Synthesises the game's sounds (mono) and its music bed (stereo) into content/Audio as 16-bit 44.1 kHz WAV.</summary>
public sealed class AudioGenerator : IArtGenerator
{
    public const string MusicName = "Music_1";

    // In the order of the game's sound types.
    private static readonly (string Name, Func<SoundBuffer> Make)[] OneShots =
    [
        ("Dead_1", KnockoutSounds.Bonk),
        ("Dead_2", KnockoutSounds.Boing),
        ("Dead_3", KnockoutSounds.WhooshPop),
        ("Dead_4", KnockoutSounds.SlideDown),
        ("Dead_5", KnockoutSounds.PopWhee),
        ("Cheer", FanfareSounds.Cheer),
        ("Revive", ChimeSounds.Revive),
        ("Collect", ChimeSounds.Collect),
        ("Rally", FanfareSounds.Rally),
        ("Upgrade", FanfareSounds.Upgrade),
        ("Accumulate", ChimeSounds.Accumulate),
        ("Accumulate_In", ChimeSounds.AccumulateIn),
        ("OpenBox", ChimeSounds.OpenBox),
    ];

    public string Name => "audio";

    public IReadOnlyList<string> OutputFiles() =>
        [.. OneShots.Select(s => FilePath(s.Name)), FilePath(MusicName)];

    public void Generate(string contentRoot)
    {
        // Needed first, because WriteAllBytes fails if the folder is missing; an existing folder
        // is left as it is.
        Directory.CreateDirectory(Path.Combine(contentRoot, "Audio"));
        foreach (var (name, make) in OneShots)
        {
            var sound = make();
            // Changes the samples in place, so it must come before encoding. The music skips it,
            // since its fades to zero would leave a dip at the loop's seam.
            Mastering.FinishOneShot(sound);
            Write(contentRoot, name, WavWriter.Encode(sound));
        }

        Write(contentRoot, MusicName, WavWriter.Encode(MusicLoop.Make()));
    }

    /// <summary>
    /// Relative to the content root: "Cheer" becomes Cheer.wav inside Audio, the folder Generate
    /// creates.
    /// </summary>
    private static string FilePath(string name) => Path.Combine("Audio", name + ".wav");

    /// <summary>
    /// Replaces an existing file of that name.
    /// </summary>
    private static void Write(string contentRoot, string name, byte[] wav) =>
        File.WriteAllBytes(Path.Combine(contentRoot, FilePath(name)), wav);
}
