/*
 * Checks that keyboard and gamepad focus cover the same controls as a tap, and that Enter presses
 * the focused one. The constructor writes two small question packs to a folder, and each test
 * points the pack shelf at it before launching the game. A test then clicks its way to a screen
 * and feeds key or button events into the world's input, stepping frames so that they are handled.
 * Controls are compared by scene object name. Tab is simply pressed repeatedly, while the D-pad is
 * explored breadth-first by PadReach.
 */
using QuizMob.Engine.Input;
using QuizMob.Engine.UI;
using QuizMob.Game.Comforts;
using QuizMob.Game.State;
using QuizMob.Scenes.Main.Screens;
using QuizMob.Tests.Game.State;

namespace QuizMob.Tests.Game.Flow;

/// <summary>
/// Every control a tap can reach on a screen is reached by the keyboard's Tab, and by the pad's
/// D-pad from the first control it focuses, and pressed by Enter as by A.
/// </summary>
public sealed class FocusReachTests : IDisposable
{
    private static readonly GamepadButton[] Directions = [GamepadButton.DPadUp, GamepadButton.DPadDown, GamepadButton.DPadLeft, GamepadButton.DPadRight];
    private readonly PackFolder _packs = new();

    public FocusReachTests()
    {
        // This pack's question fills one answer column and the next pack's fills two; the chooser
        // case relies on there being an entry that cannot take the focus.
        _packs.Write("Broken", PackFolder.Header + "a,Is ice cold?,Yes,,,\n");
        _packs.Write("Night", PackFolder.Header + "a,Is ice cold?,Yes,No,,\n");
    }

    public void Dispose() => _packs.Dispose();

    [Theory]
    [InlineData("select")]
    [InlineData("settings")]
    [InlineData("chooser")]
    public void Tab_and_the_D_pad_each_reach_every_control_a_tap_reaches(string screen)
    {
        var game = new MainSceneGame(MainSceneGame.SaveWithLevels(3));
        QuestionPackShelf.Of(game.Game.World).Configure([_packs.Path], null);
        game.Launch();
        if (screen != "select")
        {
            game.Game.Click(SelectLayout.SettingsButtonName);
        }

        if (screen == "chooser")
        {
            game.Game.Click(SettingsRows.QuestionPack + "Button");
        }

        var navigator = UiRegistry.For(game.Game.World).FocusNavigator!;
        var reachable = UiRegistry.For(game.Game.World).Buttons.Where(navigator.CanFocus).Select(b => b.SceneObject.Name).ToHashSet();
        // Guards against an empty pass: with no focusable controls, the comparisons below would
        // match trivially.
        Assert.True(reachable.Count >= 3, $"only {reachable.Count} controls on the {screen} screen");

        var tabbed = new HashSet<string>();
        // Two presses per control, so 3 controls get 6: enough to go round twice, which would also
        // reveal a stop that is not in the reachable set.
        for (int i = 0; i < reachable.Count * 2; i++)
        {
            Press(game, KeyboardKey.Tab);
            tabbed.Add(navigator.Focused!.SceneObject.Name);
        }

        Assert.Equal(reachable.Order(), tabbed.Order());
        Assert.Equal(reachable.Order(), PadReach(game, navigator).Order());
        if (screen == "chooser")
        {
            Assert.DoesNotContain(PackChooserLayout.EntryPrefix + "1", reachable);
        }
    }

    [Fact]
    public void Enter_presses_the_control_the_keyboard_focused()
    {
        var game = new MainSceneGame(MainSceneGame.SaveWithLevels(3));
        QuestionPackShelf.Of(game.Game.World).Configure([_packs.Path], null);
        game.Launch();
        game.Game.Click(SelectLayout.SettingsButtonName);
        var navigator = UiRegistry.For(game.Game.World).FocusNavigator!;
        // The limit of 30 keeps a missing row from looping forever; Enter then lands elsewhere and
        // the assertion fails. Focused is null until something has the focus, hence the null
        // check.
        for (int i = 0; i < 30 && navigator.Focused?.SceneObject.Name != SettingsRows.ReducedMotion + "Button"; i++)
        {
            Press(game, KeyboardKey.Tab);
        }

        Press(game, KeyboardKey.Enter);
        Assert.True(PlayerSettings.Instance.ReducedMotion);
    }

    /// <summary>Every control the D-pad can bring the focus to, exploring each move from each control found, starting where the first move puts it.</summary>
    private static HashSet<string> PadReach(MainSceneGame game, FocusNavigator navigator)
    {
        // Maps each control found to the moves that lead to it after the opening DPadDown, so the
        // first control has an empty path.
        var paths = new Dictionary<string, List<GamepadButton>>();
        var queue = new Queue<string>();
        Restart(game);
        Press(game, GamepadButton.DPadDown);
        string first = navigator.Focused!.SceneObject.Name;
        paths[first] = [];
        queue.Enqueue(first);
        while (queue.Count > 0)
        {
            string from = queue.Dequeue();
            foreach (var direction in Directions)
            {
                // The navigator holds a single focus, so each direction is tried by starting over
                // and replaying the path; otherwise the second direction would start from wherever
                // the first one ended.
                Restart(game);
                Press(game, GamepadButton.DPadDown);
                foreach (var step in paths[from])
                {
                    Press(game, step);
                }

                Press(game, direction);
                string to = navigator.Focused!.SceneObject.Name;
                // TryAdd succeeds only on the first visit, so a control is queued once and the
                // search ends. A control reached by Right from one whose path is [Down] gets
                // [Down, Right].
                if (paths.TryAdd(to, [.. paths[from], direction]))
                {
                    queue.Enqueue(to);
                }
            }
        }

        return paths.Keys.ToHashSet();
    }

    /// <summary>A pointer press puts the focus away, so the next move starts from the first control again.</summary>
    private static void Restart(MainSceneGame game)
    {
        // Negative coordinates lie off the screen, so the press is meant to clear the focus
        // without pressing a control.
        game.Game.World.Input.ReportPointerDown(new System.Numerics.Vector2(-10f, -10f));
        game.Game.World.Input.ReportPointerUp(new System.Numerics.Vector2(-10f, -10f));
        game.Game.StepFrames(1);
    }

    /// <summary>
    /// Down and up each get their own frame, so the key is held for one step and is up again before
    /// the next press.
    /// </summary>
    private static void Press(MainSceneGame game, KeyboardKey key)
    {
        game.Game.World.Input.ReportKeyDown(key);
        game.Game.StepFrames(1);
        game.Game.World.Input.ReportKeyUp(key);
        game.Game.StepFrames(1);
    }

    private static void Press(MainSceneGame game, GamepadButton button)
    {
        game.Game.World.Input.ReportButtonDown(button);
        game.Game.StepFrames(1);
        game.Game.World.Input.ReportButtonUp(button);
        game.Game.StepFrames(1);
    }
}
