/*
 * Measures the time and memory of World.Tick in a synthetic crowd. Run builds a fresh world, ticks
 * it unmeasured to warm up, then times each further tick and condenses the sorted samples into a
 * TickFigures. Both phases use the same world, so the measured ticks carry on from the state the
 * warm-up left.
 */
using System.Diagnostics;
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Tweening;

namespace QuizMob.Bench;

/// <summary>
/// The cost of one world tick in a busy scene: many components with a per-frame tick and a
/// crowd of endless tweens, stepped at 1/60 s like the game.
/// </summary>
internal sealed class TickCostBenchmark
{
    private const float FrameTime = 1f / 60f;
    private readonly int _components;
    private readonly int _tweens;

    public TickCostBenchmark(int components, int tweens)
    {
        _components = components;
        _tweens = tweens;
    }

    public TickFigures Run(int warmupTicks, int measuredTicks)
    {
        var world = BuildWorld();
        for (int i = 0; i < warmupTicks; i++)
        {
            world.Tick(FrameTime);
        }

        var samples = new double[measuredTicks];
        // Whole timestamp units per microsecond: a frequency of 10,000,000 gives 10, so a span of
        // 25 units counts as 2.5.
        long ticksPerMicrosecond = Stopwatch.Frequency / 1_000_000;
        // Read after the sample array exists, so that array is not counted; the counter covers
        // this thread alone.
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < measuredTicks; i++)
        {
            long start = Stopwatch.GetTimestamp();
            world.Tick(FrameTime);
            samples[i] = (Stopwatch.GetTimestamp() - start) / (double)ticksPerMicrosecond;
        }

        // Read before the sorting and averaging below, which keeps their allocations out of the
        // figure.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        Array.Sort(samples);
        // For 1000 sorted samples the median is index 500 and P99 index 990. At least one measured
        // tick is needed, since Average throws on an empty array.
        return new TickFigures(
            _components,
            _tweens,
            measuredTicks,
            samples.Average(),
            samples[samples.Length / 2],
            samples[(int)(samples.Length * 0.99)],
            bytes);
    }

    private World BuildWorld()
    {
        var world = new World();
        const int perObject = 10;
        var root = world.CreateObject("crowd");
        // Whole division: 25 components give two agents and 20 Bobbers.
        for (int i = 0; i < _components / perObject; i++)
        {
            var node = world.CreateObject($"agent{i}", root.Transform);
            for (int c = 0; c < perObject; c++)
            {
                node.AddComponent<Bobber>();
            }
        }

        for (int i = 0; i < _tweens; i++)
        {
            // Deals the tweens round the agents in turn, so any tween needs at least one agent; a
            // modulo by zero throws.
            var target = root.Transform.GetChild(i % root.Transform.ChildCount);
            // Even tweens move for 1.0 to 1.6 s a loop, which spreads their loop ends; odd ones
            // wait 0.2 s and turn for 0.8 s.
            if (i % 2 == 0)
            {
                target.TweenLocalMoveBy(new Vector3(0f, 0.5f, 0f), 1f + (i % 7 * 0.1f)).SetEase(Ease.OutBack).SetLoops(-1);
            }
            else
            {
                world.Tweens.Sequence(target)
                    .AppendInterval(0.2f)
                    .Append(target.TweenLocalRotateBy(new Vector3(0f, 360f, 0f), 0.8f))
                    .AppendCallback(static () => { })
                    .SetLoops(-1);
            }
        }

        return world;
    }

    private sealed class Bobber : Component
    {
        private float _phase;

        protected override void Update() => _phase += World.Time.DeltaTime;
    }
}
