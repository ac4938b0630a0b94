/*
 * Plays menus and levels through the desktop's gamepad reader without a real pad. Pad builds a
 * GamePadState, applies it to a GamepadInput bound to the game's input, and steps one frame so
 * that the game sees the change. The tests then read the outcome from the focus navigator, the
 * level's director or the screens. A press needs a held frame and a released frame, so a Hold has
 * to be followed by Release or Unplug before the button counts as let go.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using QuizMob.Desktop;
using QuizMob.Engine.Input;
using QuizMob.Engine.UI;
using QuizMob.Scenes.Main.Screens;
using QuizMob.Tests.Game.Flow;
using QuizMob.Tests.Game.Flow.Level;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Desktop;

/// <summary>Gamepad states fed to the desktop's pad reader, which reports them into the real game's input.</summary>
public sealed class GamepadFlowTests
{
    /// <summary>
    /// A state built from its parts counts as connected, so this is a plugged-in pad with nothing
    /// pressed, unlike GamePadState.Default, which is a disconnected one.
    /// </summary>
    private static readonly GamePadState Released = new(new GamePadThumbSticks(), new GamePadTriggers(), new GamePadButtons(), new GamePadDPad());

    /// <summary>
    /// A pad is bound to the input of the game it was made with, so a test that starts a second
    /// game needs a second Pad.
    /// </summary>
    private sealed class Pad(MainSceneGame game)
    {
        private readonly GamepadInput _reader = new(game.Game.World.Input, new PointerRouter(game.Game.World.Input, new PointerOverlays()), null);

        /// <summary>Presses and releases a button, a frame each.</summary>
        public void Press(Buttons button)
        {
            Hold(button);
            Release();
        }

        public void Hold(Buttons button)
        {
            // The D-pad is a separate part of the state from the buttons, so the button is passed
            // to both and a direction reaches the reader as a real pad would report it.
            _reader.Apply(new GamePadState(new GamePadThumbSticks(), new GamePadTriggers(), new GamePadButtons(button), DPad(button)));
            game.Game.StepFrames(1);
        }

        public void Release()
        {
            _reader.Apply(Released);
            game.Game.StepFrames(1);
        }

        /// <summary>
        /// Leans the left stick and leaves it there until the next state is applied; a negative Y
        /// is down.
        /// </summary>
        public void Stick(Vector2 lean)
        {
            _reader.Apply(new GamePadState(new GamePadThumbSticks(lean, Vector2.Zero), new GamePadTriggers(), new GamePadButtons(), new GamePadDPad()));
            game.Game.StepFrames(1);
        }

        public void Unplug()
        {
            _reader.Apply(GamePadState.Default);
            game.Game.StepFrames(1);
        }

        private static GamePadDPad DPad(Buttons button) => new(
            button == Buttons.DPadUp ? ButtonState.Pressed : ButtonState.Released,
            button == Buttons.DPadDown ? ButtonState.Pressed : ButtonState.Released,
            button == Buttons.DPadLeft ? ButtonState.Pressed : ButtonState.Released,
            button == Buttons.DPadRight ? ButtonState.Pressed : ButtonState.Released);
    }

    private static FocusNavigator Navigator(MainSceneGame game) => UiRegistry.For(game.Game.World).FocusNavigator!;

    /// <summary>Moves the focus with the D-pad until the named button has it, failing after a number of moves.</summary>
    private static void WalkTo(Pad pad, MainSceneGame game, string name, params Buttons[] route)
    {
        // The focus is checked before each press, so a walk stops as soon as it arrives, and a
        // button that already has the focus costs no press. The route is therefore an upper limit
        // that may include detours, and the check after the loop covers its last step.
        foreach (var step in route)
        {
            if (Navigator(game).Focused?.SceneObject.Name == name)
            {
                return;
            }

            pad.Press(step);
        }

        Assert.Equal(name, Navigator(game).Focused?.SceneObject.Name);
    }

    [Fact]
    public void The_pad_walks_the_select_screen_with_a_visible_frame_and_starts_a_level_with_A()
    {
        var game = new MainSceneGame(MainSceneGame.SaveWithLevels(3)).Launch();
        var pad = new Pad(game);
        // Nothing is focused until the pad is used; the first direction only brings the focus up,
        // and the walk starts from there.
        Assert.Null(Navigator(game).Focused);

        pad.Press(Buttons.DPadDown);
        var first = Navigator(game).Focused;
        Assert.NotNull(first);
        var frame = first!.SceneObject.Transform.Find(FocusNavigator.FrameName);
        Assert.True(frame is { SceneObject.ActiveInHierarchy: true }, "the focused button wears the frame");

        WalkTo(pad, game, SelectLayout.StartButtonName, Buttons.DPadDown, Buttons.DPadDown, Buttons.DPadDown, Buttons.DPadDown, Buttons.DPadUp, Buttons.DPadLeft, Buttons.DPadUp);
        pad.Press(Buttons.A);
        // The level opens after a transition, so time has to pass before the screens are checked.
        game.Game.Advance(2f);
        Assert.True(game.Screens.gameRoot!.SceneObject.ActiveSelf);
        Assert.Null(Navigator(game).Focused);
        Assert.True(Navigator(game).Suspended, "in a level the directions choose boards");
    }

    [Fact]
    public void A_panel_opened_with_the_pad_takes_the_focus_and_hands_it_back_when_it_closes()
    {
        var game = new MainSceneGame(MainSceneGame.SaveWithLevels(3)).Launch();
        var pad = new Pad(game);
        pad.Press(Buttons.DPadDown);
        WalkTo(pad, game, SelectLayout.SettingsButtonName, Buttons.DPadDown);
        pad.Press(Buttons.A);
        var panel = game.Screens.settingsRoot!;
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.True(Navigator(game).Focused!.SceneObject.Transform.IsChildOf(panel.Transform), "the focus moved onto the panel");

        WalkTo(pad, game, "MusicVolumeLess", Buttons.DPadDown, Buttons.DPadLeft, Buttons.DPadDown, Buttons.DPadLeft);
        pad.Press(Buttons.A);
        // One press on the less button must lower the stored volume to 0.9; the comparison is to
        // three decimals because the value is a float.
        Assert.Equal(0.9f, game.Settings.GetFloat(QuizMob.Game.State.SettingKeys.MusicVolume), 3);

        pad.Press(Buttons.B);
        Assert.False(panel.SceneObject.ActiveSelf);
        // The focus is looked at one frame after the panel is seen closed, which leaves the
        // navigator a frame to hand it back.
        game.Game.StepFrames(1);
        Assert.NotNull(Navigator(game).Focused);
        Assert.True(Navigator(game).Focused!.SceneObject.Transform.IsChildOf(game.Screens.selectRoot!.Transform), "the focus came back to the select screen");

        // A pointer click takes the focus away again, so the frame does not linger for a player
        // who has gone over to the mouse.
        game.Game.ClickAt(new System.Numerics.Vector2(360f, 640f));
        game.Game.StepFrames(2);
        Assert.Null(Navigator(game).Focused);
    }

    [Fact]
    public void In_a_level_the_pad_chooses_a_board_holds_it_with_A_like_a_held_key_and_uses_the_props()
    {
        var table = new LevelTable(choices: 4, save: s =>
        {
            s.SetInt("agent_num_level", 30);
            s.SetInt("prop_skip_num", 2);
        });
        var pad = new Pad(table.Game);
        var director = table.Director;

        // The first direction picks board 0 rather than stepping past it; the stick then moves the
        // choice on by one, to board 1.
        pad.Press(Buttons.DPadDown);
        Assert.Equal(0, director.PadBoard);
        pad.Stick(new Vector2(0f, -0.9f));
        pad.Release();
        Assert.Equal(1, director.PadBoard);
        // The chosen board must also look different from one that is not chosen.
        Assert.NotEqual(director.boardMaterials[1]!.Color, director.boardMaterials[0]!.Color);

        pad.Hold(Buttons.A);
        // The button is held for the second plus the frame inside Hold, and the range of 12 to 14
        // runners leaves room for a send falling on either side of those edges.
        table.Game.Game.Advance(1f);
        pad.Release();
        Assert.InRange(director.choiceAgentLists[1].Count, 12, 14);

        int question = table.Game.Data.question_index;
        pad.Press(Buttons.X);
        table.Until(() => table.Game.Data.question_index != question, 6f, "the skip");
    }

    [Fact]
    public void A_question_is_played_with_the_pad_alone_from_the_choice_of_board_to_the_pay()
    {
        var table = new LevelTable(choices: 4, save: s => s.SetInt("agent_num_level", 10));
        var pad = new Pad(table.Game);
        var director = table.Director;
        int question = table.Game.Data.question_index;
        int right = director.right_choice_index;

        // Eight presses are a limit against an endless loop. If the right board is 1, the first
        // press gives 0, the second gives 1 and the loop ends.
        for (int i = 0; i < 8 && director.PadBoard != right; i++)
        {
            pad.Press(Buttons.DPadDown);
        }

        Assert.Equal(right, director.PadBoard);
        // The crowd is counted before the hold because agentList empties as the runners leave for
        // the board.
        int crowd = director.agentList.Count;
        pad.Hold(Buttons.A);
        table.Until(() => director.agentList.Count == 0, 6f, "the whole crowd on the board");
        pad.Release();
        Assert.Equal(crowd, director.choiceAgentLists[right].Count);

        // The reward is read once the next question has come, when the answer has been settled.
        table.Until(() => table.Game.Data.question_index != question, 15f, "the next question");
        Assert.True(director.reward > 0, "the right board's runners earned the level's money");
    }

    [Fact]
    public void A_pad_unplugged_while_holding_lets_go_and_Start_pauses_and_B_resumes()
    {
        var table = new LevelTable(choices: 4, save: s => s.SetInt("agent_num_level", 30));
        var pad = new Pad(table.Game);
        pad.Press(Buttons.DPadDown);
        pad.Hold(Buttons.A);
        table.Game.Game.Advance(0.3f);
        pad.Unplug();
        // The count is taken after the frame in which the pad vanished, so any runner sent during
        // the following second would show that the hold had outlived the pad.
        int sent = table.Director.choiceAgentLists[0].Count;
        table.Game.Game.Advance(1f);
        Assert.Equal(sent, table.Director.choiceAgentLists[0].Count);

        // Applying a pressed state also connects the pad again, so play goes on with the same Pad.
        pad.Press(Buttons.Start);
        Assert.True(table.Game.Screens.pauseRoot!.IsPaused);
        Assert.False(Navigator(table.Game).Suspended, "the pause menu is walked like any menu");
        pad.Press(Buttons.DPadDown);
        Assert.NotNull(Navigator(table.Game).Focused);
        pad.Press(Buttons.B);
        Assert.False(table.Game.Screens.pauseRoot.IsPaused);
    }

    [Fact]
    public void The_pad_answers_a_pop_up_and_the_finish_screen()
    {
        var game = new MainSceneGame(MainSceneGame.SaveWithLevels(3)).Launch();
        var pad = new Pad(game);
        // On the select screen B has no panel to close and brings up the exit pop-up instead.
        pad.Press(Buttons.B);
        game.Game.Advance(1f);
        var exit = game.Screens.exitRoot!;
        Assert.True(exit.SceneObject.ActiveSelf);

        pad.Press(Buttons.DPadDown);
        // Either answer may take the focus first; if it is the quit button, one step left reaches
        // the stay button.
        Assert.Contains(Navigator(game).Focused!.SceneObject.Name, new[] { RatingPopups.StayName, RatingPopups.QuitName });
        WalkTo(pad, game, RatingPopups.StayName, Buttons.DPadLeft);
        pad.Press(Buttons.A);
        game.Game.Advance(1f);
        Assert.False(exit.SceneObject.ActiveSelf);
        Assert.False(game.Game.World.Input.QuitRequested);

        var flow = new FinishFlow();
        flow.Won(100);
        // The no-thanks button grows into view, so the walk waits, for up to 8 seconds, until it
        // has its full size.
        flow.AdvanceUntil(() => FinishFlow.FullSize(flow.Game.Game.Find(FinishLayout.RewardNoThanksName).Transform), 8f, "the no-thanks button");
        var finishPad = new Pad(flow.Game);
        WalkTo(finishPad, flow.Game, FinishLayout.RewardNoThanksName, Buttons.DPadDown, Buttons.DPadDown, Buttons.DPadDown, Buttons.DPadUp, Buttons.DPadRight, Buttons.DPadLeft, Buttons.DPadDown);
        Assert.True(Navigator(flow.Game).Focused!.SceneObject.Transform.IsChildOf(flow.Finish.Transform));
        finishPad.Press(Buttons.A);
        // Declining must not ask for a video, and the finish screen still has to close.
        Assert.Equal(0, flow.VideosAsked);
        flow.AdvanceUntil(() => !flow.Finish.SceneObject.ActiveSelf, 3f, "the hand-over after no thanks");
    }
}
