/*
 * Runs each action once to the end, counting its writes and recording the save before and after,
 * then once more for each write with an exception thrown at that write, and compares the file left
 * behind with those two states. Prepared turns an entry of ActionTable into a function that
 * readies a store and returns the action to perform; the start test supplies such a function of
 * its own. Run calls it on a new file and sets the write hook only afterwards, so the writes of
 * the preparation are neither counted nor stopped.
 */
using QuizMob.Engine.Logging;
using QuizMob.Engine.Settings;
using QuizMob.Engine.Timing;
using QuizMob.Game.State;
using QuizMob.Proof;
using QuizMob.Scenes.Main.Screens;
using QuizMob.Tests.Engine.Settings;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Game.Flow;

/// <summary>
/// Every player action that changes several saved values, stopped between its writes to the
/// progress file as a kill would stop it: the file, read afresh, holds all of the action or none.
/// </summary>
public sealed class StoppedActionTests : IDisposable
{
    /// <summary>
    /// A fixed time, so values derived from the clock come out the same in each run and the
    /// snapshots of separate runs can be compared as text.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 25, 12, 0, 0);

    /// <summary>
    /// xUnit creates a new instance of the class for each case, so a case has its own TempFolder,
    /// disposed with it.
    /// </summary>
    private readonly TempFolder _folder = new();

    /// <summary>The names of the actions below, one case each.</summary>
    public static TheoryData<string> Actions => new(ActionTable.Keys);

