/*
 * Proves that a pause freezes a level completely and that resuming carries on from the same state.
 * Run launches one level and keeps hold of its objects, and Snapshot turns their state into a
 * string, so two levels can be compared with a single equality. Input is first reported and then
 * read in the next stepped frame, so a StepFrames call follows the reported keys and focus changes
 * before the screens are checked. The other tests look at the pause menu, the world clock and the
 * music together, since a pause has to stop both time and sound.
 */
using QuizMob.Engine.Input;
using QuizMob.Game.Director;
using QuizMob.Game.Screens;
using QuizMob.Game.Services;
using QuizMob.Game.State;
using QuizMob.Scenes.Main.Screens;
using QuizMob.Tests.Game.Flow.Level;

namespace QuizMob.Tests.Game.Flow;

public sealed class PauseTests
{
    /// <summary>One level's game, with its director, save and screens taken while its world was the current one.</summary>
    private sealed class Run
    {
        public Run()
        {
            // Table comes first because the other properties are read from it. Start is read last,
            // once the launch has used up its frames.
            Table = new LevelTable(choices: 4, save: s => s.SetInt("agent_num_level", 10));
            Director = Table.Director;
            Data = Table.Game.Data;
            Screens = Table.Game.Screens;
            Start = Table.Game.Game.World.Time.Time;
        }

        public LevelTable Table { get; }

        public GameManager Director { get; }

        public GameData Data { get; }

        public UIManager Screens { get; }

        /// <summary>The launches take different numbers of frames (the load decodes on worker threads), so the clocks count from here.</summary>
        public double Start { get; }

        public void Step(int frames) => Table.Game.Game.StepFrames(frames);

        /// <summary>What the level is now: its clock, its question, its money and every runner where it stands.</summary>
        public string Snapshot()
        {
            var world = Table.Game.Game.World;
            // Positions are rounded to three decimals and joined in agentList order, so two runs
            // match only if their runners also stand in the same order.
            var runners = string.Join(";", Director.agentList.Select(a => a.Transform.Position.ToString("F3", null)));
            var bets = string.Join(",", Director.choiceAgentLists.Select(list => list.Count));
            return $"t={world.Time.Time - Start:F4} q={Data.question_index} money={Director.reward} num={Director.question_num} bets={bets} finish={Director.finishAgentList.Count} runners={runners}";
        }
    }

    [Fact]
    public void A_paused_level_resumes_with_the_same_state_and_timers_as_one_never_paused()
    {
        // Both levels are launched before either is stepped, and both then get the same hold on
        // the right choice and the same 20 frames.
        var paused = new Run();
        var steady = new Run();
        foreach (var run in new[] { paused, steady })
        {
            run.Table.Hold(run.Director.right_choice_index, 0.5f);
            run.Step(20);
        }

        // This is the baseline: if the two launches already differed here, the comparison at the
        // end would say nothing about pausing.
        Assert.Equal(steady.Snapshot(), paused.Snapshot());

        // The steady run takes one frame to match the one in which the paused run reads the back
        // key. From here the steady run steps 1 + 240 frames and the paused one 1 + 600 + 240, so
        // the final equality holds only if the 600 add nothing.
        steady.Step(1);
        paused.Table.Input.ReportBack();
        paused.Step(1);
        Assert.True(paused.Screens.pauseRoot!.IsPaused);
        string atPause = paused.Snapshot();
        paused.Step(600);
        Assert.Equal(atPause, paused.Snapshot());

        paused.Table.Game.Game.Click(PauseLayout.ResumeName);
        Assert.False(paused.Screens.pauseRoot.IsPaused);
        for (int i = 0; i < 240; i++)
        {
            steady.Step(1);
            paused.Step(1);
        }

        Assert.Equal(steady.Snapshot(), paused.Snapshot());
        // Guards against a resume that leaves the level frozen: the state must have moved on since
        // the pause.
        Assert.NotEqual(atPause, paused.Snapshot());
    }

    [Theory]
    [InlineData("back")]
    [InlineData("start")]
    [InlineData("focus")]
    [InlineData("button")]
    public void The_back_key_Start_a_lost_focus_and_the_pause_button_each_pause_a_level_and_hold_its_sound(string how)
    {
        var table = new LevelTable(choices: 4);
        var world = table.Game.Game.World;
        var music = AudioManager.Instance!.musicAudioSource!;
        // The music has to be playing first, or its silence after the pause would prove nothing.
        Assert.True(music.IsPlaying);

        switch (how)
        {
            case "back":
                table.Input.ReportBack();
                break;
            case "start":
                table.Input.ReportButtonDown(GamepadButton.Start);
                break;
            case "focus":
                table.Input.ReportFocusLost();
                break;
            default:
                table.Game.Game.Click(GameRootLayout.PauseButtonName);
                break;
        }

        // One frame lets the world read the reported input. The menu, the clock and the music are
        // then checked separately, as each could fail alone.
        table.Game.Game.StepFrames(1);
        Assert.True(table.Game.Screens.pauseRoot!.IsPaused);
        Assert.True(world.Time.Paused);
        Assert.False(music.IsPlaying);

        // Back in front of the player, the level stays paused and quiet until it is resumed.
        table.Input.ReportFocusGained();
        table.Game.Game.StepFrames(1);
        Assert.True(world.Time.Paused);
        Assert.False(music.IsPlaying);

        // A held pause key comes up; pressed again, Start resumes, as back does.
        table.Input.ReportButtonUp(GamepadButton.Start);
        // All four cases resume through back, so a pause begun by Start, a lost focus or the
        // button is ended by a different input.
        table.Input.ReportBack();
        table.Game.Game.StepFrames(1);
        Assert.False(table.Game.Screens.pauseRoot.IsPaused);
        Assert.False(world.Time.Paused);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void Nothing_pauses_on_the_select_screen_and_the_pause_menu_opens_the_settings_over_itself()
    {
        var game = new MainSceneGame(MainSceneGame.SaveWithLevels(3)).Launch();
        var music = AudioManager.Instance!.musicAudioSource!;
        // Two causes of a pause arrive in the same frame, and neither may open the menu here. The
        // music still stops, so on this screen its silence comes from the lost focus and not from
        // a pause.
        game.Game.World.Input.ReportFocusLost();
        game.Game.World.Input.ReportButtonDown(GamepadButton.Start);
        game.Game.StepFrames(1);
        Assert.False(game.Screens.pauseRoot!.IsPaused);
        Assert.False(game.Game.World.Time.Paused);
        Assert.False(music.IsPlaying, "a window in the background is quiet");
        game.Game.World.Input.ReportFocusGained();
        game.Game.StepFrames(1);
        Assert.True(music.IsPlaying);

        // Launches a second game with a level under way; the select-screen game above is not used
        // again.
        var table = new LevelTable(choices: 4);
        table.Input.ReportBack();
        table.Game.Game.StepFrames(1);
        table.Game.Game.Click(PauseLayout.SettingsName);
        Assert.True(table.Game.Screens.settingsRoot!.SceneObject.ActiveSelf);

        // One press of back may close only one layer, so the level must still be paused once the
        // settings are gone.
        table.Input.ReportBack();
        table.Game.Game.StepFrames(1);
        Assert.False(table.Game.Screens.settingsRoot.SceneObject.ActiveSelf);
        Assert.True(table.Game.Screens.pauseRoot!.IsPaused, "back closes the panel first, then the pause menu");
    }
}
