namespace QuizMob.Tests.Desktop;

/// <summary>A file on a disk that holds only <see cref="Room"/> bytes: a write past it puts down what fits and fails as a full disk does.</summary>
internal sealed class FillingDisk : Stream
{
    private readonly MemoryStream _bytes = new();

    public long Room { get; set; }

    public string Text => System.Text.Encoding.UTF8.GetString(_bytes.ToArray());

    public override bool CanRead => false;

    public override bool CanSeek => true;

    public override bool CanWrite => true;

    public override long Length => _bytes.Length;

    public override long Position
    {
        get => _bytes.Position;
        set => _bytes.Position = value;
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        int fits = (int)Math.Clamp(Room - _bytes.Position, 0, buffer.Length);
        _bytes.Write(buffer[..fits]);
        if (fits < buffer.Length)
        {
            throw new IOException("No space left on device");
        }
    }

    public override void Flush()
    {
    }

    public override void SetLength(long value) => _bytes.SetLength(value);

    public override long Seek(long offset, SeekOrigin origin) => _bytes.Seek(offset, origin);

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
