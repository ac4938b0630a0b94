namespace QuizMob.Engine.Audio;

/// <summary>
/// Reads a streamed clip's samples from its file one buffer at a time, for a player that feeds
/// the sound device as it goes. At the end of the samples a looping reader carries on from their
/// start within the same buffer, so the loop has no gap. A file that has gone or been cut short is
/// reported in <see cref="Fault"/> instead of thrown, so the player can go quiet.
/// </summary>
public sealed class PcmStreamReader(PcmRegion region) : IDisposable
{
    private Stream? _stream;
    private long _position;

    public bool Loop { get; set; }

    /// <summary>Why the samples could not be read; null while they can.</summary>
    public string? Fault { get; private set; }

    /// <summary>Goes back to the first sample; the file stays open.</summary>
    public void Rewind() => _position = 0;

    /// <summary>
    /// Fills the buffer with the next samples and answers how many bytes it holds: fewer than the
    /// buffer at the end of a clip that does not loop, then 0, and 0 on a fault.
    /// </summary>
    public int Fill(byte[] buffer)
    {
        if (Fault != null)
        {
            return 0;
        }

        int filled = 0;
        try
        {
            var stream = _stream ??= region.Open();
            while (filled < buffer.Length)
            {
                long left = region.Length - _position;
                if (left == 0)
                {
                    if (!Loop || region.Length == 0)
                    {
                        break;
                    }

                    _position = 0;
                    continue;
                }

                int count = (int)Math.Min(left, buffer.Length - filled);
                long at = region.Offset + _position;
                if (stream.Position != at)
                {
                    stream.Position = at;
                }

                stream.ReadExactly(buffer, filled, count);
                filled += count;
                _position += count;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Fault = ex.Message;
            Close();
            return 0;
        }

        return filled;
    }

    public void Dispose() => Close();

    private void Close()
    {
        _stream?.Dispose();
        _stream = null;
    }
}
