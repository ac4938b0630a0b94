/*
 * Runs the single bench mode its arguments name, or, when none matches, the full suite that ends
 * in a table of targets. The suite measures launch, engine ticks, navigation, physics and headless
 * levels in this process. It then starts this same program again through ChildBench with the mode
 * arguments handled at the top, and reads the figures back out of the lines those children print.
 * The printed labels are therefore a contract between the mode functions at the bottom and the
 * ChildBench.Figure calls in the suite. A child that fails yields null, which travels on to its
 * target row instead of stopping the run.
 */
using System.Diagnostics;
using QuizMob.Bench;
using QuizMob.Desktop;
using QuizMob.Engine.Core;
using QuizMob.Engine.Resources;
using QuizMob.Scenes.Gallery;

// This flag counts anywhere in the arguments; the modes after it must come first and with the
// exact argument count. "--pacing" with no second word, for instance, matches nothing and falls
// through to the full suite.
if (args.Contains("--renderer"))
{
    return RunRenderer();
}

if (args.Length is 2 or 3 && args[0] == "--renderer-scene")
{
    return RunRendererScene(args[1], args.Length == 3 ? args[2] : "540x960");
}

// A second word other than "bare" measures the game's select screen.
if (args.Length == 2 && args[0] == "--pacing")
{
    return PacingBenchmark.Run(bare: args[1] == "bare");
}

if (args.Length == 1 && args[0] == "--memory-run")
{
    return RunMemory() == null ? 1 : 0;
}

if (args.Length == 2 && args[0] == "--soak-memory")
{
    return RunSoak(int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture));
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
// Each pass builds a new benchmark, so the run with avoidance does not start from the crowd the
// run without it left behind.
foreach (bool avoidance in new[] { false, true })
{
    var crowd = new CrowdNavigationBenchmark(runners: 130).Run(warmupSteps: 300, measuredSteps: 3_000, avoidance);
    Console.WriteLine($"  navigation step, 130 runners, avoidance {(avoidance ? "on " : "off")}: {crowd.MeanMicroseconds,7:F1} us/step, {crowd.BytesPerStep:F1} bytes/step");
}

foreach (bool flying in new[] { false, true })
{
    var physics = new CrowdPhysicsBenchmark(runners: 130).Run(warmupSteps: 600, measuredSteps: 600, flying);
    Console.WriteLine($"  physics step, 130 runners {(flying ? "flying  " : "standing")}, 4 panels, 4 hit volumes: {physics.MeanMicroseconds,7:F1} us/step, {physics.BytesPerStep:F1} bytes/step");
}

// The second and the fourth level of one process each.
var crowd130 = new LevelBenchmark(runners: 130).Run(2, 4);
var crowd13 = new LevelBenchmark(runners: 13).Run(2, 4);
// In both arrays index 0 is the crowd of 130 and index 1 the crowd of 13, and the ratio and the
// targets below rely on that order. Run adds its figures in the order played, so [0] of each crowd
// is level 2 and [1] is level 4.
var levels = new[] { crowd130[0], crowd13[0] };
var later = new[] { crowd130[1], crowd13[1] };
foreach (var level in levels.Concat(later))
{
    // A level is marked unfinished when it reaches the cap of 60 * 240 = 14,400 frames before the
    // finish screen is up; its figures then cover the frames played so far.
    Console.WriteLine($"  a hammer level played by the bot (level {level.Level} of the process), {level.Runners} runners: {level.Frames} ticks{(level.Finished ? "" : " (unfinished)")}, median {level.MedianMicroseconds,7:F1} us/tick, p99 {level.P99Microseconds,7:F1} us/tick");
    Console.WriteLine($"    allocated: {level.BytesPerSteadyFrame:F1} bytes/steady frame ({level.SteadyFrames} steady frames), {level.AllBytes} bytes over the level");
}

Console.WriteLine($"  level tick, 130 runners against 13: {levels[0].MedianMicroseconds / levels[1].MedianMicroseconds:F1} times");
// Nanoseconds per stopwatch tick: a frequency of 10,000,000 a second prints 100 ns.
Console.WriteLine($"  stopwatch resolution: {1e9 / Stopwatch.Frequency:F0} ns");

