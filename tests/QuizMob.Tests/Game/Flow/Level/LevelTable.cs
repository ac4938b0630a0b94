using System.Numerics;
using QuizMob.Engine.Device;
using QuizMob.Engine.Input;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Settings;
using QuizMob.Game.Director;
using QuizMob.Game.State;
using QuizMob.Scenes.Autoplay;

namespace QuizMob.Tests.Game.Flow.Level;

/// <summary>
/// The real game started on a level, with a player's finger on the level: taps and holds on the
/// boards and the ground at the points the main camera shows them, through the event system.
/// </summary>
internal sealed class LevelTable
{
    /// <param name="levelsPassed">The save's level; the crowd and the value follow the upgrade levels in <paramref name="save"/>.</param>
    /// <param name="trapKind">The level's trap kind, or −1 for the one the select view chose.</param>
    /// <param name="choices">Start on the first question of the table with this many choices (0: where the save is).</param>
    /// <param name="beforeLaunch">Changes the game before it boots (its host, for one).</param>
    public LevelTable(
        int levelsPassed = 2,
        int trapKind = -1,
        int choices = 0,
        Action<InMemorySettingsStore>? save = null,
        bool picture = false,
        IDeviceInfo? device = null,
        Action<MainSceneGame>? beforeLaunch = null)
    {
        var store = MainSceneGame.SaveWithLevels(levelsPassed);
        save?.Invoke(store);
        Game = new MainSceneGame(store, device: device);
        beforeLaunch?.Invoke(Game);
        Game.Launch();
        if (trapKind >= 0)
        {
            Game.Data.SetSetIndex(trapKind);
            Director.UpdateScene();
        }

        if (choices > 0)
        {
            Game.Data.question_index = FirstQuestion(Game.Data, choices, picture);
        }

        Game.Screens.NewLevel();
        // The camera moves from the select view to the level in half a second.
        Game.Game.Advance(GameManager.LEVEL_CAMERA_TIME + 0.05f);
    }

    public MainSceneGame Game { get; }

    public InputState Input => Game.Game.World.Input;

    public int Frame => Game.Game.World.Time.FrameCount;

    public int Vibrations => Game.Host.CountOf("vibrate");

    public GameManager Director => Game.Director;

    public List<(string Title, string Name, string Value)> Events => Game.Host.Events.ToList();

    public Vector2 BoardWindowPoint(int slot) => WindowPointOf(LevelDriver.BoardPoint(Director, slot));

    /// <summary>A point of the run-way between the waiting area and the boards, in the middle of the screen.</summary>
    public Vector2 GroundWindowPoint() => WindowPointOf(new Vector3(0f, 7f, -3f));

    public void Tap(int slot)
    {
        Game.Game.ClickAt(BoardWindowPoint(slot));
        Game.Game.StepFrames(1);
    }

    /// <summary>Holds a board for whole frames of the given time, then lifts the finger.</summary>
    public void Hold(int slot, float seconds)
    {
        var point = BoardWindowPoint(slot);
        Game.Game.PressAt(point);
        Game.Game.Advance(seconds);
        Game.Game.ReleaseAt(point);
        Game.Game.StepFrames(1);
    }

    /// <summary>Holds a board until that many runners are bet on it (or the crowd runs out).</summary>
    public void Bet(int slot, int runners)
    {
        // A question's picture covers the screen for a moment; a player waits for it to go back.
        Until(() => !Director.isCameraZoomIn, 5f, "the picture going back to its button");
        var point = BoardWindowPoint(slot);
        int target = Director.choiceAgentLists[slot].Count + runners;
        Game.Game.PressAt(point);
        for (int i = 0; i < 60 * 10 && Director.choiceAgentLists[slot].Count < target && Director.agentList.Count > 0; i++)
        {
            Game.Game.StepFrames(1);
        }

        Game.Game.ReleaseAt(point);
        Game.Game.StepFrames(1);
    }

    public void TapGround()
    {
        Game.Game.ClickAt(GroundWindowPoint());
        Game.Game.StepFrames(1);
    }

    /// <summary>Steps until the condition holds, failing after the given seconds.</summary>
    public void Until(Func<bool> condition, float seconds, string what)
    {
        for (int i = 0; i < seconds * 60f; i++)
        {
            if (condition())
            {
                return;
            }

            Game.Game.StepFrames(1);
        }

        Assert.Fail($"{what} did not happen within {seconds} s.");
    }

    /// <summary>Bets the whole crowd on the right board and waits for the next question (or the finish).</summary>
    public void AnswerRight()
    {
        int question = Game.Data.question_index;
        Bet(Director.right_choice_index, Director.agentList.Count);
        Until(() => Game.Data.question_index != question || !Game.Screens.gameRoot!.SceneObject.ActiveSelf, 12f, "the next question");
    }

    /// <summary>The first question of the table with that many choices, with or without a picture.</summary>
    public static int FirstQuestion(GameData data, int choices, bool picture = false)
    {
        for (int i = 0; i < data.choices.Length; i++)
        {
            if (data.choices[i].Count == choices && data.stems[i].Contains('[') == picture)
            {
                return i;
            }
        }

        throw new InvalidOperationException($"The table has no question with {choices} choices (picture: {picture}).");
    }

    private Vector2 WindowPointOf(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return Game.Game.World.Screen.ScreenToWindow(new Vector2(screen.X, screen.Y));
    }
}
