/*
 * Plays the game headless with random gestures for a span of simulated time and reports what
 * broke. Run builds the session, the monkey and the report, hands them to Play, and fills in the
 * totals whether Play ended by itself or threw. Play follows each monkey stretch with either a bot
 * stretch or a recovery, and all three move the game on through Step, which also checks the crowd
 * and looks for a blank screen. A fault written into the shared report makes Faulty true, which
 * ends the run early.
 */
using System.Diagnostics;
using QuizMob.Engine.Settings;
using QuizMob.Game.Director;
using QuizMob.Game.Screens;
using QuizMob.Game.Services;
using QuizMob.Game.State;
using QuizMob.Scenes.Autoplay;

namespace QuizMob.Proof;

/// <summary>
/// Random input on every screen the game reaches. Stretches of the monkey alternate with
/// stretches of the player bot, which carries the game on to screens the monkey would rarely find
/// (the finish, the vending machine, the progress unlock, the store); every few minutes the bot
/// must get from wherever the monkey left the game to a new level. Each frame the crowd's books
/// must balance; a quit from the exit pop-up relaunches the game on the same save.
/// </summary>
public static class MonkeyRun
{
    public static MonkeyReport Run(MonkeyOptions options)
    {
        var report = new MonkeyReport();
        var wall = Stopwatch.StartNew();
        var store = new InMemorySettingsStore();
        if (options.StartLevels > 0)
        {
            store.SetInt(SettingKeys.LevelNum, options.StartLevels);
        }

        var session = new HeadlessSession(store, new RandomVideoHost(options.Seed), HeadlessSession.MorningClock(), options.Seed);
        var monkey = new MonkeyHands(options.Seed);
        var run = new Play(session, options, report, monkey);
        try
        {
            run.All();
        }
        catch (Exception error)
        {
            // An exception ends the play but not the report: the screen and the simulated time go
            // into its text, and the totals below are still filled in.
            report.Exception = $"{error.GetType().Name} on the {run.Screen} screen after {session.Seconds / 60:F1} simulated minutes: {error}";
        }

        report.Gestures = monkey.Played;
        report.WallSeconds = wall.Elapsed.TotalSeconds;
        report.Frames = session.Frames;
        report.SimulatedMinutes = session.Seconds / 60.0;
        report.LevelsStarted = session.Host.CountOf(FlurryManager.LEVEL, "level_start_sum");
        // The launch at the start of All is counted too, so 3 launches are 2 relaunches.
        report.Relaunches = session.Launches - 1;
        report.Log.Add(session.Log);
        return report;
    }

    private sealed class Play(HeadlessSession session, MonkeyOptions options, MonkeyReport report, MonkeyHands monkey)
    {
        /// <summary>
        /// Draws only the lengths of the stretches. It is kept apart from the monkey's own Random,
        /// so a change in one does not shift the draws of the other.
        /// </summary>
        private readonly Random _random = new(options.Seed * 31);
        private readonly CrowdInvariant _crowd = new();
        private PlayerBot _bot = null!;
        /// <summary>
        /// Simulated second at which the screen went blank, or -1 while none is being timed.
        /// </summary>
        private double _blankSince = -1;

        public string Screen => UIManager.Instance is { } screens ? ScreenNames.Topmost(screens) : "no";

        /// <summary>
        /// Error lines in the log do not stop the play; Run adds them to the report only after it.
        /// </summary>
        private bool Faulty => report.InvariantBroken != null || report.Blank != null || report.Unreachable != null;

        public void All()
        {
            session.Launch();
            _bot = PlayerBot.Start(session.World, 0.75f, options.Seed);
            double end = options.Minutes * 60;
            double nextRecovery = options.RecoveryEvery;
            while (session.Seconds < end && !Faulty)
            {
                // Lasts 15 to 60 simulated seconds but is cut at the end of the run: with 10 s
                // left it gets 10.
                MonkeyStretch(Math.Min(end, session.Seconds + 15 + (_random.NextDouble() * 45)));
                if (session.Seconds >= nextRecovery)
                {
                    Recover();
                    // Counted from the end of the recovery, so a slow one does not make the next
                    // due at once: with 180 s between them, one that ends at 200 s puts the next
                    // at 380 s or later.
                    nextRecovery = session.Seconds + options.RecoveryEvery;
                }
                else
                {
                    BotStretch(session.Seconds + 5 + (_random.NextDouble() * 30));
                }
            }
        }

