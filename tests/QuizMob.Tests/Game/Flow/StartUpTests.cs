/*
 * Drives the real main scene without a display and checks where a launch lands: in the tutorial
 * level on an empty save, on the select view once levels are passed. The first test loads the
 * scene by hand to watch both loading bars frame by frame; the others let Launch() run that
 * stretch and then act through the director and the saved settings. Two kinds of time are in play,
 * frames stepped on the game and a separate wall clock, and the offline stamp test relies on
 * moving them apart.
 */
using QuizMob.Engine.Device;
using QuizMob.Game.Director;
using QuizMob.Game.Screens;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Game.Flow;

public sealed class StartUpTests
{
    [Fact]
    public void FirstLaunchGoesThroughBothBarsStraightIntoTheTutorialLevel()
    {
        // Launch() is not used here, because it would run past the boot bar; scene 0 is loaded and
        // stepped one frame at a time until the director exists.
        var game = new MainSceneGame();
        game.Game.LoadScene(0);
        float bootFill = 0f;
        while (GameManager.Instance == null)
        {
            game.Game.StepFrames(1);
            var boot = game.Game.World.FindComponent<LoadingScene>();
            if (boot?.filled_image != null)
            {
                Assert.True(boot.filled_image.FillAmount >= bootFill, "the boot bar never goes back");
                bootFill = boot.filled_image.FillAmount;
            }

            Assert.True(game.Game.FramesRun < MainSceneGame.LaunchFrameLimit, "the main scene never came");
        }

        // The last boot fill seen must lie between 0.01 and 0.9: the bar has moved, and the
        // stretch above 0.9 is left to the second bar.
        Assert.InRange(bootFill, 0.01f, 0.9f);
        Assert.Equal(1, game.Host.CountOf("internalHideFakeLoading"));

        var loading = game.Screens.loadingRoot!;
        var fills = new List<float>();
        while (loading.SceneObject.ActiveSelf)
        {
            game.Game.StepFrames(1);
            float fill = loading.filled_image!.FillAmount;
            // Keeps a fill only when it differs from the last one kept, so the list holds the
            // bar's steps and not its frames: 0.93, 0.93, 0.96 gives 0.93, 0.96.
            if (fill > 0.9f && (fills.Count == 0 || fills[^1] != fill))
            {
                fills.Add(fill);
            }
        }

        // The fourth step asks for 1.02; a fill holds at 1.
        Assert.Equal(new[] { 0.93f, 0.96f, 0.99f, 1f }, fills.Select(f => MathF.Round(f, 2)));
        var director = game.Director;
        Assert.True(director.isGuide01);
        Assert.True(game.Screens.gameRoot!.SceneObject.ActiveSelf);
        Assert.False(game.Screens.selectRoot!.SceneObject.ActiveSelf);
        Assert.False(game.Screens.rewardPopRoot!.SceneObject.ActiveSelf);
        Assert.NotEqual(0, game.Settings.GetInt("LastColletTime", 0));
        Assert.Equal(1, game.Host.CountOf("internalShowAdsBanner"));
    }

    [Fact]
    public void LaterLaunchLandsOnTheSelectViewOverTheNextLevel()
    {
        var game = new MainSceneGame(MainSceneGame.SaveWithLevels(3)).Launch();
        var director = game.Director;
        Assert.False(director.isGuide01);
        Assert.True(director.is_finish);
        Assert.True(game.Screens.selectRoot!.SceneObject.ActiveSelf);
        Assert.False(game.Screens.gameRoot!.SceneObject.ActiveSelf);
        Assert.True(game.Screens.currencyRoot!.SceneObject.ActiveSelf);
        Assert.Equal(0, game.Data.scene_index);
        Assert.All(director.boardSets, board => Assert.False(board.SceneObject.ActiveSelf));
        Assert.True(director.stageFillers[0]!.ActiveSelf);
        Assert.Equal(GameManager.BOARD_Z_CENTRE, director.stageFillers[0]!.Transform.LocalPosition.Z, 3);
    }

    [Fact]
    public void ReturningAfterTheTenthLevelSwitchesTheThemeAndOnlyThen()
    {
        // Nine levels are passed at launch, so the first AddLevelNum makes ten and moves
        // scene_index from 0 to 1; the second makes eleven and must keep the same scene object.
        var game = new MainSceneGame(MainSceneGame.SaveWithLevels(9)).Launch();
        var director = game.Director;
        var firstTheme = director.scene!;
        // A copy, so the check below still looks at the old theme's machines whatever the switch
        // does to the director's own collection.
        var oldMachines = director.sets.ToArray();

        game.Data.AddLevelNum();
        director.ShowSelectScene();
        game.Game.StepFrames(1);
        Assert.Equal(1, game.Data.scene_index);
        Assert.Equal(1, game.Settings.GetInt("scene_index", 0));
        Assert.True(firstTheme.IsDestroyed);
        var secondTheme = director.scene!;
        Assert.All(oldMachines, machine => Assert.True(machine!.IsDestroyed));

        game.Data.AddLevelNum();
        director.ShowSelectScene();
        game.Game.StepFrames(1);
        Assert.Same(secondTheme, director.scene);
        Assert.False(secondTheme.IsDestroyed);
    }

    [Fact]
    public void TheOfflineStampIsRefreshedEveryTwentySecondsOnAnyScreen()
    {
        var game = new MainSceneGame(MainSceneGame.SaveWithLevels(2)).Launch();
        int before = game.Settings.GetInt("LastColletTime", 0);
        // Moves only the wall clock. Ten seconds of frames leave the stamp alone; at 20.1 seconds
        // it is rewritten from the clock, exactly 300 seconds on.
        game.Clock.Advance(TimeSpan.FromMinutes(5));
        game.Game.Advance(10f);
        Assert.Equal(before, game.Settings.GetInt("LastColletTime", 0));
        game.Game.Advance(10.1f);
        Assert.Equal(before + 300, game.Settings.GetInt("LastColletTime", 0));
    }

    /// <summary>
    /// Plenty of one memory does not make up for too little of the other: 4096 MB of system memory
    /// with 511 of graphics gives tier 0. A device that is not handheld gets 3 even with 512 and
    /// 256.
    /// </summary>
    [Theory]
    [InlineData(false, 512, 256, 3)]
    [InlineData(true, 3072, 1024, 2)]
    [InlineData(true, 4096, 1536, 3)]
    [InlineData(true, 1500, 4096, 2)]
    [InlineData(true, 4096, 511, 0)]
    [InlineData(true, 800, 2048, 1)]
    public void DeviceTierFollowsTheMemoryOfHandheldsOnly(bool handheld, int system, int graphics, int tier)
    {
        var device = new DeviceInfo { IsHandheld = handheld, SystemMemoryMB = system, GraphicsMemoryMB = graphics };
        Assert.Equal(tier, DeviceTier.Of(device));
        var game = new MainSceneGame(MainSceneGame.SaveWithLevels(1), device: device).Launch();
        Assert.Equal(tier, game.Director.phoneLevel);
        Assert.Equal(tier, game.Game.World.QualitySettings.Level);
        // The mask 0x401 has bits 0 and 10 set, so tiers 0 and 1 draw two layers in the picture
        // camera; -1 has all bits set.
        Assert.Equal(tier <= 1 ? 0x401 : -1, game.Director.pictureCamera!.CullingMask);
    }
}
