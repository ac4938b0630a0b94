/*
 * Drives the select screen's three-dimensional world: a camera scrolls along stretches of five
 * level sites, and at most the last, current and next stretch are built at a time. Each test
 * switches the world on before boot, then scrolls, taps or passes a level and reads the camera's
 * Z, the path materials and the object pools. Camera positions are compared with the resting place
 * for a number of passed levels. The final test has the bot play on from this world.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Input;
using QuizMob.Game.Select;
using QuizMob.Game.Services;
using QuizMob.Scenes.Autoplay;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Game.Flow;

/// <summary>The select world variant, chosen for the run before the game boots.</summary>
public sealed class SelectWorldTests
{
    private static MainSceneGame Launch(int levels)
    {
        var game = new MainSceneGame(MainSceneGame.SaveWithLevels(levels));
        // The choice belongs to this game's world and has to be made before Launch, since boot
        // builds the select screen according to it.
        Platform.UseSelectWorld(game.Game.World, true);
        return game.Launch();
    }

    /// <summary>
    /// Inactive objects are searched too, so the scroller is found whether or not its scene is
    /// showing.
    /// </summary>
    private static CameraController World(MainSceneGame game) => game.Game.World.FindComponent<CameraController>(includeInactive: true)!;

    private static float CameraZ(CameraController scroller) => scroller.selectCamera!.Transform.LocalPosition.Z;

    /// <summary>
    /// The stretch before the first and the one after the last do not exist and are null, so the
    /// ends give two numbers and the middle gives three.
    /// </summary>
    private static int[] PathNumbers(CameraController s) =>
        new[] { s.lastPath, s.curPath, s.nextPath }.Where(p => p != null).Select(p => p!.GetPathNum()).ToArray();

    [Theory]
    [InlineData(1, 24f, 0, new[] { 0, 1 })]
    [InlineData(12, -42f, 2, new[] { 1, 2, 3 })]
    [InlineData(36, -186f, 7, new[] { 6, 7, 8 })]
    [InlineData(60, -324f, 11, new[] { 10, 11 })]
    public void TheWorldIsBuiltAroundTheNextLevel(int levels, float restZ, int stretch, int[] paths)
    {
        // The camera rests at 30 - 6 × levels, and the stretch is levels / 5: 12 passed gives -42
        // and stretch 2. With all 60 passed there is no next site, so both stay at the last one,
        // giving -324 (as for 59) and stretch 11 instead of 12.
        var game = Launch(levels);
        var scroller = World(game);
        Assert.True(scroller.SceneObject.ActiveInHierarchy);
        Assert.False(game.Director.GameScene!.ActiveSelf);
        Assert.Equal(restZ, CameraZ(scroller), 3);
        Assert.Equal(stretch, scroller.cur_num);
        Assert.Equal(paths, PathNumbers(scroller));
        // The marker on the current level needs a level still to play, so it is off once all 60
        // are passed.
        Assert.Equal(levels < 60, scroller.curLevelEffect!.SceneObject.ActiveSelf);
        Assert.NotNull(scroller.curOrnament);
        Assert.NotNull(scroller.curGround);
    }

    [Fact]
    public void DraggingScrollsWithinTheOpenPartAndSpringsBack()
    {
        var game = Launch(1);
        game.Game.Advance(1.2f);
        var scroller = World(game);
        // Between the currency bar and the select screen's upgrades, where only the world lies.
        var ground = game.Game.World.Screen.ScreenToWindow(new Vector2(360f, 560f));

        // The finger moving down scrolls towards the later levels; only the first stretch is open.
        game.Game.DragAt(ground, ground + new Vector2(0f, 600f), frames: 10);
        // While the finger is down the camera may run past its resting limit, to between 0 and 0.5
        // here. Once let go it springs back to 5, and the lock notice is showing.
        Assert.InRange(CameraZ(scroller), 0f, 0.5f);
        game.Game.Advance(1.5f);
        Assert.Equal(5f, CameraZ(scroller), 2);
        Assert.Equal(1f, game.Screens.selectRoot!.lockGroup!.Alpha, 2);

        game.Game.DragAt(ground + new Vector2(0f, 600f), ground - new Vector2(0f, 400f), frames: 10);
        // The small margin allows for float rounding at the upper drag limit. After release the
        // camera comes to rest at TOP_REST.
        Assert.True(CameraZ(scroller) <= CameraController.TOP_DRAG + 1e-3f);
        game.Game.Advance(1.5f);
        Assert.Equal(CameraController.TOP_REST, CameraZ(scroller), 2);
    }

    [Fact]
    public void TheWheelAndTheArrowKeysScrollASiteAtATimeWithinTheRestingLimitsAndEnterStartsTheLevel()
    {
        var game = Launch(12);
        game.Game.Advance(1.2f);
        var scroller = World(game);
        var input = game.Game.World.Input;
        float rest = CameraZ(scroller);

        input.ReportWheel(2f);
        game.Game.StepFrames(1);
        Assert.Equal(rest + (2 * CameraController.WHEEL_UNITS), CameraZ(scroller), 3);

        // Down and up are both reported before the frame runs, and the press must still count as
        // one step. It takes back one of the wheel's two units.
        input.ReportKeyDown(KeyboardKey.Down);
        input.ReportKeyUp(KeyboardKey.Down);
        game.Game.StepFrames(1);
        Assert.Equal(rest + CameraController.WHEEL_UNITS, CameraZ(scroller), 3);

        for (int i = 0; i < 5; i++)
        {
            input.ReportKeyDown(KeyboardKey.Down);
            input.ReportKeyUp(KeyboardKey.Down);
            game.Game.StepFrames(1);
        }

        // Five more presses are enough to reach the lower end, where keys stop at the resting
        // limit of Low + 5 and do not overrun as a drag does.
        Assert.Equal(scroller.Low + 5f, CameraZ(scroller), 3);
        // A turn far beyond the length of the world must stop at the upper resting limit within
        // the same frame.
        input.ReportWheel(100f);
        game.Game.StepFrames(1);
        Assert.Equal(CameraController.TOP_REST, CameraZ(scroller), 3);

        input.ReportKeyDown(KeyboardKey.Enter);
        input.ReportKeyUp(KeyboardKey.Enter);
        game.Game.StepFrames(2);
        Assert.True(game.Screens.gameRoot!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void APassedLevelLightsThePassAndOpensTheNewSiteAfterTheGlide()
    {
        var game = Launch(7);
        game.Game.Advance(1.2f);
        var scroller = World(game);
        var path = scroller.curPath!;
        // Seven passed levels make 7 / 5 = 1 the stretch and 7 % 5 = 2 the open site. Site 2
        // therefore has AMOUNT 0 (open), site 3 has 1 (closed), and the last cup stands at site 1.
        Assert.Equal(1, path.GetPathNum());
        Assert.Equal(0f, path.siteMaterials[2]!.GetFloat(SelectPath.AMOUNT));
        Assert.Equal(1f, path.siteMaterials[3]!.GetFloat(SelectPath.AMOUNT));
        Assert.True(path.cups[1].ActiveSelf);
        Assert.False(path.cups[2].ActiveSelf);

        // The level is added before the scene is shown again, so the world has a change to play
        // out. One frame later the camera is still at the old site with the pass dark and the new
        // site closed; the changes come with the glide.
        game.Data.AddLevelNum();
        game.Director.ShowSelectScene();
        game.Game.StepFrames(1);
        Assert.Equal(CameraController.RestZ(7), CameraZ(scroller), 3);
        Assert.Equal(0f, path.passMaterials[2]!.GetFloat(SelectPath.LIGHT));
        Assert.Equal(1f, path.siteMaterials[3]!.GetFloat(SelectPath.AMOUNT));

        game.Game.Advance(2.5f);
        Assert.Equal(CameraController.RestZ(8), CameraZ(scroller), 3);
        Assert.Equal(1f, path.passMaterials[2]!.GetFloat(SelectPath.LIGHT), 3);
        Assert.Equal(0f, path.siteMaterials[3]!.GetFloat(SelectPath.AMOUNT), 3);
        Assert.False(scroller.isMoving);
    }

    [Fact]
    public void TouchingTheOpenSiteStartsTheLevelAndOtherSitesDoNothing()
    {
        var game = Launch(7);
        game.Game.Advance(1.2f);
        var scroller = World(game);
        var hands = new BotHands(game.Game.World);
        var path = scroller.curPath!;

        // Site 1 of this stretch is a level already passed, so touching it must not start
        // anything. Site 2 is the open one.
        game.Game.ClickAt(hands.WindowPointOfWorld(path.sites[1].Transform.Position));
        game.Game.StepFrames(2);
        Assert.False(game.Screens.gameRoot!.SceneObject.ActiveSelf);

        game.Game.ClickAt(hands.WindowPointOfWorld(path.sites[2].Transform.Position));
        game.Game.StepFrames(2);
        Assert.True(game.Screens.gameRoot!.SceneObject.ActiveSelf);
        Assert.False(scroller.SceneObject.ActiveInHierarchy);
        // The site reports button_level, which tells this way in from the start button's
        // button_start.
        Assert.Contains(("UI", "button", "button_level"), game.Host.Events);
    }

    [Fact]
    public void BadgesAnnounceTheExtraRewardsOfLaterLevelsOnly()
    {
        var game = Launch(7);
        var data = game.Data;
        var path = World(game).curPath!;
        for (int i = 0; i < SelectPath.SITE_COUNT; i++)
        {
            int n = (5 * path.GetPathNum()) + i + 1;
            // Here n is the site's level number counted from one. On stretch 1 the sites are 6 to
            // 10, and with 7 passed the test n - 2 >= 7 leaves only 9 and 10, so the open level 8
            // has no badge even if it carries a reward.
            bool expected = n - 2 >= 7 && data.GetExtraRewardType(n - 1) != 0;
            Assert.Equal(expected, path.bottomImages[i]!.SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void ScrollingTheWholeWorldBackAndForthNeverGrowsThePools()
    {
        var game = Launch(60);
        game.Game.Advance(1.2f);
        var scroller = World(game);
        var pools = ObjectManager.Instance;
        for (int sweep = 0; sweep < 10; sweep++)
        {
            for (int level = 0; level < 60; level++)
            {
                // ScrollBy takes a distance, so the current Z is subtracted from the target. Even
                // sweeps go from 59 down to 0 and odd ones back up, visiting each resting place in
                // turn.
                scroller.ScrollBy(CameraController.RestZ(sweep % 2 == 0 ? 59 - level : level) - CameraZ(scroller));
                game.Game.StepFrames(1);
                Assert.True(pools.roadPool.EnableObjList.Count <= 3);
            }
        }

        // Objects in use plus spare ones are all that the pool holds, so a total above PoolCount
        // would mean that scrolling had made new ones.
        Assert.True(pools.roadPool.EnableObjList.Count + pools.roadPool.DisableObjList.Count <= pools.roadPool.PoolCount);
        foreach (var pool in new[] { pools.path01Pool, pools.path02Pool, pools.path03Pool })
        {
            Assert.True(pool.EnableObjList.Count + pool.DisableObjList.Count <= pool.PoolCount);
        }

        Assert.InRange(game.Game.World.FindComponents<SelectPath>().Count(p => p.SceneObject.ActiveInHierarchy), 2, 3);
    }

    [Fact]
    public void ThePlayerBotPlaysLevelAfterLevelFromTheSelectWorld()
    {
        var game = Launch(3);
        PlayerBot.Start(game.Game.World, rightAnswerRate: 1f, seed: 5);
        // The loop ends as soon as two more levels are passed, and the limit of 9000 frames turns
        // a stuck bot into a failed check and not an endless run.
        for (int i = 0; i < 150 * 60 && game.Data.level_num < 5; i++)
        {
            game.Game.StepFrames(1);
        }

        Assert.True(game.Data.level_num >= 5, $"the bot passed only {game.Data.level_num - 3} levels from the select world");
        Assert.Contains(("UI", "button", "button_level"), game.Host.Events);
    }
}
