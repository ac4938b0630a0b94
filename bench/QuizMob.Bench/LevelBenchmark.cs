using System.Diagnostics;
using QuizMob.Engine.Core;
using QuizMob.Game.Director;

namespace QuizMob.Bench;

/// <summary>
/// Whole levels of the real game, played by the bot and stepped at 1/60 s, after a first level
/// that lays down what every later level reuses (pooled runners and their physics bodies, effect
/// buffers, animation bindings): the cost of each world tick (logic, physics, navigation,
/// animation) and what it allocates. A steady frame is one in which nothing starts: no bet,
/// landing, strike, pay, walk back, question or tween; runners run, fly and stand, machines and
/// effects move.
/// </summary>
internal sealed class LevelBenchmark
{
    /// <summary>The level's first second: the crowd shown again takes its physics bodies and walkers back.</summary>
    private const int LevelStartFrames = 60;

    private readonly int _runners;

    public LevelBenchmark(int runners)
    {
        _runners = runners;
    }

    /// <summary>
    /// Plays level after level in one process and measures those of <paramref name="measured"/>
    /// (1 is the first); the first level lays down the pools and buffers, so 2 is the first steady one.
    /// </summary>
    public IReadOnlyList<LevelFigures> Run(params int[] measured)
    {
        var world = BenchLevel.Start(_runners);
        var figures = new List<LevelFigures>(measured.Length);
        int last = measured.Max();
        for (int level = 1; level <= last; level++)
        {
            if (Array.IndexOf(measured, level) >= 0)
            {
                figures.Add(Measure(world, level));
            }
            else
            {
                PlayToTheEnd(world);
            }

            if (level < last)
            {
                BenchLevel.Next();
            }
        }

        return figures;
    }

    private LevelFigures Measure(World world, int level)
    {
        var director = GameManager.Instance!;
        var samples = new List<double>(8_000);
        long steadyBytes = 0;
        long allBytes = 0;
        int steadyFrames = 0;
        for (int frame = 0; frame < BenchLevel.MaxLevelFrames && !BenchLevel.Finished; frame++)
        {
            var before = LevelFingerprint.Of(world, director);
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            world.Tick(BenchLevel.FrameTime);
            samples.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
            long used = GC.GetAllocatedBytesForCurrentThread() - bytes;
            allBytes += used;
            if (frame >= LevelStartFrames && LevelFingerprint.Of(world, director) == before)
            {
                steadyFrames++;
                steadyBytes += used;
            }
        }

        samples.Sort();
        return new LevelFigures(
            _runners,
            level,
            samples.Count,
            BenchLevel.Finished,
            samples[samples.Count / 2],
            samples[(int)(samples.Count * 0.99)],
            steadyFrames,
            steadyBytes,
            allBytes);
    }

    private static void PlayToTheEnd(World world)
    {
        for (int frame = 0; frame < BenchLevel.MaxLevelFrames && !BenchLevel.Finished; frame++)
        {
            world.Tick(BenchLevel.FrameTime);
        }
    }
}
