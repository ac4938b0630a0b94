/*
 * Tests how WavReader finds the samples in a WAV file and decides whether a clip holds them or
 * streams them from the file. WavFixture builds the files, with sample bytes that follow a known
 * pattern, so a wrong offset shows in the bytes read. A clip is streamed when it is long and the
 * caller also passes a function that can open the file again; otherwise its samples are read into
 * memory. The last test checks the same split on shipped sounds loaded through ResourceLibrary.
 */
using System.Globalization;
using QuizMob.Engine.Audio;
using QuizMob.Engine.Core;
using QuizMob.Engine.Resources;
using QuizMob.Tests.Engine.Settings;

namespace QuizMob.Tests.Engine.Audio;

public class WavReaderTests
{
    /// <summary>
    /// The RIFF header takes 12 bytes, the format chunk's tag and size 8, and its body 16, so the
    /// next chunk starts at byte 36.
    /// </summary>
    private const int FormatEnd = 12 + 8 + 16;

    [Theory]
    [InlineData(1, 1000, "")]
    [InlineData(2, 4000, "LIST 26")]
    [InlineData(2, 4000, "LIST 27 fact 4")]
    public void The_header_alone_tells_the_format_and_where_the_samples_lie_past_any_other_chunks(int channels, int sampleBytes, string chunks)
    {
        var words = chunks.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var others = new (string Tag, int Size)[words.Length / 2];
        long expectedOffset = FormatEnd + 8;
        for (int i = 0; i < others.Length; i++)
        {
            others[i] = (words[2 * i], int.Parse(words[(2 * i) + 1], CultureInfo.InvariantCulture));
            // A chunk has 8 bytes of tag and size, and an odd body is followed by one padding
            // byte. "LIST 27 fact 4" therefore moves the samples from 44 to 44 + 36 + 12 = 92.
            expectedOffset += 8 + others[i].Size + (others[i].Size & 1);
        }

        using var stream = new MemoryStream(WavFixture.File(channels, sampleBytes, others));

        var layout = WavReader.ReadLayout("test", stream);

        Assert.Equal(new WavLayout(channels, WavFixture.SampleRate, expectedOffset, sampleBytes), layout);
        stream.Position = layout.DataOffset;
        Assert.Equal(WavFixture.Samples(4), new BinaryReader(stream).ReadBytes(4));
    }

    [Fact]
    public void A_long_sound_is_left_in_its_file_and_a_short_one_is_read_into_the_clip()
    {
        using var folder = new TempFolder();
        // The extra 4,002 bytes put the sound over the limit for streaming and are not a whole
        // number of 4-byte stereo frames.
        int longBytes = WavReader.StreamedAbove + 4002;
        string longFile = folder.File("long.wav");
        File.WriteAllBytes(longFile, WavFixture.File(2, longBytes, ("LIST", 9)));
        string shortFile = folder.File("short.wav");
        File.WriteAllBytes(shortFile, WavFixture.File(1, 2000));

        var streamed = Read(longFile);
        var held = Read(shortFile);
        using var unopenable = File.OpenRead(longFile);
        // No function to open the file again is passed, so even this long sound has to be held in
        // the clip.
        var heldWithoutReopening = WavReader.Read("long", unopenable);

        Assert.Empty(streamed.Pcm16);
        Assert.NotNull(streamed.Streamed);
        // The 9-byte chunk takes 8 + 9 + 1 = 18 bytes in the file, and the samples' own tag and
        // size take 8 more. The streamed length leaves out the last 2 bytes, which are half a
        // frame.
        Assert.Equal((FormatEnd + 18 + 8, longBytes - 2), (streamed.Streamed.Offset, streamed.Streamed.Length));
        Assert.Equal((2, WavFixture.SampleRate), (streamed.Channels, streamed.SampleRate));
        Assert.Equal((longBytes - 2) / (4f * WavFixture.SampleRate), streamed.Length, 5);

        Assert.Null(held.Streamed);
        Assert.Equal(WavFixture.Samples(2000), held.Pcm16);
        Assert.Equal(2000 / (2f * WavFixture.SampleRate), held.Length, 5);
        Assert.Equal(WavFixture.Samples(longBytes), heldWithoutReopening.Pcm16);
    }

    [Fact]
    public void A_cut_short_file_is_damaged_whether_its_samples_would_be_streamed_or_held()
    {
        var whole = WavFixture.File(2, WavReader.StreamedAbove + 4000);

        // The cuts fall one byte before the end of the samples, between the tag and the size of
        // the data chunk, and right before the body of the format chunk.
        foreach (int kept in new[] { whole.Length - 1, FormatEnd + 4, 20 })
        {
            using var stream = new MemoryStream(whole[..kept]);
            // The function given for opening again returns the whole file, so the damage can only
            // be noticed from the stream that is being read now.
            Assert.Throws<InvalidDataException>(() => WavReader.Read("cut", stream, () => new MemoryStream(whole)));
        }
    }

    [Fact]
    public void Through_the_resources_the_music_bed_streams_and_the_effects_are_held()
    {
        var library = new ResourceLibrary(new TemplateRegistry(), FileContentSource.FindDefault());

        var music = library.Load<AudioClip>("Audio/Music_1")!;
        var effect = library.Load<AudioClip>("Audio/Cheer")!;

        Assert.Empty(music.Pcm16);
        Assert.True(music.Length >= 120, $"The music is {music.Length} s.");
        using (var file = music.Streamed!.Open())
        {
            // The samples must end inside the file and beyond the streaming limit.
            Assert.InRange(music.Streamed.Offset + music.Streamed.Length, WavReader.StreamedAbove, file.Length);
        }

        Assert.Null(effect.Streamed);
        Assert.NotEmpty(effect.Pcm16);
    }

    /// <summary>
    /// The stream is closed on return, so a streamed clip can reach its samples only through the
    /// function passed here.
    /// </summary>
    private static AudioClip Read(string path)
    {
        using var stream = File.OpenRead(path);
        return WavReader.Read(Path.GetFileNameWithoutExtension(path), stream, () => File.OpenRead(path));
    }
}