        private void MonkeyStretch(double until)
        {
            _bot.Enabled = false;
            while (session.Seconds < until && !Faulty)
            {
                if (!monkey.Busy)
                {
                    string screen = Screen;
                    report.GesturesByScreen[screen] = report.GesturesByScreen.GetValueOrDefault(screen) + 1;
                }

                // An advert covers the game: touches go to it, not to the game.
                if (!session.Host.Showing)
                {
                    monkey.Tick(session.World);
                }

                Step();
                report.MonkeyMinutes += HeadlessSession.FrameTime / 60.0;
            }

            // The stretch can end in the middle of a gesture. Stop releases the finger and the
            // keys, and the extra frame runs with them released before the bot takes over.
            monkey.Stop(session.World);
            Step();
        }

        private void BotStretch(double until)
        {
            _bot.Enabled = true;
            // Runs on past its time while the bot's hands are busy, so the monkey does not cut
            // into a gesture of the bot's.
            while ((session.Seconds < until || _bot.Hands.Busy) && !Faulty)
            {
                Step();
            }
        }

        /// <summary>The bot alone must start a new level within the limit, from wherever the game is.</summary>
        private void Recover()
        {
            _bot.Enabled = true;
            string from = Screen;
            double start = session.Seconds;
            // A new level is known by a change in the host's count of level start events, not by
            // the screen: from 7 on entry, the wait is over at 8.
            int levels = session.Host.CountOf(FlurryManager.LEVEL, "level_start_sum");
            while (session.Host.CountOf(FlurryManager.LEVEL, "level_start_sum") == levels && !Faulty)
            {
                if (session.Seconds - start > options.RecoveryLimit)
                {
                    string level = GameManager.Instance is { } director ? CrowdInvariant.Describe(director) : "no level";
                    if (UIManager.Instance?.finishRoot is { SceneObject.ActiveInHierarchy: true } finish)
                    {
                        level += "; " + FinishState.Describe(finish);
                    }

                    // Setting this also makes Faulty true, so a failed recovery is the last thing
                    // the run does.
                    report.Unreachable = $"from the {from} screen the bot found no way back to a level in {options.RecoveryLimit / 60:F0} simulated minutes; it ended on the {Screen} screen ({level}); before it: {session.Host.Recent}";
                    return;
                }

                Step();
            }

            report.Recoveries++;
            report.LongestRecoverySeconds = Math.Max(report.LongestRecoverySeconds, session.Seconds - start);
            while (_bot.Hands.Busy)
            {
                Step();
            }
        }

        private void Step()
        {
            session.Step();
            // A quit takes the place of this frame's checks; they resume with the next step, on
            // the relaunched game.
            if (session.World.Input.QuitRequested)
            {
                Relaunch();
                return;
            }

            if (GameManager.Instance is { } director && CrowdInvariant.TakesBets(director))
            {
                report.InvariantChecks++;
                if (_crowd.Check(director) is { } broken)
                {
                    report.InvariantBroken = $"crowd on the {Screen} screen after {session.Seconds / 60:F1} simulated minutes: {broken} ({CrowdInvariant.Describe(director)}); before it: {session.Host.Recent}";
                }
            }

            if (Screen != "none")
            {
                _blankSince = -1;
            }
            else if (_blankSince < 0)
            {
                // The clock starts at the first blank frame and any other screen name resets it.
                // With a limit of 10, a screen lost at 50 s is reported at the first step past 60
                // s.
                _blankSince = session.Seconds;
            }
            else if (session.Seconds - _blankSince > options.BlankLimit)
            {
                report.Blank = $"no screen up for {options.BlankLimit:F0} s after {session.Seconds / 60:F1} simulated minutes";
            }
        }

        /// <summary>The player chose to quit: the game is opened again on the same save, the bot as it was.</summary>
        private void Relaunch()
        {
            bool enabled = _bot.Enabled;
            // The monkey's pending steps hold the input they were begun with, so they are dropped
            // before the launch.
            monkey.Stop(session.World);
            session.Launch();
            _bot = PlayerBot.Start(session.World, 0.75f, options.Seed + session.Launches);
            // A quit during a monkey stretch must leave the new bot switched off, or both would
            // play at once.
            _bot.Enabled = enabled;
        }
    }
}
