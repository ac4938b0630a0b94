/*
 * Checks the tutorial's guide on the real HUD: its text boards, arrow and finger, and the timer in
 * the director that moves it along. GuideOnHud launches a game past the tutorial and switches
 * guide mode on by hand; StartStep then shows one step's board and restarts the timer, and the
 * tests advance time across the moments when something should change. Positions are compared in
 * screen pixels, using ScreenPointOf for HUD nodes and ScreenPoint for places in the level.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Settings;
using QuizMob.Game.Director;
using QuizMob.Game.Screens;
using QuizMob.Scenes.Main.Screens;

namespace QuizMob.Tests.Game.Flow;

/// <summary>
/// The guide's boards, arrow and finger on the real HUD, and the director's guide timer, each
/// started the way the tutorial level starts them: a step's board appears and its timer restarts.
/// </summary>
public sealed class TutorialGuideTests
{
    private const float Tolerance = 0.01f;

    /// <summary>
    /// Passed levels make the launch land on the select view, which is closed in favour of the HUD,
    /// so no real tutorial level runs alongside the test. A caller can pass its own save to launch
    /// twice on the same progress.
    /// </summary>
    private static (MainSceneGame Game, GameRoot Hud, GameManager Director) GuideOnHud(InMemorySettingsStore? save = null)
    {
        var game = new MainSceneGame(save ?? MainSceneGame.SaveWithLevels(3)).Launch();
        game.Screens.selectRoot!.Close();
        var hud = game.Screens.gameRoot!;
        hud.Open();
        var director = game.Director;
        director.isGuide01 = true;
        foreach (var board in director.boardTriggers!)
        {
            // The boards start closed to touches, so a test that finds one enabled knows the guide
            // opened it.
            board.Enabled = false;
        }

        game.Game.StepFrames(1);
        return (game, hud, director);
    }

    private static void StartStep(GameManager director, GameRoot hud, int step)
    {
        director.guide_step = step;
        switch (step)
        {
            case 0:
                hud.GuideStep01();
                break;
            case 1:
                hud.GuideStep02();
                break;
            default:
                hud.GuideStep03();
                break;
        }

        // Timer checks count from this reset, so it belongs to starting a step just as much as
        // showing the board does.
        director.guide_time = 0f;
    }

    /// <summary>
    /// Takes the centre of the node's rectangle, not its pivot, so the result does not depend on
    /// how the node is anchored.
    /// </summary>
    private static Vector2 ScreenPointOf(Transform node)
    {
        var rect = node.SceneObject.RectTransform!;
        var centre = rect.TransformPoint(new Vector3(rect.Rect.Center, 0f));
        return new Vector2(centre.X, centre.Y);
    }

    [Theory]
    [InlineData(0, GameRoot.STEP01_TEXT, 0.5f, 0.5f, 0f, -190f, true)]
    [InlineData(1, GameRoot.STEP02_TEXT, 0.5f, 0.5f, 0f, -345f, false)]
    [InlineData(2, GameRoot.STEP03_TEXT, 0.5f, 0.5f, 0f, -80f, false)]
    public void EachStepShowsItsTextWhereItBelongs(int step, string text, float anchorX, float anchorY, float x, float y, bool arrow)
    {
        var (game, hud, director) = GuideOnHud();
        StartStep(director, hud, step);
        // Compares only the beginning, because the betting steps add a key hint to the text: "key
        // 1" for step 1 and "key 2" for step 2.
        Assert.StartsWith(text, hud.guideText!.Text, StringComparison.Ordinal);
        if (step > 0)
        {
            Assert.Contains("key " + step, hud.guideText.Text, StringComparison.Ordinal);
        }

        var board = hud.guideBoard!.RectTransform;
        Assert.Equal(new Vector2(anchorX, anchorY), board.AnchorMin);
        Assert.Equal(new Vector2(anchorX, anchorY), board.AnchorMax);
        Assert.Equal(new Vector2(x, y), board.AnchoredPosition);
        // The board starts invisible, is partly faded in after 0.2 seconds and complete after 0.4.
        Assert.Equal(0f, hud.guideGroup!.Alpha);
        game.Game.Advance(0.2f);
        Assert.InRange(hud.guideGroup.Alpha, 0.1f, 0.9f);
        game.Game.Advance(0.2f);
        Assert.Equal(1f, hud.guideGroup.Alpha);
        Assert.Equal(arrow, hud.guideArrow!.SceneObject.ActiveSelf);
        Assert.False(hud.guideGroupImage!.RaycastTarget, "a new step's board takes no tap");
        Assert.False(hud.guideTapHint!.ActiveSelf);
    }

    [Fact]
    public void StepZeroTakesATapOnlyAfterThreeSecondsAndThenLeadsToTheBettingStep()
    {
        var (game, hud, director) = GuideOnHud();
        StartStep(director, hud, 0);
        var centre = game.Game.World.Screen.ScreenToWindow(new Vector2(360f, 640f));

        // Just short of three seconds the tap must do nothing: the board stays fully visible and
        // the step stays 0. The next 0.15 seconds cross the limit and open the board to taps.
        game.Game.Advance(2.9f);
        game.Game.ClickAt(centre);
        game.Game.StepFrames(1);
        Assert.Equal(1f, hud.guideGroup!.Alpha);
        Assert.Equal(0, director.guide_step);

        game.Game.Advance(0.15f);
        Assert.True(hud.guideGroupImage!.RaycastTarget);
        Assert.True(hud.guideTapHint!.ActiveSelf);
        Assert.True(director.guide_time >= GameManager.GUIDE_ACTION_TIME);

        game.Game.ClickAt(centre);
        game.Game.StepFrames(1);
        // The tap moves the timer straight to GUIDE_IDLE_TIME instead of changing the step. The
        // board fades out first, and only about a second later does the timer bring step 1 and
        // start again near zero.
        Assert.Equal(GameManager.GUIDE_IDLE_TIME, director.guide_time);
        Assert.False(hud.guideGroupImage.RaycastTarget, "one tap closes it");
        game.Game.Advance(0.4f);
        Assert.False(hud.guideGroup.SceneObject.ActiveSelf);
        Assert.False(hud.guideArrow!.SceneObject.ActiveSelf);
        Assert.Equal(0, director.guide_step);

        game.Game.Advance(1f);
        Assert.Equal(1, director.guide_step);
        Assert.True(hud.guideGroup.SceneObject.ActiveSelf);
        Assert.StartsWith(GameRoot.STEP02_TEXT, hud.guideText!.Text, StringComparison.Ordinal);
        Assert.InRange(director.guide_time, 0f, 0.5f);
    }

    /// <summary>
    /// The board to bet on is the step less one: step 1 opens board 0 and step 2 opens board 1,
    /// while the other stays closed.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void ABettingStepShowsItsBoardAfterThreeSecondsAndOnlyThatBoardTakesTouches(int step, int board)
    {
        var (game, hud, director) = GuideOnHud();
        StartStep(director, hud, step);
        game.Game.Advance(2.9f);
        Assert.False(director.boardTriggers![0].Enabled);
        Assert.False(director.boardTriggers[1].Enabled);
        Assert.False(hud.guideFinger!.SceneObject.ActiveSelf);

        game.Game.Advance(0.15f);
        Assert.True(director.boardTriggers[board].Enabled);
        Assert.False(director.boardTriggers[1 - board].Enabled);
        Assert.True(hud.guideFinger.SceneObject.ActiveSelf);
        // The finger aims at the board's effect moved by GUIDE_FINGER_SHIFT in the level, then
        // gets its own offset in pixels. That offset is not scaled here, unlike in the test of
        // several screen sizes.
        var expected = ScreenPoint(game, director.boardDropMoneyEffects[board]!.Transform.Position + GameManager.GUIDE_FINGER_SHIFT) + GameRoot.FINGER_OFFSET;
        Assert.Equal(expected.X, ScreenPointOf(hud.guideFinger.Transform).X, 0.5f);
        Assert.False(hud.guideGroupImage!.RaycastTarget, "betting steps never take a tap on the board");
    }

    [Fact]
    public void ClosingABettingStepsBoardBringsTheFingerAtOnce()
    {
        var (game, hud, director) = GuideOnHud();
        StartStep(director, hud, 1);
        game.Game.Advance(1f);
        // Closing after one second skips the rest of the three-second wait: the trigger and finger
        // are there once the board has faded.
        director.GuideClose();
        game.Game.Advance(0.4f);
        Assert.False(hud.guideGroup!.SceneObject.ActiveSelf);
        Assert.True(director.boardTriggers![0].Enabled);
        Assert.True(hud.guideFinger!.SceneObject.ActiveSelf);

        game.Game.Advance(3f);
        // The timer holds at the idle value while the step waits for a bet, so three more seconds
        // change neither it nor the open board.
        Assert.Equal(GameManager.GUIDE_IDLE_TIME, director.guide_time);
        Assert.True(director.boardTriggers[0].Enabled);
        Assert.False(director.boardTriggers[1].Enabled);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1080, 1920)]
    [InlineData(720, 1600)]
    [InlineData(1280, 1024)]
    public void TheFingerTapsOnTheBoardWhateverTheScreen(int width, int height)
    {
        var (game, hud, director) = GuideOnHud();
        game.Game.World.Screen.Set(width, height, 320f);
        game.Game.StepFrames(1);
        var board = director.boardDropMoneyEffects[1]!.Transform.Position;
        // The smaller ratio decides, so the HUD fits both ways: 1080x1920 gives 1.5, 720x1600
        // gives 1, and 1280x1024 gives 0.8 from its height.
        float scale = MathF.Min(width / 720f, height / 1280f);

        hud.ShowGuideFinger(board);
        var onScreen = ScreenPoint(game, board);
        var finger = ScreenPointOf(hud.guideFinger!.Transform);
        Assert.Equal(onScreen.X + (GameRoot.FINGER_OFFSET.X * scale), finger.X, 0.5f);
        Assert.Equal(onScreen.Y + (GameRoot.FINGER_OFFSET.Y * scale), finger.Y, 0.5f);

        var ripple = hud.guideFingerEffect!;
        game.Game.Advance(0.5f);
        Assert.True(ripple.IsPlaying, "the ripple plays as the finger presses");
        // The ripple sits on the board's point itself, without the finger's offset: the offset
        // places the centre of the picture so that its tip touches that point.
        var tip = ScreenPointOf(ripple.Transform);
        Assert.Equal(onScreen.X, tip.X, 1f);
        Assert.Equal(onScreen.Y, tip.Y, 1f);

        hud.HideGuideFinger();
        game.Game.Advance(0.4f);
        Assert.False(hud.guideFinger.SceneObject.ActiveSelf);
        Assert.Null(hud.guideFingerSeq);
    }

    [Fact]
    public void TheArrowBobsUnderTheQuestionAndComesBackToItsPlace()
    {
        var (game, hud, _) = GuideOnHud();
        var arrow = hud.guideArrowRt!;
        var home = arrow.AnchoredPosition;
        hud.ShowGuideArrow();
        // A bob is at its top after 0.7 seconds and back home after 1.4.
        game.Game.Advance(0.7f);
        Assert.Equal(home.Y + GameRoot.ARROW_BOB, arrow.AnchoredPosition.Y, 0.3f);
        game.Game.Advance(0.35f);
        // Hidden at 1.05 seconds, halfway down, so the arrow is away from home when it goes.
        // Showing it again must start from home, or each interrupted bob would shift its place.
        hud.HideGuideArrow();
        game.Game.Advance(0.4f);
        Assert.False(hud.guideArrow!.SceneObject.ActiveSelf);

        hud.ShowGuideArrow();
        Assert.Equal(home, arrow.AnchoredPosition);
        game.Game.Advance(1.4f);
        Assert.Equal(home.Y, arrow.AnchoredPosition.Y, 0.3f);
    }

    [Fact]
    public void TheClosingBoardFadesInAndTheNextLevelHidesIt()
    {
        var (game, hud, _) = GuideOnHud();
        // The finger is shown first, so its absence below proves that the closing board puts it
        // away.
        hud.ShowGuideFinger(Vector3.Zero);
        hud.GuideStep04();
        game.Game.Advance(0.4f);
        Assert.Equal(1f, hud.guideBoard2!.Alpha);
        Assert.True(hud.guideBoard2.SceneObject.ActiveSelf);
        Assert.False(hud.guideFinger!.SceneObject.ActiveSelf);
        Assert.Equal(GameRootGuideLayout.ClosingText, hud.guideBoard2.SceneObject.GetComponentInChildren<QuizMob.Engine.UI.TextLabel>()!.Text);

        hud.StartGame();
        Assert.False(hud.guideBoard2.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheFirstBetOnEachBoardIsReportedOnceEverAndABetClosesAFullyShownBoard()
    {
        var save = MainSceneGame.SaveWithLevels(3);
        var (game, hud, director) = GuideOnHud(save);
        StartStep(director, hud, 1);
        // This bet comes while the board is still fading in, so it must not close it; the same bet
        // after 0.4 seconds does.
        director.GuideBet(0);
        Assert.True(hud.guideGroup!.SceneObject.ActiveSelf && hud.guideGroup.Alpha < 1f, "a board still fading in stays");
        game.Game.Advance(0.4f);

        director.GuideBet(0);
        director.GuideBet(0);
        director.GuideBet(1);
        game.Game.Advance(0.4f);
        Assert.False(hud.guideGroup.SceneObject.ActiveSelf);
        Assert.Equal(1, director.guide_step);
        // Board 0 reports guide2 and board 1 guide3. Three bets on board 0 leave a single event,
        // the early one included.
        Assert.Equal([("GUIDE", "guide2", "guide2"), ("GUIDE", "guide3", "guide3")], game.Host.Events.Where(e => e.Title == "GUIDE"));

        // A second launch on the same save reports neither again, so the mark of a first bet lives
        // in the save and not in the running game.
        var again = GuideOnHud(save);
        again.Director.GuideBet(0);
        again.Director.GuideBet(1);
        Assert.DoesNotContain(again.Game.Host.Events, e => e.Title == "GUIDE");
    }

    /// <summary>
    /// Projects a point of the level through the main camera and drops the depth, giving pixels
    /// that can be compared with ScreenPointOf.
    /// </summary>
    private static Vector2 ScreenPoint(MainSceneGame game, Vector3 world)
    {
        var point = RenderRegistry.Of(game.Game.World).MainCamera!.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }
}