// The rows that need a process of their own: the renderer in a window, the window's pacing, the
// memory of a fast-forwarded desktop run, and the memory of a soak.
var fps = new Dictionary<int, double?>();
var drawingBytes = new Dictionary<int, double?>();
foreach (int runners in new[] { 130, 13 })
{
    // The lines are null both when nothing can be drawn and when the child exits with a code other
    // than 0. Figure accepts null and answers null, so the two dictionaries get an entry for each
    // crowd either way and the lookups by 130 and 13 below cannot miss.
    var lines = ChildBench.CanDraw ? ChildBench.Run(needsDisplay: true, "--renderer-scene", "level-" + runners) : null;
    fps[runners] = ChildBench.Figure(lines, "frames per second");
    drawingBytes[runners] = ChildBench.Figure(lines, "drawing allocated");
}

// The 1080x1920 window fits the 1200x2000 virtual screen that Large brings with xvfb-run. Without
// xvfb-run it opens on the display at hand.
var large = ChildBench.CanDraw ? ChildBench.Run(ChildDisplay.Large, "--renderer-scene", "level-130", "1080x1920") : null;
var gamePacing = ChildBench.CanDraw ? ChildBench.Run(needsDisplay: true, "--pacing", "game") : null;
var barePacing = ChildBench.CanDraw ? ChildBench.Run(needsDisplay: true, "--pacing", "bare") : null;
// Called directly rather than through ChildBench.Run, because the memory run starts the game as a
// child process itself.
var memory = ChildBench.CanDraw ? RunMemory() : null;
if (!ChildBench.CanDraw)
{
    Console.WriteLine("QuizMob desktop renderer, pacing and desktop memory: not measured, there is no display and no xvfb-run");
}

const int SoakLevels = 100;
// The soak is headless, so it runs even where nothing can be drawn. If its report has faults the
// child exits with 1, and the peak is then null although its lines were echoed.
var peak = ChildBench.Figure(ChildBench.Run(needsDisplay: false, "--soak-memory", SoakLevels.ToString(System.Globalization.CultureInfo.InvariantCulture)), "peak working set");

