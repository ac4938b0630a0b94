/*
 * Checks the WAV files in the content folder's Audio directory against the names in Sound_Type and
 * Music_Type. Those names supply both the expected file list and the theory rows, and FilePath
 * turns a name into a path. Samples are decoded by the nested Pcm reader, which works apart from
 * the engine's WavReader, so the format test can hold one against the other. The remaining tests
 * look at the ends of a clip: near silence for one-shots, a small step for looped music.
 */
using System.Buffers.Binary;
using System.Text;
using QuizMob.Engine.Audio;
using QuizMob.Engine.Resources;
using QuizMob.Game.Services;

namespace QuizMob.Tests.Content;

public class AudioAssetTests
{
    private const int SampleRate = 44100;
    private const string MusicName = nameof(Music_Type.Music_1);

    private static readonly string AudioFolder = Path.Combine(FileContentSource.FindDefault().Root, "Audio");

    private static readonly string[] ClipNames = [.. Enum.GetNames<Sound_Type>(), .. Enum.GetNames<Music_Type>()];

    public static TheoryData<string> Clips => [.. ClipNames];

    public static TheoryData<string> OneShots => [.. Enum.GetNames<Sound_Type>()];

    [Fact]
    public void The_audio_folder_holds_exactly_one_wav_per_sound_type_and_the_music()
    {
        var expected = ClipNames.Select(name => name + ".wav").Order(StringComparer.Ordinal);
        // GetFiles promises no order, so both sides are sorted ordinally. It lists every file, so
        // a stray one of another type fails too.
        var actual = Directory.GetFiles(AudioFolder).Select(Path.GetFileName).Order(StringComparer.Ordinal);

        Assert.Equal(expected, actual);
        // The comparison above still passes when an enum member and its file are added together;
        // this count has to be changed by hand.
        Assert.Equal(14, actual.Count());
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_is_16_bit_44100_hz_mono_pcm_that_never_reaches_full_scale(string name)
    {
        var wav = Pcm.Read(FilePath(name));

        Assert.Equal((1, 1, SampleRate, 16), (wav.Format, wav.Channels, wav.SampleRate, wav.Bits));
        Assert.NotEmpty(wav.Samples);
        // Leaves out -32768, -32767 and 32767, so a clip that touches either end of the 16-bit
        // range fails.
        Assert.All(wav.Samples, sample => Assert.InRange(sample, -32766, 32766));

        using var stream = File.OpenRead(FilePath(name));
        var clip = WavReader.Read(name, stream);
        // With one channel a sample is a frame, so 44100 samples must read as 1 second in the
        // engine.
        Assert.Equal(wav.Samples.Length / (float)SampleRate, clip.Length, 5);
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void One_shots_start_and_end_on_silence_so_they_never_click(string name)
    {
        var samples = Pcm.Read(FilePath(name)).Samples;

        Assert.InRange(samples[0], -16, 16);
        Assert.InRange(samples[^1], -16, 16);
    }

    // Played looping, the last sample is followed by the first: the step between them must be as
    // small as the steps around it, not the jump of a cut-off note.
    [Fact]
    public void The_music_loop_joins_its_end_to_its_start_without_a_step()
    {
        var samples = Pcm.Read(FilePath(MusicName)).Samples;
        int seamStep = Math.Abs(samples[0] - samples[^1]);
        int largestNearby = 0;
        // Takes 31 steps from each end, so the clip needs at least 32 samples or the indexing
        // throws.
        for (int i = 1; i < 32; i++)
        {
            largestNearby = Math.Max(largestNearby, Math.Abs(samples[i] - samples[i - 1]));
            largestNearby = Math.Max(largestNearby, Math.Abs(samples[^i] - samples[^(i + 1)]));
        }

        Assert.True(seamStep <= 328, $"The loop jumps by {seamStep} at its seam.");
        // The fixed limit alone would pass a seam of 41 in a quiet passage whose steps are at most
        // 20; this one fails it.
        Assert.True(seamStep <= 2 * largestNearby, $"The seam step {seamStep} is out of line with the steps beside it (at most {largestNearby}).");
    }

    private static string FilePath(string name) => Path.Combine(AudioFolder, name + ".wav");

    /// <summary>The format fields and samples of a WAV file, read chunk by chunk.</summary>
    private sealed record Pcm(int Format, int Channels, int SampleRate, int Bits, short[] Samples)
    {
        public static Pcm Read(string path)
        {
            byte[] bytes = File.ReadAllBytes(path);
            Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
            // The RIFF size leaves out its own eight-byte header: a file of 1044 bytes must say
            // 1036.
            Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
            Assert.Equal("WAVE", Encoding.ASCII.GetString(bytes, 8, 4));

            Pcm? format = null;
            short[]? samples = null;
            // Chunks are walked by their sizes, so unknown ones are skipped and "fmt " and "data"
            // may come in either order.
            for (int offset = 12; offset + 8 <= bytes.Length;)
            {
                string tag = Encoding.ASCII.GetString(bytes, offset, 4);
                int size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset + 4));
                var body = bytes.AsSpan(offset + 8, size);
                if (tag == "fmt ")
                {
                    format = new Pcm(
                        BinaryPrimitives.ReadInt16LittleEndian(body),
                        BinaryPrimitives.ReadInt16LittleEndian(body[2..]),
                        BinaryPrimitives.ReadInt32LittleEndian(body[4..]),
                        BinaryPrimitives.ReadInt16LittleEndian(body[14..]),
                        []);
                }
                else if (tag == "data")
                {
                    samples = new short[size / 2];
                    for (int i = 0; i < samples.Length; i++)
                    {
                        samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(2 * i)..]);
                    }
                }

                // Chunks are padded to an even length and the pad byte is not counted: a size of 5
                // advances 8 + 5 + 1 = 14.
                offset += 8 + size + (size & 1);
            }

            Assert.NotNull(format);
            Assert.NotNull(samples);
            return format with { Samples = samples };
        }
    }
}
