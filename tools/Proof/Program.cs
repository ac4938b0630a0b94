/*
 * Picks a run by the first argument and turns the rest into flags, which Number reads with a
 * fallback for each option. The soak, monkey and crash-kill runs hand their report and verdict to
 * Finish, while play and screens return their own exit code. Exit code 2 means that no command
 * matched or one lacked a flag it needs. The flags must be filled before the first call to Number,
 * which reads them.
 */
using System.Globalization;
using QuizMob.Proof;

// The long runs of the game, each a command; each prints its report and exits with 1 when it found a fault.
const string Usage = """
    usage: QuizMob.Proof <command> [options]
      soak [--levels N] [--seed S] [--seasoned]              N levels from a fresh save (or a seasoned one), headless (1000)
      monkey [--minutes M] [--seed S] [--from-level L]       M simulated minutes of random input, headless (30)
      crash-kill [--kills K] [--seed S] [--data-dir D] [--game PATH] [--warm-up-levels W] [--latest-kill SECONDS]
                                                             K kills of the game at random moments (100); PATH is the
                                                             built desktop game (QuizMob.dll), else the headless game;
                                                             the first launch lives until W levels are passed
      play --data-dir D [--seed S]                           the headless game with the bot on D/progress.db
      screens --out DIR [--game PATH] [--tour NAME] [--at-once N]
                                                             a PNG of every screen in every state and a contact
                                                             sheet, from the game's screens tours (all, or NAME),
                                                             N windows at a time (2); needs a display (xvfb-run)
    """;

if (args.Length == 0)
{
    Console.Error.WriteLine(Usage);
    return 2;
}

var flags = new Dictionary<string, string>(StringComparer.Ordinal);
// A flag takes the next argument as its value unless that starts with "--": "--levels 50
// --seasoned" stores "50" and then an empty text. A flag given twice keeps its last value, and
// unknown flags are stored but change nothing.
for (int i = 1; i < args.Length; i++)
{
    bool valued = i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal);
    flags[args[i]] = valued ? args[++i] : "";
}

int seed = Number("--seed", 1);
switch (args[0])
{
    case "soak":
        var wall = System.Diagnostics.Stopwatch.StartNew();
        var soak = SoakRun.Run(new SoakOptions(Number("--levels", 1000), seed)
        {
            StartSave = flags.ContainsKey("--seasoned") ? SeasonedSave.Fill : null,
            OnLevel = r => SoakProgress(r, wall.Elapsed),
        });
        return Finish(soak.ToString(), soak.Faults().Any());
    case "monkey":
        var monkey = MonkeyRun.Run(new MonkeyOptions(Number("--minutes", 30), seed) { StartLevels = Number("--from-level", 0) });
        return Finish(monkey.ToString(), monkey.Faults().Any());
    case "crash-kill":
        var crash = CrashKillRun.Run(new CrashKillOptions(Number("--kills", 100), seed)
        {
            DesktopGame = flags.GetValueOrDefault("--game"),
            DataDir = flags.GetValueOrDefault("--data-dir"),
            WarmUpLevels = Number("--warm-up-levels", 0),
            LatestKill = Number("--latest-kill", 14),
            OnKill = Console.WriteLine,
        });
        return Finish(crash.ToString(), crash.Faults.Count > 0);
    // Without --data-dir the guard fails and the command falls through to the usage text, as
    // screens does without --out.
    case "play" when flags.TryGetValue("--data-dir", out var dataDir):
        return HeadlessPlay.Run(dataDir, seed);
    case "screens" when flags.TryGetValue("--out", out var outFolder):
        // Without --game, the desktop game is looked for beside this program.
        string game = flags.GetValueOrDefault("--game") ?? Path.Combine(AppContext.BaseDirectory, "QuizMob.dll");
        IReadOnlyList<string> tours = flags.TryGetValue("--tour", out var only) ? [only] : QuizMob.Scenes.Tour.TourPlans.Names;
        return ScreensRun.Run(Path.GetFullPath(outFolder), Path.GetFullPath(game), tours, Number("--at-once", 2));
    default:
        Console.Error.WriteLine(Usage);
        return 2;
}

// Only plain digits count: a sign, a decimal point, a space or a number too large for an int gives
// the fallback without a message, so "--minutes 1.5" plays 30.
int Number(string flag, int fallback) =>
    flags.TryGetValue(flag, out var text) && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) ? value : fallback;

static int Finish(string report, bool faulty)
{
    Console.WriteLine(report);
    return faulty ? 1 : 0;
}

// Prints at every tenth level only, to keep a long soak's output short. The memory is the newest
// reading in bytes over 1048576, so 52428800 shows as 50.0 MB; the list must not be empty here.
static void SoakProgress(SoakReport report, TimeSpan wall)
{
    if (report.LevelsPlayed % 10 == 0)
    {
        Console.WriteLine($"  level {report.LevelsPlayed}: {report.ManagedBytesAtLevelStart[^1] / 1048576.0:F1} MB managed, {wall.TotalSeconds:F0} s");
    }
}
