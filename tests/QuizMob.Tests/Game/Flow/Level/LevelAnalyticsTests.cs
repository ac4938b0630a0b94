/*
 * Plays one whole level with the desktop host in place and compares the analytics file with the
 * expected list of events. The five questions are chosen to end differently: all right, right
 * after a hint, one runner lost, everybody lost and revived, and all right again. SavedLevelEvents
 * then reads the file back line by line and drops what does not belong to the level.
 */
using System.Text.Json;
using QuizMob.Desktop;
using QuizMob.Tests.Engine.Settings;

namespace QuizMob.Tests.Game.Flow.Level;

public sealed class LevelAnalyticsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each run writes to a folder of its
    /// own.
    /// </summary>
    private readonly TempFolder _folder = new();

    [Fact]
    public void ALevelsEventsReachTheAnalyticsFileInTheOrderTheyHappened()
    {
        AnalyticsLog? analytics = null;
        // The host is swapped before the launch, because the first question's events are already
        // sent while the level starts.
        var table = new LevelTable(levelsPassed: 6, choices: 4, save: s => s.SetInt("prop_hint_num", 1), beforeLaunch: game =>
        {
            var world = game.Game.World;
            analytics = AnalyticsLog.Open(_folder.Path, world.Log);
            world.Host = new DesktopHostActivity(world, AdsMode.Never, analytics);
        });
        var director = table.Director;
        // One less than the current index, so that Q(1) is the first question of this level and
        // Q(5) the last.
        int first = table.Game.Data.question_index - 1;

        table.AnswerRight();
        director.Hint();
        // The hint locks the question while it runs; a bet made before both flags are down would
        // be ignored.
        table.Until(() => !director.is_finish && !director.is_use_prop, 2f, "the hint");
        table.AnswerRight();
        // The board whose entry is 1 serves as the wrong answer. It is looked up again for the
        // fourth question, as the boards may be ordered differently there.
        int wrong = Array.IndexOf(director.displayIndexList.ToArray(), 1);
        table.Bet(wrong, 1);
        table.AnswerRight();
        table.Bet(Array.IndexOf(director.displayIndexList.ToArray(), 1), director.agentList.Count);
        table.Until(() => table.Game.Screens.finishRoot!.SceneObject.ActiveSelf, 6f, "the revive offer");
        table.Game.Screens.Revive();
        table.Game.Game.StepFrames(1);
        table.AnswerRight();
        // Closes the log before its file is read back.
        analytics!.Dispose();

        string Q(int n) => (first + n).ToString();
        var expected = new[]
        {
            ("QUESTION", "Q_start1", Q(1)), ("LEVEL", "level_start", "7"), ("LEVEL", "level_start_sum", "7"),
            ("QUESTION", "Q_true_perfect1", Q(1)), ("QUESTION", "Q_settle1", Q(1)),
            ("QUESTION", "Q_start1", Q(2)), ("QUESTION", "hint1", Q(2)), ("UI", "button", "hint"),
            ("QUESTION", "Q_pass_perfect1", Q(2)), ("QUESTION", "Q_settle1", Q(2)),
            ("QUESTION", "Q_start1", Q(3)), ("QUESTION", "Q_true_unperfect1", Q(3)), ("QUESTION", "Q_settle1", Q(3)),
            ("QUESTION", "Q_start1", Q(4)), ("QUESTION", "Q_settle1", Q(4)),
            ("LEVEL", "level_fail", "7"), ("LEVEL", "level_fail_sum", "7"), ("QUESTION", "Q_fail1", Q(4)),
            ("QUESTION", "Q_start1", Q(5)), ("QUESTION", "Q_true_perfect1", Q(5)), ("QUESTION", "Q_settle1", Q(5)),
            ("LEVEL", "level_pass", "7"),
        };
        Assert.Equal(expected, SavedLevelEvents());
    }

    public void Dispose() => _folder.Dispose();

    private List<(string, string, string)> SavedLevelEvents()
    {
        var events = new List<(string, string, string)>();
        foreach (string line in File.ReadAllLines(Path.Combine(_folder.Path, AnalyticsLog.FileName)))
        {
            using var json = JsonDocument.Parse(line);
            var e = json.RootElement;
            var saved = (e.GetProperty("title").GetString()!, e.GetProperty("name").GetString()!, e.GetProperty("value").GetString()!);
            // Other titles are left out, so further interface events do not break the expected
            // list. The hint button is the one exception, because its place right after the hint
            // event is part of the check.
            if (saved.Item1 is "LEVEL" or "QUESTION" || saved == ("UI", "button", "hint"))
            {
                events.Add(saved);
            }
        }

        return events;
    }
}
