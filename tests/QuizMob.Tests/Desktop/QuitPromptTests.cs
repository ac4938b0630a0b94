/*
 * Checks when QuitPrompt holds back a quit because the settings store has changes it could not
 * write. WriteFaults makes the store's write attempts fail on demand, and a manual clock decides
 * when a retry is due. HoldsQuit makes a last attempt to save and shows the prompt if changes
 * remain; the player's choice, or a later successful save passed to Update, then sets QuitChosen
 * and lets the quit through.
 */
using System.Drawing;
using Microsoft.Xna.Framework;
using QuizMob.Desktop;
using QuizMob.Engine.Logging;
using QuizMob.Engine.Settings;
using QuizMob.Game.Services;
using QuizMob.Tests.Engine.Settings;
using QuizMob.Tests.Harness;
using Point = Microsoft.Xna.Framework.Point;

namespace QuizMob.Tests.Desktop;

public sealed class QuitPromptTests : IDisposable
{
    /// <summary>
    /// The game area in window pixels; button rectangles are fractions of it, which Centre scales
    /// up for the router while Click hands them to the prompt unscaled.
    /// </summary>
    private static readonly Microsoft.Xna.Framework.Rectangle Area = new(0, 0, 720, 1280);

    private readonly TempFolder _folder = new();
    private readonly WriteFaults _faults = new();
    private readonly ManualTimeProvider _time = new(new DateTimeOffset(2026, 12, 23, 9, 30, 0, TimeSpan.Zero));
    private readonly SqliteSettingsStore _saves;
    private readonly QuitPrompt _prompt = new();

    public QuitPromptTests()
    {
        _saves = new SqliteSettingsStore(_folder.File("progress.db"), new Log(), _time) { BeforeWriteAttempt = _faults.BeforeAttempt };
    }

    [Fact]
    public void Nothing_holds_the_quit_while_progress_is_saved_or_kept_in_memory_by_design()
    {
        _saves.SetInt("level_num", 3);

        Assert.False(_prompt.HoldsQuit(_saves));
        // With no store there is nothing to lose, so the quit is not held.
        Assert.False(_prompt.HoldsQuit(null));
        Assert.False(_prompt.IsShowing);
    }

    [Fact]
    public void A_quit_that_would_lose_refused_changes_is_held_until_the_player_chooses_to_quit_anyway()
    {
        _faults.FailuresLeft = int.MaxValue;
        _saves.SetInt("level_num", 3);

        Assert.True(_prompt.HoldsQuit(_saves));
        Assert.True(_prompt.BlocksInput);

        Click(HostLayout.KeepPlayingButton);
        Assert.False(_prompt.IsShowing);
        Assert.False(_prompt.QuitChosen);

        // Choosing to keep playing settles just that one request: the changes are still unsaved,
        // so the next quit is held again.
        Assert.True(_prompt.HoldsQuit(_saves));
        Click(HostLayout.QuitAnywayButton);
        Assert.True(_prompt.QuitChosen);
        Assert.False(_prompt.HoldsQuit(_saves));
    }

    [Fact]
    public void The_last_try_before_quitting_saves_what_the_disk_takes_again_and_lets_the_quit_go()
    {
        _faults.FailuresLeft = int.MaxValue;
        _saves.SetInt("level_num", 3);
        // The change was refused when it was set, and the disk recovers before the quit, so it is
        // the attempt inside HoldsQuit that saves it.
        _faults.FailuresLeft = 0;

        Assert.False(_prompt.HoldsQuit(_saves));
        Assert.Equal(0, _saves.Health.UnsavedChanges);
    }

    [Fact]
    public void Once_the_disk_takes_the_changes_while_the_prompt_shows_the_quit_goes_ahead_by_itself()
    {
        _faults.FailuresLeft = int.MaxValue;
        _saves.SetInt("level_num", 3);
        Assert.True(_prompt.HoldsQuit(_saves));

        _faults.FailuresLeft = 0;
        // RetryIfDue writes once the pause since the last failure is over, so the clock moves by
        // the longest pause first; Update then needs the health as it is after that retry.
        _time.Advance(SqliteSettingsStore.LongestRetryPause);
        _saves.RetryIfDue();
        _prompt.Update(_saves.Health);

        Assert.True(_prompt.QuitChosen);
        Assert.False(_prompt.IsShowing);
    }

    [Fact]
    public void While_the_prompt_shows_it_takes_the_presses_even_over_a_break()
    {
        using var fixture = new HostFixture(AdsMode.Ready);
        // The prompt is listed ahead of the host, which puts it first in line for presses while a
        // break is also showing.
        var router = new PointerRouter(fixture.World.Input, new PointerOverlays(_prompt, fixture.Host));
        fixture.Step(1f / 60f);
        Platform.ShowVideoAds();
        fixture.Step(1f / 60f);
        _faults.FailuresLeft = int.MaxValue;
        _saves.SetInt("level_num", 3);
        Assert.True(_prompt.HoldsQuit(_saves));

        var onKeepPlaying = Centre(HostLayout.KeepPlayingButton);
        router.Update(onKeepPlaying, held: true, Area);
        fixture.Step(1f / 60f);
        router.Update(onKeepPlaying, held: false, Area);
        fixture.Step(1f / 60f);

        Assert.False(_prompt.IsShowing);
        Assert.True(fixture.Host.Break.IsShowing);
        // The release that answered the prompt must not reach the game underneath as well.
        Assert.False(fixture.World.Input.PointerReleasedThisFrame);
    }

    public void Dispose()
    {
        // The store is closed before its folder is deleted, since it works on a database file in
        // there.
        _saves.Dispose();
        _folder.Dispose();
    }

    private static Point Centre(RectangleF button) =>
        new((int)((button.X + (button.Width / 2f)) * Area.Width), (int)((button.Y + (button.Height / 2f)) * Area.Height));

    private void Click(RectangleF button)
    {
        var centre = new System.Numerics.Vector2(button.X + (button.Width / 2f), button.Y + (button.Height / 2f));
        Assert.True(_prompt.HandlePointerDown(centre));
        Assert.True(_prompt.HandlePointerUp(centre));
    }
}
