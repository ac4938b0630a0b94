using System.Diagnostics;
using QuizMob.Bench;

if (args.Contains("--renderer"))
{
    return RunRenderer();
}

// First, while the process is young: launch to interactive.
var launch = LaunchBenchmark.Run();
Console.WriteLine("QuizMob launch (Release, headless, 60 frames a second)");
Console.WriteLine($"  process start to interactive select view: {launch.TotalSeconds,6:F2} s (runtime start-up before the first line: {launch.BeforeFirstLine:F2} s)");
Console.WriteLine($"  the launch's own waits (timed delays, one frame per bar step): {launch.WaitSeconds,6:F2} s");
Console.WriteLine($"  the game's own share beyond them: {launch.OwnSeconds,6:F2} s (target at most 0.50 s); longest frame {launch.WorstFrameMilliseconds:F1} ms");

var figures = new TickCostBenchmark(components: 10_000, tweens: 1_000).Run(warmupTicks: 600, measuredTicks: 3_000);
Console.WriteLine("QuizMob engine figures (Release, one thread)");
Console.WriteLine($"  world tick, {figures.Components} components + {figures.Tweens} running tweens:");
Console.WriteLine($"    mean   {figures.MeanMicroseconds,8:F1} us/tick");
Console.WriteLine($"    median {figures.MedianMicroseconds,8:F1} us/tick");
Console.WriteLine($"    p99    {figures.P99Microseconds,8:F1} us/tick");
Console.WriteLine($"  allocated in steady ticks: {figures.BytesPerTick:F1} bytes/tick ({figures.TotalBytes} bytes over {figures.Ticks} ticks)");
foreach (bool avoidance in new[] { false, true })
{
    var crowd = new CrowdNavigationBenchmark(runners: 130).Run(warmupSteps: 300, measuredSteps: 3_000, avoidance);
    Console.WriteLine($"  navigation step, 130 runners, avoidance {(avoidance ? "on " : "off")}: {crowd.MeanMicroseconds,7:F1} us/step, {crowd.BytesPerStep:F1} bytes/step");
}

foreach (bool flying in new[] { false, true })
{
    var physics = new CrowdPhysicsBenchmark(runners: 130).Run(warmupSteps: 120, measuredSteps: 600, flying);
    Console.WriteLine($"  physics step, 130 runners {(flying ? "flying  " : "standing")}, 4 panels, 4 hit volumes: {physics.MeanMicroseconds,7:F1} us/step, {physics.BytesPerStep:F1} bytes/step");
}

Console.WriteLine($"  stopwatch resolution: {1e9 / Stopwatch.Frequency:F0} ns");
return 0;

// The desktop renderer needs a display: run it under xvfb-run where there is none.
static int RunRenderer()
{
    if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is null or "" && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "")
    {
        Console.Error.WriteLine("--renderer needs a display; run it under a virtual one, for example: xvfb-run -a -s \"-screen 0 1280x1024x24\" dotnet run -c Release --project bench/QuizMob.Bench -- --renderer");
        return 2;
    }

    using var bench = new RendererBenchmark(width: 540, height: 960, runners: 130, warmupFrames: 180, measuredFrames: 900);
    bench.Run();
    var r = bench.Figures;
    if (r == null)
    {
        Console.Error.WriteLine("The renderer bench stopped before it had measured anything.");
        return 1;
    }

    Console.WriteLine($"QuizMob desktop renderer (Release, {r.Width}x{r.Height}, gallery with {r.Runners} skinned runners, no vsync)");
    Console.WriteLine($"  graphics: {r.Adapter}");
    Console.WriteLine($"  frames per second: {r.FramesPerSecond,8:F1} ({r.Frames} frames in {r.Seconds:F2} s)");
    Console.WriteLine($"  frame time: mean {r.MeanMilliseconds:F2} ms, p99 {r.P99Milliseconds:F2} ms");
    Console.WriteLine($"  draw calls per frame: {r.DrawCalls}, triangles: {r.Triangles}");
    Console.WriteLine($"  renderers drawn: {r.RenderersDrawn} (culled {r.RenderersCulled}), particles: {r.Particles}");
    Console.WriteLine($"  allocated in steady frames: {r.BytesPerFrame:F1} bytes/frame ({r.TotalBytes} bytes over {r.Frames} frames)");
    return 0;
}