var targets = new Targets();
// The figure is in microseconds and the limit in milliseconds: a median of 850 us is entered as
// 0.85 against 1.
targets.AtMost("level tick, 130 runners (median)", levels[0].MedianMicroseconds / 1000, "ms", 1);
// Ten times the runners may cost at most 12 times the tick, so the cost has to stay close to
// linear in the crowd.
targets.AtMost("level tick, 130 runners against 13 (medians)", levels[0].MedianMicroseconds / levels[1].MedianMicroseconds, "times", 12);
// A limit of 0 leaves no allowance: a single byte allocated in a steady frame puts the average
// above it.
targets.AtMost("allocated per steady frame, 130 runners, 2nd level", levels[0].BytesPerSteadyFrame, "bytes", 0);
targets.AtMost("allocated per steady frame, 13 runners, 2nd level", levels[1].BytesPerSteadyFrame, "bytes", 0);
targets.AtMost("allocated per steady frame, 130 runners, 4th level", later[0].BytesPerSteadyFrame, "bytes", 0);
targets.AtMost("allocated per steady frame, 13 runners, 4th level", later[1].BytesPerSteadyFrame, "bytes", 0);
targets.AtLeast("renderer, a level of 130 runners at 540x960", fps[130], "fps", 60);
targets.AtLeast("renderer, a level of 13 runners at 540x960", fps[13], "fps", 60);
targets.AtMost("drawing allocated per steady frame, 130 runners", drawingBytes[130], "bytes", 0);
targets.AtMost("drawing allocated per steady frame, 13 runners", drawingBytes[13], "bytes", 0);
targets.AtLeast("renderer uncapped, 130 runners at 1080x1920", ChildBench.Figure(large, "frames per second"), "fps", 120);
// Figure looks for "p99:" anywhere in a line, so it finds the value in the middle of the frame
// time line, after the mean.
targets.AtMost("renderer uncapped, 130 runners at 1080x1920, p99", ChildBench.Figure(large, "p99"), "ms", 12);
targets.AtMost("drawing allocated per steady frame, 130 at 1080x1920", ChildBench.Figure(large, "drawing allocated"), "bytes", 0);
double? selectFps = ChildBench.Figure(gamePacing, "frames per second");
// A ceiling, not a floor: it shows a window that draws faster than its pacing should let it. At 60
// Hz the limit is 63.
targets.AtMost("still select screen (display 60 Hz, + 5 %)", selectFps, "fps", WindowSystem.DefaultRefreshRate * 1.05);
double? gameCpu = ChildBench.Figure(gamePacing, "processor per wall second");
double? bareCpu = ChildBench.Figure(barePacing, "processor per wall second");
// The quotient is null when either child gave no figure. For example, 0.12 s for the game against
// 0.04 s for the bare window is 3 times, within the limit.
targets.AtMost("still select screen, processor against a bare window", gameCpu / bareCpu, "times", 4);
targets.AtMost($"desktop resident memory at level {MemoryLevels.First}", memory?.FirstResidentMegabytes, "MB", 350);
targets.AtMost($"desktop resident memory at level {MemoryLevels.Last}", memory?.LastResidentMegabytes, "MB", 350);
// Over the 50 levels from 10 to 60, 0.2 MB a level allows 10 MB of growth in all.
targets.AtMost($"desktop resident growth, level {MemoryLevels.First} to {MemoryLevels.Last}", memory?.SlopeMegabytesPerLevel, "MB/level", 0.2);
targets.AtMost($"desktop peak resident memory, {MemoryLevels.Last} levels", memory?.PeakResidentMegabytes, "MB", 350);
targets.AtMost($"glyph atlas pages after {MemoryLevels.Last} levels, {GlyphBudget.PagesPerFont} a font file", memory?.GlyphAtlasPages, "pages", GlyphBudget.AtlasPages);
targets.AtMost($"glyph sizes rasterised after {MemoryLevels.Last} levels", memory?.GlyphSizes, "sizes", GlyphBudget.Sizes);
targets.AtMost("launch to interactive beyond the launch's own waits", launch.OwnSeconds, "s", 0.5);
targets.AtMost($"peak working set after {SoakLevels} soak levels", peak, "MB", 250);
targets.Print();
return 0;

// The fast-forwarded desktop run, from a fresh save to the last level measured (the game's last
// level number: the saved level stops there, and so does the memory line).
static MemoryRunFigures? RunMemory()
{
    // Null means the run did not reach both levels. It is handed on as it is: the --memory-run
    // mode turns it into exit code 1, the suite into rows without a figure.
    var figures = MemoryRunBenchmark.Run(MemoryLevels.First, MemoryLevels.Last);
    if (figures is { } m)
    {
        Console.WriteLine($"QuizMob desktop memory (the bot at {MemoryRunBenchmark.Speed} times speed from a fresh save, {m.Minutes:F1} minutes)");
        Console.WriteLine($"  resident at level {m.FirstLevel}: {m.FirstResidentMegabytes:F1} MB, at level {m.LastLevel}: {m.LastResidentMegabytes:F1} MB, {m.SlopeMegabytesPerLevel:F2} MB a level; peak {m.PeakResidentMegabytes:F1} MB");
        Console.WriteLine($"  glyph atlas after level {m.LastLevel}: {m.GlyphAtlasPages} pages, {m.GlyphSizes} sizes");
    }

    return figures;
}

// The desktop renderer needs a display: run it under xvfb-run where there is none. Each scene
// is drawn by a process of its own, since one process opens one game window.
static int RunRenderer()
{
    // Exit code 2 tells a machine that cannot draw from a scene that failed, which gives 1.
    if (!ChildBench.CanDraw)
    {
        Console.Error.WriteLine("--renderer needs a display, or xvfb-run to make a virtual one.");
        return 2;
    }

    foreach (string scene in new[] { "gallery", "level-130", "level-13" })
    {
        // The first scene that fails ends the run, so the scenes after it are not drawn.
        if (ChildBench.Run(needsDisplay: true, "--renderer-scene", scene) == null)
        {
            return 1;
        }
    }

    return 0;
}

