/*
 * Checks the shipped sound files themselves: their names, format, loudness, stereo width, and how
 * they start, end and loop. The clip names come from the Sound_Type and Music_Type enums, so a new
 * enum member needs a WAV file of the same name. Pcm.Read parses a file independently of the
 * engine's WavReader and gives the tests raw 16-bit samples to measure. Stereo samples stay
 * interleaved, left then right, so tests on the music must step by two or split the channels.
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
    /// <summary>
    /// The one clip expected in stereo; the format test takes any other name to be mono.
    /// </summary>
    private const string MusicName = nameof(Music_Type.Music_1);

    private static readonly string AudioFolder = Path.Combine(FileContentSource.FindDefault().Root, "Audio");

    private static readonly string[] ClipNames = [.. Enum.GetNames<Sound_Type>(), .. Enum.GetNames<Music_Type>()];

    public static TheoryData<string> Clips => [.. ClipNames];

    public static TheoryData<string> OneShots => [.. Enum.GetNames<Sound_Type>()];

    [Fact]
    public void The_audio_folder_holds_exactly_one_wav_per_sound_type_and_the_music()
    {
        var expected = ClipNames.Select(name => name + ".wav").Order(StringComparer.Ordinal);
        var actual = Directory.GetFiles(AudioFolder).Select(Path.GetFileName).Order(StringComparer.Ordinal);

        Assert.Equal(expected, actual);
        // The comparison above follows the enums by itself; this count makes adding or removing a
        // clip a deliberate change here too.
        Assert.Equal(14, actual.Count());
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_is_16_bit_44100_hz_pcm_mono_for_effects_and_stereo_for_the_music_that_never_reaches_full_scale(string name)
    {
        var wav = Pcm.Read(FilePath(name));
        int channels = name == MusicName ? 2 : 1;

        Assert.Equal((1, channels, SampleRate, 16), (wav.Format, wav.Channels, wav.SampleRate, wav.Bits));
        Assert.NotEmpty(wav.Samples);
        // Stops one short of 32767 on both sides, so a peak clipped at either end of the 16-bit
        // range fails.
        Assert.All(wav.Samples, sample => Assert.InRange(sample, -32766, 32766));

        using var stream = File.OpenRead(FilePath(name));
        var clip = WavReader.Read(name, stream);
        // The engine's reader must agree with the parser here on the length in seconds. Samples
        // are divided by the channel count as well as the rate: 176400 stereo samples are 176400 /
        // 88200 = 2 seconds.
        Assert.Equal(wav.Samples.Length / (float)(SampleRate * channels), clip.Length, 5);
    }

    // Heard together in a level, no effect may drown another: whole-sound RMS levels within 3 dB.
    [Fact]
    public void The_effects_are_within_3_db_of_each_other_in_loudness()
    {
        // Measured over the whole file, so silence inside a clip lowers its level. A gap of 3 dB
        // is about twice the power.
        var levels = Enum.GetNames<Sound_Type>().ToDictionary(name => name, name => RmsDecibels(Pcm.Read(FilePath(name)).Samples));
        double loudest = levels.Values.Max();
        double quietest = levels.Values.Min();

        Assert.True(loudest - quietest <= 3, $"From {levels.MinBy(l => l.Value).Key} at {quietest:F1} dB to {levels.MaxBy(l => l.Value).Key} at {loudest:F1} dB RMS.");
    }

    // An hour's session hears the music many times: it runs two minutes or more before it comes
    // round, and its sides differ (a stereo mix, not one channel copied).
    [Fact]
    public void The_music_is_a_stereo_bed_of_two_minutes_or_more()
    {
        var samples = Pcm.Read(FilePath(MusicName)).Samples;
        double seconds = samples.Length / 2.0 / SampleRate;
        Assert.True(seconds >= 120, $"The music comes round after {seconds:F1} s.");

        // Splits the mix into what differs between the channels and what they share. A pair of
        // 1000 and 600 adds 400² = 160000 to the sides and 1600² = 2560000 to the middle, a ratio
        // of 0.0625 or about -12 dB, which passes. Two identical channels leave the sides at 0,
        // whose logarithm is minus infinity, and fail.
        double sides = 0;
        double middle = 0;
        for (int i = 0; i + 1 < samples.Length; i += 2)
        {
            sides += Math.Pow(samples[i] - samples[i + 1], 2);
            middle += Math.Pow(samples[i] + samples[i + 1], 2);
        }

        Assert.InRange(10 * Math.Log10(sides / middle), -30, -3);
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void One_shots_start_and_end_on_silence_so_they_never_click(string name)
    {
        var samples = Pcm.Read(FilePath(name)).Samples;

        // 16 steps of 32768 is about 0.05% of full scale, so near silence is accepted, not just
        // exact zero.
        Assert.InRange(samples[0], -16, 16);
        Assert.InRange(samples[^1], -16, 16);
    }

    // Played looping, the last sample is followed by the first: the step between them must be as
    // small as the steps around it, not the jump of a cut-off note.
    [Fact]
    public void The_music_loop_joins_its_end_to_its_start_without_a_step()
    {
        var interleaved = Pcm.Read(FilePath(MusicName)).Samples;
        for (int channel = 0; channel < 2; channel++)
        {
            var samples = interleaved.Where((_, i) => i % 2 == channel).ToArray();
            int seamStep = Math.Abs(samples[0] - samples[^1]);
            int largestNearby = 0;
            // Takes the 31 steps after the start and the 31 before the end; at i = 1 these are the
            // first two samples and the last two.
            for (int i = 1; i < 32; i++)
            {
                largestNearby = Math.Max(largestNearby, Math.Abs(samples[i] - samples[i - 1]));
                largestNearby = Math.Max(largestNearby, Math.Abs(samples[^i] - samples[^(i + 1)]));
            }

            // Two limits: 328 is about 1% of full scale, and the next check also ties the seam to
            // the music around it, so a quiet passage allows less.
            Assert.True(seamStep <= 328, $"Channel {channel} jumps by {seamStep} at the seam.");
            Assert.True(seamStep <= 2 * largestNearby, $"Channel {channel}'s seam step {seamStep} is out of line with the steps beside it (at most {largestNearby}).");
        }
    }

    private static string FilePath(string name) => Path.Combine(AudioFolder, name + ".wav");

    /// <summary>
    /// Mean square relative to full scale, in decibels. Taking 10 times the logarithm of the square
    /// equals 20 times that of the RMS, so a constant 16384 gives 10 · log10(0.25), about -6 dB.
    /// </summary>
    private static double RmsDecibels(short[] samples)
    {
        double sum = 0;
        foreach (short sample in samples)
        {
            sum += (double)sample * sample;
        }

        return 10 * Math.Log10(sum / samples.Length / (32768.0 * 32768.0));
    }

    /// <summary>The format fields and samples of a WAV file, read chunk by chunk.</summary>
    private sealed record Pcm(int Format, int Channels, int SampleRate, int Bits, short[] Samples)
    {
        public static Pcm Read(string path)
        {
            byte[] bytes = File.ReadAllBytes(path);
            Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
            // The RIFF size leaves out the tag and the size field itself, hence 8 less than the
            // file.
            Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
            Assert.Equal("WAVE", Encoding.ASCII.GetString(bytes, 8, 4));

            Pcm? format = null;
            short[]? samples = null;
            // Chunks start after the 12-byte RIFF header. Unknown ones are stepped over, and
            // format and data may come in either order because they are joined after the loop.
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

                // Chunks are padded to an even length and the size field does not count the pad
                // byte: a size of 5 moves the offset by 8 + 5 + 1 = 14.
                offset += 8 + size + (size & 1);
            }

            Assert.NotNull(format);
            Assert.NotNull(samples);
            return format with { Samples = samples };
        }
    }
}
