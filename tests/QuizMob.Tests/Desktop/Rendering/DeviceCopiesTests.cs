/*
 * Exercises DeviceCopies, a cache that hands out one copy per asset and disposes those left unused
 * for more than keepFrames. Get stamps a use with the frame number, and ReleaseUnused does its
 * clearing at points set by the phase, so the tests choose exact frames to hit or miss those
 * points.
 */
using QuizMob.Desktop.Rendering;

namespace QuizMob.Tests.Desktop.Rendering;

public class DeviceCopiesTests
{
    [Fact]
    public void A_copy_is_shared_by_its_asset_and_released_once_unused_for_long_enough_at_the_cache_s_phase()
    {
        var copies = new DeviceCopies<string, Copy>(keepFrames: 600, phase: 60);
        string kept = new('k', 1);
        string[] dropped = [new('a', 1), new('b', 1), new('c', 1)];
        var droppedCopies = dropped.Select(asset => copies.Get(asset, frame: 0)).ToArray();
        var keptCopy = copies.Get(kept, frame: 0);
        Assert.Same(keptCopy, copies.Get(kept, frame: 500));

        // At 659 the three dropped copies are already idle for longer than 600 frames but stay
        // until the phase comes round at 660; the kept one was used at 500 and is idle for just
        // 160.
        copies.ReleaseUnused(659);
        Assert.Equal(4, copies.Count);
        copies.ReleaseUnused(660);

        Assert.Equal(1, copies.Count);
        Assert.All(droppedCopies, copy => Assert.True(copy.Disposed));
        Assert.False(keptCopy.Disposed);
        Assert.NotSame(droppedCopies[0], copies.Get(dropped[0], frame: 661));
    }

    [Fact]
    public void Frames_that_come_in_steps_past_the_phase_still_release_what_went_unused()
    {
        var copies = new DeviceCopies<string, Copy>(keepFrames: 600, phase: 60);
        var picture = copies.Get("picture", frame: 0);
        // Steps of 24 never land on 60 or 660, going from 648 to 672, so clearing must also work
        // on a frame past the phase.
        for (long frame = 24; frame < 24 * 40; frame += 24)
        {
            copies.ReleaseUnused(frame);
        }

        Assert.True(picture.Disposed);
        Assert.Equal(0, copies.Count);
    }

    [Fact]
    public void Copies_the_cache_must_keep_stay_however_long_unused_and_disposing_releases_every_copy()
    {
        var copies = new DeviceCopies<string, Copy>(keepFrames: 10, phase: 0, keepAlways: static s => s.StartsWith('t'));
        var target = copies.Get("target", frame: 0);
        var picture = copies.Get("picture", frame: 0);

        copies.ReleaseUnused(1200);
        Assert.False(target.Disposed);
        Assert.True(picture.Disposed);

        // The keepAlways rule holds against ReleaseUnused but not against disposing the cache.
        copies.Dispose();
        Assert.True(target.Disposed);
        Assert.Equal(0, copies.Count);
    }

    private sealed class Copy : IDeviceCopy
    {
        public bool Disposed { get; private set; }

        public long LastUsedFrame { get; set; }

        public void Dispose() => Disposed = true;
    }
}