// The headless soak from a fresh save, for the most memory the process ever held.
static int RunSoak(int levels)
{
    var report = QuizMob.Proof.SoakRun.Run(new QuizMob.Proof.SoakOptions(levels) { HoldMemory = false });
    Console.WriteLine(report);
    // Any fault makes the exit code 1, which ChildBench.Run turns into null for the parent.
    return report.Faults().Any() ? 1 : 0;
}

// Draws one scene in a window of its own and prints the figures the parent process reads. A scene
// name other than the two levels gets the gallery with 130 runners, which has no level to play
// first and so passes null for the levels before.
static int RunRendererScene(string scene, string size)
{
    // The size is width, a lower-case x, then height: in "540x960" the x is at index 3, which
    // gives 540 and 960.
    int cross = size.IndexOf('x', StringComparison.Ordinal);
    int width = int.Parse(size[..cross], System.Globalization.CultureInfo.InvariantCulture);
    int height = int.Parse(size[(cross + 1)..], System.Globalization.CultureInfo.InvariantCulture);

    // A level is measured as the second of its process, as the headless level rows are.
    var (name, world, runners, levelsBefore) = scene switch
    {
        "level-130" => ("the second hammer level the bot plays", BenchLevel.Start(130), 130, 1),
        "level-13" => ("the second hammer level the bot plays", BenchLevel.Start(13), 13, 1),
        _ => ("gallery", Gallery(130), 130, (int?)null),
    };
    // The world is already booted here, so its loading falls outside the 180 warm-up and 900
    // measured frames.
    using var bench = new RendererBenchmark(name, world, width, height, runners, levelsBefore, warmupFrames: 180, measuredFrames: 900);
    bench.Run();
    var r = bench.Figures;
    if (r == null)
    {
        Console.Error.WriteLine($"The renderer bench of the {name} stopped before it had measured anything.");
        return 1;
    }

    Console.WriteLine($"QuizMob desktop renderer (Release, {r.Width}x{r.Height}, {r.Scene} with {r.Runners} skinned runners, no vsync)");
    Console.WriteLine($"  graphics: {r.Adapter}");
    // The suite searches for this label with its colon and reads the digits after it, skipping the
    // padding. Change the wording here and in the Figure calls together, or the row loses its
    // value.
    Console.WriteLine($"  frames per second: {r.FramesPerSecond,8:F1} ({r.Frames} frames in {r.Seconds:F2} s)");
    Console.WriteLine($"  frame time: mean {r.MeanMilliseconds:F2} ms, p99: {r.P99Milliseconds:F2} ms");
    Console.WriteLine($"  processor time per frame: {r.CpuMillisecondsPerFrame:F2} ms (all threads)");
    Console.WriteLine($"  draw calls per frame: {r.DrawCalls}, triangles: {r.Triangles}");
    Console.WriteLine($"  renderers drawn: {r.RenderersDrawn} (culled {r.RenderersCulled}), particles: {r.Particles}");
    Console.WriteLine($"  allocated: {r.BytesPerFrame:F1} bytes/frame ({r.TotalBytes} bytes over the {r.Frames} measured frames, logic and drawing)");
    // The suite asks for "drawing allocated", which the plain "allocated:" line above does not
    // contain, so the two cannot be confused.
    Console.WriteLine($"  drawing allocated: {r.DrawingBytesPerSteadyFrame:F1} bytes/steady frame ({r.SteadyDrawingBytes} bytes over {r.SteadyFrames} steady frames; {r.FirstDrawingFrames} frames drew something for the first time)");
    return 0;
}

// The scene is registered before it is loaded, because the load names it by build index alone.
// Unlike a bench level, this world gets no bot and no settings of its own.
static World Gallery(int runners)
{
    var world = new World(new WorldServices { Content = FileContentSource.FindDefault() });
    GalleryScene.Register(world, runners);
    world.LoadSceneNow(GalleryScene.BuildIndex);
    return world;
}