    /// <summary>
    /// An entry gives the save to start from, the action under test and, last, an optional step
    /// that readies the game. The ready step runs before the action although it is written after
    /// it: for the upgrade paid with a video, the tap that asks for the video is the ready step and
    /// the host's callback is the action.
    /// </summary>
    private static readonly Dictionary<string, StoppedAction> ActionTable = new()
    {
        ["an upgrade bought with money"] = new(
            save => Fill(save, ("level_num", 7), ("money_num", 500)),
            game => SelectSave.Tap(game, SelectLayout.CountButtonName)),
        ["an upgrade paid with a video"] = new(
            save => Fill(save, ("money_num", 100), ("ads_state", 1), ("upgrade_video_type", 0), ("redpoint_times", 1)),
            WatchVideo,
            game => SelectSave.Tap(game, SelectLayout.CountButtonName)),
        ["the free-upgrade offer made"] = new(
            save => Fill(save, ("money_num", 1000), ("redpoint_times", 4)),
            game => SelectSave.Tap(game, SelectLayout.OfflineButtonName)),
        ["a store draw"] = new(
            save => Fill(save, ("gold_num", 1000)),
            game => SelectSave.Tap(game, StoreLayout.UnlockButtonName),
            game =>
            {
                game.Screens.OpenStore();
                game.Game.StepFrames(1);
            }),
        ["a vending machine play begun"] = new(
            save => Fill(save, ("coin_num", 3), ("draw_times", 0), ("unlocked_index", 0)),
            game =>
            {
                game.Screens.Draw();
                game.Game.StepFrames(1);
            },
            game => game.Screens.selectRoot!.Close()),
        ["a look unlocked on the progress screen"] = new(
            save => save.SetFloat("unlock_progress", 0.8f),
            WatchVideo,
            game =>
            {
                game.Screens.selectRoot!.Close();
                game.Screens.ProgressUnlock();
                game.Game.Advance(4f);
                SelectSave.Tap(game, ProgressLayout.UnlockButtonName);
            }),
        ["a level passed and paid"] = new(
            save => Fill(save, ("level_num", FinishFlow.PlainLevel), ("coin_num", 0)),
            game =>
            {
                game.Director.reward = 40;
                game.Director.LevelComplete(false);
            },
            StartLevel),
        ["a level lost and paid"] = new(
            save => Fill(save, ("level_num", FinishFlow.PlainLevel)),
            game =>
            {
                game.Director.reward = 40;
                game.Screens.finishRoot!.GameFinished(false, false);
            },
            StartLevel),
        ["a question skipped with a prop"] = new(
            save => Fill(save, ("level_num", FinishFlow.PlainLevel), ("prop_skip_num", 2)),
            game => game.Director.Skip(),
            StartLevel),
        ["offline income collected"] = new(
            save => Fill(save, ("LastColletTime", GameData.WrappedSeconds((Now - TimeSpan.FromHours(2)).Ticks))),
            game => SelectSave.Tap(game, RewardPopLayout.CollectButtonName),
            game => game.Game.Advance(5f)),
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void An_action_stopped_between_any_two_of_its_writes_leaves_the_save_with_all_of_it_or_none(string name)
    {
        var action = Prepared(ActionTable[name]);
        var whole = Run(action, "whole.db", stopAtWrite: int.MaxValue);
        Assert.False(whole.Stopped);
        // Guards the comparison below: if the action changed nothing, before and after would be
        // equal and no stop could show a split.
        Assert.NotEqual(whole.Before, whole.After);
        Assert.True(whole.Writes >= 2, $"{name} wrote {whole.Writes} setting(s); it is one of the actions that change several.");

        // Stops are numbered from 1, and the hook throws as that write is attempted. An action
        // with three writes is therefore cut with none, one and two earlier writes let through;
        // the run with all of them is the whole one above.
        for (int stop = 1; stop <= whole.Writes; stop++)
        {
            var cut = Run(action, $"stop{stop}.db", stop);
            Assert.True(cut.Stopped, $"{name}: the stop at write {stop} never came");
            // Both runs must begin from the same save, otherwise the whole run's result would say
            // nothing about the cut one.
            Assert.Equal(whole.Before, cut.Before);
            Assert.True(cut.After == whole.Before || cut.After == whole.After, $"{name} stopped at write {stop} of {whole.Writes} left the save split:\n before {whole.Before}\n whole  {whole.After}\n left   {cut.After}");
        }
    }

    [Fact]
    public void A_start_that_mends_several_values_and_is_stopped_between_the_writes_leaves_the_save_as_it_was_or_mended()
    {
        Func<SqliteSettingsStore, Action> start = store =>
        {
            // Values that Init has to mend. They are written before the action is returned, so
            // they belong to the snapshot taken before it and not to the counted writes.
            Fill(store, ("question_index", -4), ("level_num", 900), ("scene_index", 7));
            var clock = new ManualClock(Now.Ticks);
            // The game is built only for what its constructor sets up around the store and clock;
            // the start itself is the Init call below.
            _ = new HeadlessGame(settings: store, clock: clock);
            return () => new GameData(store, clock).Init();
        };
        var whole = Run(start, "whole.db", int.MaxValue);
        Assert.True(whole.Writes >= 4, $"the start wrote {whole.Writes} setting(s)");

        for (int stop = 1; stop <= whole.Writes; stop++)
        {
            var cut = Run(start, $"stop{stop}.db", stop);
            Assert.True(cut.Stopped);
            Assert.True(cut.After == whole.Before || cut.After == whole.After, $"the start stopped at write {stop} of {whole.Writes} left the save split:\n before {whole.Before}\n whole  {whole.After}\n left   {cut.After}");
        }
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>The game launched on a fresh progress file and made ready for the action; the action itself.</summary>
    private static Func<SqliteSettingsStore, Action> Prepared(StoppedAction action) => store =>
    {
        // The common save goes in first so an entry can override it: the bought upgrade turns
        // level_num 3 into 7, and the offline income entry moves LastColletTime two hours back
        // from the present.
        Fill(store, ("guide_select", 1), ("guide_start", 1), ("level_num", 3), ("LastColletTime", GameData.WrappedSeconds(Now.Ticks)));
        action.Save(store);
        var game = new MainSceneGame(store, new ScriptedHost { VideoReady = true }, new ManualClock(Now.Ticks)).Launch();
        action.Ready?.Invoke(game);
        return () => action.Act(game);
    };

    /// <summary>
    /// Runs an action on a fresh progress file with the game stopped at the given write of the
    /// action (an exception out of the store's write, the file left as it stands).
    /// </summary>
    private Outcome Run(Func<SqliteSettingsStore, Action> prepare, string file, int stopAtWrite)
    {
        string path = _folder.File(file);
        var store = new SqliteSettingsStore(path, new Log());
        var act = prepare(store);
        // Read after the preparation and before the hook is set, so it holds everything the ready
        // step saved.
        string before = Snapshot(path);
        int writes = 0;
        bool stopped = false;
        store.BeforeWriteAttempt = () =>
        {
            // The count goes up before the comparison, so the stopped write is included in it.
            // With int.MaxValue the comparison is not met and the action runs to its end.
            if (++writes == stopAtWrite)
            {
                throw new GameStopped();
            }
        };
        try
        {
            act();
        }
        catch (GameStopped)
        {
            // Set only when the exception comes all the way out of the action. If the game
            // swallowed it, this would stay false and the caller's assertion on Stopped would
            // fail.
            stopped = true;
        }

        store.BeforeWriteAttempt = null;
        return new Outcome(before, Snapshot(path), writes, stopped);
    }

    private static void WatchVideo(MainSceneGame game)
    {
        // Stands in for the host reporting a closed video; the two frames let the game act on the
        // message.
        ScriptedHost.Deliver(game.Game.World, "VideoAdsClosedCallBack");
        game.Game.StepFrames(2);
    }

    private static void StartLevel(MainSceneGame game)
    {
        game.Screens.NewLevel();
        game.Game.Advance(2f);
    }

    private static void Fill(ISettingsStore save, params (string Key, int Value)[] values)
    {
        foreach (var (key, value) in values)
        {
            save.SetInt(key, value);
        }
    }

    /// <summary>Every row of the file as another reader finds it, in key order.</summary>
    private static string Snapshot(string path)
    {
        var save = SaveSnapshot.Read(path);
        // A file that cannot be read properly fails here instead of being compared as if its
        // contents were complete.
        Assert.Null(save.Problem);
        // Ordinal key order makes the text independent of the order of the rows, so equal saves
        // give equal strings such as "a=1 b=2".
        return string.Join(" ", save.Values.OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => $"{pair.Key}={pair.Value}"));
    }

    private sealed record StoppedAction(Action<ISettingsStore> Save, Action<MainSceneGame> Act, Action<MainSceneGame>? Ready = null);

    private sealed record Outcome(string Before, string After, int Writes, bool Stopped);

    /// <summary>
    /// A type of its own, so the catch in Run cannot mistake an exception raised by the game for
    /// the planned stop.
    /// </summary>
    private sealed class GameStopped : Exception;
}
