/*
 * Plays the main scene through the pointer path of the desktop window, to show that a very short
 * click still counts. SelectScreen launches the game and waits for the select screen, BotHands
 * turns a button or board into a window point, and Click sends the press and release through the
 * PointerRouter. The game is then advanced and its own state, the open store or the runners on a
 * board, tells whether the tap arrived. Each case runs with the release in the same frame and in
 * the next.
 */
using Microsoft.Xna.Framework;
using QuizMob.Desktop;
using QuizMob.Scenes.Autoplay;
using QuizMob.Scenes.Main.Screens;
using QuizMob.Tests.Game.Flow;

namespace QuizMob.Tests.Desktop;

/// <summary>
/// The real game fed by the desktop's pointer path as the window feeds it: however quickly the
/// button comes up after it went down, in the same frame or the next, the click is a tap.
/// </summary>
public sealed class DesktopTapTests
{
    private static readonly Rectangle Area = new(0, 0, 720, 1280);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_quick_click_on_a_button_presses_it(bool sameFrame)
    {
        var (game, router, hands) = SelectScreen();
        var shop = game.Screens.selectRoot!.shopButton!.SceneObject;

        Click(game, router, hands.WindowPointOf(shop), sameFrame);
        game.Game.Advance(0.5f);

        Assert.True(game.Screens.storeRoot!.SceneObject.ActiveInHierarchy, "the store opened");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_quick_click_on_a_board_sends_one_runner_onto_it(bool sameFrame)
    {
        var (game, router, hands) = SelectScreen();
        var start = game.Screens.selectRoot!.bottomGroup!.Find(SelectLayout.StartButtonName)!.SceneObject;
        // Pressing start is only the way into the level, so it does not vary; the click on the
        // board below is the one under test.
        Click(game, router, hands.WindowPointOf(start), sameFrame: true);
        var director = game.Director;
        // A board takes bets only when the round is open, there are runners and board 0 accepts
        // touch. The loop looks every 0.1 seconds of game time and fails after 20, so a level that
        // never gets there cannot hang the run.
        for (float waited = 0f; director.is_finish || director.agentList.Count == 0 || !director.BoardTakesTouch(0); waited += 0.1f)
        {
            Assert.True(waited < 20f, "the level's first question takes bets");
            game.Game.Advance(0.1f);
        }

        Click(game, router, hands.WindowPointOfWorld(LevelDriver.BoardPoint(director, 0)), sameFrame);
        game.Game.Advance(0.2f);

        // Exactly one runner in each list: a lost click would leave them empty, and one counted
        // twice would send two.
        Assert.Single(director.finishAgentList);
        Assert.Single(director.choiceAgentLists[0]);
    }

    private static (MainSceneGame Game, PointerRouter Router, BotHands Hands) SelectScreen()
    {
        var game = new MainSceneGame(new SelectSave(levels: 3).Store).Launch();
        game.Game.Advance(1.5f);
        Assert.True(game.Screens.selectRoot!.SceneObject.ActiveInHierarchy);
        return (game, new PointerRouter(game.Game.World.Input, new NoOverlay()), new BotHands(game.Game.World));
    }

    /// <summary>The button down and up at a point, within one frame or over two.</summary>
    private static void Click(MainSceneGame game, PointerRouter router, System.Numerics.Vector2 at, bool sameFrame)
    {
        var point = new Point((int)MathF.Round(at.X), (int)MathF.Round(at.Y));
        // The pointer is moved first so that it is already at the point when the button goes down.
        router.Move(point, Area);
        router.Button(true, point, Area);
        // Without this frame the game has not run between press and release, so it has to learn of
        // both in the one step that follows.
        if (!sameFrame)
        {
            game.Game.StepFrames(1);
        }

        router.Button(false, point, Area);
        game.Game.StepFrames(1);
    }

    /// <summary>
    /// Takes no press and blocks nothing, so all pointer events go on to the game.
    /// </summary>
    private sealed class NoOverlay : IPointerOverlay
    {
        public bool BlocksInput => false;

        public bool HandlePointerDown(System.Numerics.Vector2 point) => false;

        public bool HandlePointerUp(System.Numerics.Vector2 point) => false;
    }
}
