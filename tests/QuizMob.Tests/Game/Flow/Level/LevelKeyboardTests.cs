/*
 * Plays a level from the keyboard and checks that the keys follow the rules of touch. Digit keys
 * stand for boards counted from one, so Digit2 sends runners to list index 1. Space calls the
 * runners back, P toggles the picture, and the prop keys must do nothing while the game is locked.
 * Tap gives a short press; tests of held keys report down and up themselves and advance time in
 * between.
 */
using QuizMob.Engine.Input;

namespace QuizMob.Tests.Game.Flow.Level;

public sealed class LevelKeyboardTests
{
    [Fact]
    public void TheNumberKeysTouchTheBoardsATapSendingOneRunnerAndAHeldKeyRepeatingLikeAHeldFinger()
    {
        var table = new LevelTable(choices: 4, save: s => s.SetInt("agent_num_level", 30));
        var director = table.Director;

        Tap(table, KeyboardKey.Digit2);
        Assert.Single(director.choiceAgentLists[1]);

        table.Input.ReportKeyDown(KeyboardKey.Digit4);
        table.Game.Game.Advance(1f);
        table.Input.ReportKeyUp(KeyboardKey.Digit4);
        table.Game.Game.StepFrames(1);
        int held = director.choiceAgentLists[3].Count;
        // One at once, then at 0.4, 0.6 and 0.7 s, then every second frame up to 1 s.
        Assert.InRange(held, 12, 14);
        // Half a second after the release the count must not have grown, so letting go ends the
        // repeat.
        table.Game.Game.Advance(0.5f);
        Assert.Equal(held, director.choiceAgentLists[3].Count);
    }

    [Fact]
    public void HoldingTwoBoardsRepeatsOnlyTheLowerOne()
    {
        var table = new LevelTable(choices: 4, save: s => s.SetInt("agent_num_level", 30));
        var director = table.Director;
        // Both keys go down before a frame runs. Board 3 gets its one runner for the press, but
        // only board 1 repeats, although its key went down second.
        table.Input.ReportKeyDown(KeyboardKey.Digit3);
        table.Input.ReportKeyDown(KeyboardKey.Digit1);
        table.Game.Game.Advance(1f);

        Assert.Single(director.choiceAgentLists[2]);
        Assert.True(director.choiceAgentLists[0].Count > 5);
    }

    [Fact]
    public void SpaceCallsTheRunnersBackAndPShowsAndHidesThePicture()
    {
        var table = new LevelTable(choices: 4, picture: true);
        var director = table.Director;
        // The picture opens with the question and closes by itself; P would otherwise start from
        // the wrong state.
        table.Game.Game.Advance(3f);
        Assert.False(director.isCameraZoomIn, "the picture hid itself");
        Tap(table, KeyboardKey.Digit1);
        Tap(table, KeyboardKey.Digit1);

        Tap(table, KeyboardKey.Space);
        // The list empties at once, while is_finish stays set until the runners have walked back,
        // so the test waits before pressing P.
        Assert.Empty(director.finishAgentList);
        Assert.True(director.is_moveback);
        table.Until(() => !director.is_finish, 3f, "the walk back");

        Tap(table, KeyboardKey.P);
        Assert.True(director.isCameraZoomIn);
        Assert.True(director.pictureCamera!.Enabled);
        Tap(table, KeyboardKey.P);
        Assert.False(director.isCameraZoomIn);
        Assert.Equal(new[] { ("UI", "button", "button_tobig"), ("UI", "button", "picture_tosmall") }, table.Events.TakeLast(2));
    }

    [Fact]
    public void KeysObeyTheSameLocksAsTheFinger()
    {
        var table = new LevelTable(choices: 2);
        var director = table.Director;
        // With two choices there is no third board, so its key sends nobody.
        Tap(table, KeyboardKey.Digit3);
        Assert.Empty(director.finishAgentList);

        // Betting every runner locks the round. The keys must then leave no trace: no vibration,
        // no walk back and no skip prop spent from the 3 in stock.
        table.Bet(director.right_choice_index, director.agentList.Count);
        int vibrations = table.Vibrations;
        Tap(table, KeyboardKey.Digit1);
        Tap(table, KeyboardKey.Space);
        Tap(table, KeyboardKey.S);
        Assert.Equal(vibrations, table.Vibrations);
        Assert.False(director.is_moveback);
        Assert.Equal(3, table.Game.Data.GetPropSkipNum());
    }

    [Fact]
    public void TheTutorialTakesNoPropKeysNorAGroundTapAndNoBoardKeyTillTheGuideOpensTheBoard()
    {
        // Without a save the game starts in the tutorial.
        var game = new MainSceneGame().Launch();
        var director = game.Director;
        var input = game.Game.World.Input;
        foreach (var key in new[] { KeyboardKey.Digit1, KeyboardKey.Space, KeyboardKey.S, KeyboardKey.R, KeyboardKey.H })
        {
            input.ReportKeyDown(key);
            input.ReportKeyUp(key);
            game.Game.StepFrames(1);
        }

        Assert.Empty(director.finishAgentList);
        Assert.False(director.is_finish || director.is_use_prop);
        Assert.Equal(3, game.Data.GetPropRallyNum());

        // Enabling the trigger by hand stands in for the guide's step. The same key that did
        // nothing above now sends one runner, so the key obeys the board's trigger.
        director.boardTriggers![0].Enabled = true;
        input.ReportKeyDown(KeyboardKey.Digit1);
        input.ReportKeyUp(KeyboardKey.Digit1);
        game.Game.StepFrames(1);
        Assert.Single(director.finishAgentList);
    }

    /// <summary>
    /// Down and up are reported before the same frame, so a press must register even though the key
    /// is already up when the frame runs, and it is too short to repeat.
    /// </summary>
    private static void Tap(LevelTable table, KeyboardKey key)
    {
        table.Input.ReportKeyDown(key);
        table.Input.ReportKeyUp(key);
        table.Game.Game.StepFrames(1);
    }
}
