namespace QuizMob.Desktop.Rendering;

/// <summary>
/// The device copies of engine assets, one per asset however many renderers share it. Copies no
/// frame has used for <c>keepFrames</c> are released, checked every 120 frames at the cache's own
/// <c>phase</c> so that several caches spread the work, so destroyed objects keep no device memory.
/// </summary>
public sealed class DeviceCopies<TAsset, TCopy>(long keepFrames, int phase, Func<TAsset, bool>? keepAlways = null) : IDisposable
    where TAsset : class
    where TCopy : class, IDeviceCopy, new()
{
    private readonly Dictionary<TAsset, TCopy> _copies = new(ReferenceEqualityComparer.Instance);
    private long? _nextCheck;

    public int Count => _copies.Count;

    /// <summary>The asset's copy, a new empty one the first time, marked as used in <paramref name="frame"/>.</summary>
    public TCopy Get(TAsset asset, long frame)
    {
        if (!_copies.TryGetValue(asset, out var copy))
        {
            copy = new TCopy();
            _copies.Add(asset, copy);
        }

        copy.LastUsedFrame = frame;
        return copy;
    }

    public void ReleaseUnused(long frame)
    {
        // Frames may come in steps (a fast-forward plays several game frames per drawn one), so
        // a check is due once the frames reach or pass the next frame of the cache's phase.
        _nextCheck ??= AtPhase(frame);
        if (frame < _nextCheck)
        {
            return;
        }

        _nextCheck = AtPhase(frame + 1);

        // Removing while walking a dictionary is allowed, so releasing needs no list of its own.
        foreach (var pair in _copies)
        {
            if (frame - pair.Value.LastUsedFrame > keepFrames && keepAlways?.Invoke(pair.Key) != true)
            {
                pair.Value.Dispose();
                _copies.Remove(pair.Key);
            }
        }
    }

    public void Dispose()
    {
        foreach (var copy in _copies.Values)
        {
            copy.Dispose();
        }

        _copies.Clear();
    }

    /// <summary>The first frame from <paramref name="frame"/> on that is at the cache's phase.</summary>
    private long AtPhase(long frame) => frame + ((phase - (frame % 120) + 120) % 120);
}
