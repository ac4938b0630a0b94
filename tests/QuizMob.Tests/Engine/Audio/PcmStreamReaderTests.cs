/*
 * Tests how PcmStreamReader feeds the samples of a file to playback one buffer at a time: once
 * through, looping, after a rewind, and when the file fails. The constructor writes a file whose
 * samples lie between other bytes, and Reader opens a region covering just the samples. Tests
 * compare what Fill delivers with the samples in memory; a failing file must show as a Fault and a
 * count of 0, not as an exception.
 */
using QuizMob.Engine.Audio;
using QuizMob.Tests.Engine.Settings;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Engine.Audio;

public sealed class PcmStreamReaderTests : IDisposable
{
    // Samples behind a header and a chunk of something else, as in a real file. They do not divide
    // by the buffer, so the end falls inside a buffer; and they are longer than a file stream's
    // own buffer, so a file cut short is noticed while playing.
    private const int Offset = 100;
    private const int Length = 10_000;
    private const int BufferSize = 640;

    private readonly TempFolder _folder = new();
    private readonly string _file;
    private readonly byte[] _samples = WavFixture.Samples(Length);

    public PcmStreamReaderTests()
    {
        _file = _folder.File("music.wav");
        // The 100 bytes before the samples and the 50 after them stay zero, so a reader that
        // starts too early or runs past the end delivers bytes that do not match.
        var bytes = new byte[Offset + Length + 50];
        _samples.CopyTo(bytes, Offset);
        File.WriteAllBytes(_file, bytes);
    }

    [Fact]
    public void Without_a_loop_the_samples_come_once_in_order_then_a_short_buffer_then_nothing()
    {
        using var reader = Reader();

        var heard = Drain(reader, BufferSize, out var counts);

        Assert.Equal(_samples, heard);
        // 10,000 bytes make 15 full buffers, 9,600 bytes, and a last one of 400; the 0 is the call
        // that tells Drain to stop.
        Assert.Equal([.. Enumerable.Repeat(BufferSize, 15), 400, 0], counts);
        Assert.Equal(0, reader.Fill(new byte[BufferSize]));
        Assert.Null(reader.Fault);
    }

    [Fact]
    public void A_loop_goes_on_from_the_first_sample_inside_the_buffer_that_reaches_the_end()
    {
        using var reader = Reader();
        reader.Loop = true;
        var buffer = new byte[BufferSize];
        var heard = new List<byte>();

        // 40 buffers are 25,600 bytes, a little over two and a half passes, so the end is crossed
        // twice, each time inside a buffer that must still come back full.
        for (int i = 0; i < 40; i++)
        {
            Assert.Equal(BufferSize, reader.Fill(buffer));
            heard.AddRange(buffer);
        }

        var expected = Enumerable.Repeat(_samples, 3).SelectMany(s => s).Take(heard.Count);
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void A_rewind_starts_again_from_the_first_sample()
    {
        using var reader = Reader();
        var buffer = new byte[BufferSize];
        // Two fills leave the reader at byte 1,280, so the rewind has something to undo.
        reader.Fill(buffer);
        reader.Fill(buffer);

        reader.Rewind();
        reader.Fill(buffer);

        Assert.Equal(_samples[..BufferSize], buffer);
    }

    [Fact]
    public void A_file_that_is_gone_or_cut_short_is_reported_once_and_then_gives_nothing()
    {
        using var gone = Reader();
        // The file goes away after the reader is made but before its first Fill, so it is Fill
        // that has to turn the failed opening into a Fault.
        File.Move(_file, _file + ".moved");
        Assert.Equal(0, gone.Fill(new byte[BufferSize]));
        Assert.NotNull(gone.Fault);
        File.Move(_file + ".moved", _file);
        // The file is back, yet a reader that has failed stays silent and does not try again.
        Assert.Equal(0, gone.Fill(new byte[BufferSize]));

        using var cut = Reader();
        cut.Loop = true;
        Assert.Equal(BufferSize, cut.Fill(new byte[BufferSize]));
        using (var file = new FileStream(_file, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
        {
            // Half of the samples, 5,000 bytes, remain. Looping is on, so the reader must take the
            // early end for a fault and not for the place to start over.
            file.SetLength(Offset + (Length / 2));
        }

        var buffer = new byte[BufferSize];
        int filled = 0;
        // The limit of 40 keeps the test from hanging if no fault is ever reported; the assertion
        // after the loop then fails.
        for (int i = 0; i < 40 && cut.Fault == null; i++)
        {
            filled += cut.Fill(buffer);
        }

        Assert.NotNull(cut.Fault);
        // The first fill already took 640 of the 5,000 bytes left, so at most 4,360 can follow.
        Assert.InRange(filled, 0, (Length / 2) - BufferSize);
        Assert.Equal(0, cut.Fill(buffer));
    }

    [Fact]
    public void Looping_playback_reads_without_allocating()
    {
        using var reader = Reader();
        reader.Loop = true;
        var buffer = new byte[BufferSize];

        // The reader and the buffer are made beforehand, so what is measured is Fill alone.
        long allocated = SteadyAllocations.Measure(() => reader.Fill(buffer), 200);

        Assert.Equal(0, allocated);
    }

    public void Dispose() => _folder.Dispose();

    private PcmStreamReader Reader() => new(new PcmRegion(() => File.OpenRead(_file), Offset, Length));

    /// <summary>
    /// Fills until a call gives 0, and keeps that 0 in counts. A looping reader would never end it.
    /// Each part is copied out because the buffer is used again.
    /// </summary>
    private static byte[] Drain(PcmStreamReader reader, int size, out List<int> counts)
    {
        var buffer = new byte[size];
        var heard = new List<byte>();
        counts = new List<int>();
        int count;
        do
        {
            count = reader.Fill(buffer);
            counts.Add(count);
            heard.AddRange(buffer.AsSpan(0, count).ToArray());
        }
        while (count > 0);

        return [.. heard];
    }
}
