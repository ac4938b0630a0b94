/*
 * Exercises the screen that fills a figure by a fifth at each opening and offers a locked look
 * once it is full. Save prepares the stored progress, the unlock index and the looks already
 * owned; Open launches a game on that store and brings up the screen. The tests then advance the
 * clock past the fill, and usually half a second more, before they read or click the buttons. The
 * scripted host stands in for the phone: it records vibrations, toasts, ads and events, and a
 * video counts as watched only when its closed callback is delivered.
 */
using QuizMob.Engine.Settings;
using QuizMob.Game.Screens;
using QuizMob.Game.Services;
using QuizMob.Scenes.Autoplay;
using QuizMob.Scenes.Main.Screens;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Game.Flow;

public sealed class ProgressUnlockTests
{
    /// <summary>The figure grows in, then fills for two seconds.</summary>
    private const float FillSeconds = 3.3f;

    /// <summary>
    /// Save(0.8f, 3, 1, 2, 3, 4) stores progress 0.8 and index 3, and sets character_unlocked_1 to
    /// character_unlocked_4. Looks not passed in get no flag, and the tests read a missing flag as
    /// locked.
    /// </summary>
    private static InMemorySettingsStore Save(float progress, int unlockIndex = 1, params int[] unlockedLooks)
    {
        var save = MainSceneGame.SaveWithLevels(4);
        save.SetFloat("unlock_progress", progress);
        save.SetInt("progress_unlock_index", unlockIndex);
        foreach (int look in unlockedLooks)
        {
            save.SetInt("character_unlocked_" + look, 1);
        }

        return save;
    }

    /// <summary>
    /// The select screen is closed first, then ProgressUnlock opens this one. The new progress is
    /// already in the store when Open returns, so a test that needs the old value must take it from
    /// what it passed to Save.
    /// </summary>
    private static (MainSceneGame Game, ProgressRoot Screen) Open(ISettingsStore save, bool videoReady = true)
    {
        var game = new MainSceneGame(save, new ScriptedHost { VideoReady = videoReady }).Launch();
        game.Screens.selectRoot!.Close();
        game.Screens.ProgressUnlock();
        return (game, game.Screens.progressRoot!);
    }

    /// <summary>
    /// The last row is the edge case: 0.8 + 0.2 fills the figure, so the screen shows 100% while
    /// the stored value wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.2f, "20%")]
    [InlineData(0.4f, 0.6f, "60%")]
    [InlineData(0.6f, 0.8f, "80%")]
    [InlineData(0.8f, 0f, "100%")]
    public void EachPassedLevelFillsAFifthStoredBeforeTheFillPlays(float before, float stored, string shown)
    {
        var (game, screen) = Open(Save(before));
        // Read before any further frame runs, so the stored fifth cannot depend on the animation
        // finishing. The label still shows the old percentage at this point.
        Assert.Equal(stored, game.Settings.GetFloat("unlock_progress", -1f), 4);
        Assert.Equal(((int)MathF.Round(before * 100f)).ToString() + "%", screen.characterProgressTMP!.Text);

        // Counted after the opening, so the 15 expected below are only those of the fill.
        int vibrations = game.Host.CountOf("vibrate");
        game.Game.Advance(FillSeconds);
        Assert.Equal(shown, screen.characterProgressTMP.Text);
        Assert.Equal(before + 0.2f, screen.characterMaskImage!.FillAmount, 4);
        Assert.Equal(15, game.Host.CountOf("vibrate") - vibrations);

        // Only the row that wraps to 0 is whole. It swaps the continue button for the get group,
        // moves the index from 1 to 2 and switches the character scene on.
        bool whole = stored == 0f;
        game.Game.Advance(0.5f);
        Assert.Equal(!whole, screen.continueButton!.SceneObject.ActiveSelf);
        Assert.Equal(whole, screen.GetGroup!.ActiveSelf);
        Assert.Equal(whole ? 2 : 1, game.Settings.GetInt("progress_unlock_index", -1));
        Assert.Equal(whole, game.Director.CharacterScene!.ActiveSelf);
    }

    [Fact]
    public void FiveOpeningsFillTheFigureAndOfferTheLookOnTheFifth()
    {
        // All five games share this store, so progress passes from one to the next only through
        // it: 0.2, 0.4, 0.6, 0.8, then 0.
        var save = Save(0f);
        for (int opening = 1; opening <= 5; opening++)
        {
            var (game, screen) = Open(save);
            game.Game.Advance(FillSeconds + 0.5f);
            Assert.Equal(opening == 5, screen.GetGroup!.ActiveSelf);
        }

        // Compared without a tolerance: the full figure must reset to exactly 0, with no float
        // remainder carried into the next round.
        Assert.Equal(0f, save.GetFloat("unlock_progress", -1f));
    }

    [Fact]
    public void TheVideoUnlocksAndDressesTheLookOnOffer()
    {
        // One opening fills the figure from 0.8. The index stands at 3, but looks 3 and 4 are
        // already unlocked, so the offer lands on 5.
        var (game, screen) = Open(Save(0.8f, unlockIndex: 3, 1, 2, 3, 4));
        Assert.Equal(5, screen.character_num);
        game.Game.Advance(FillSeconds + 0.5f);

        game.Game.ClickAt(game.Game.CentreOf(ProgressLayout.UnlockButtonName));
        game.Game.StepFrames(1);
        Assert.Equal(VideoPurpose.Accumulate, Platform.Instance.VideoAdsType);
        Assert.Contains(("AD", "accumulate", "show"), game.Host.Events);
        // Showing the video grants nothing yet; the look is unlocked only after the closed
        // callback below.
        Assert.Equal(0, game.Settings.GetInt("character_unlocked_5", 0));

        ScriptedHost.Deliver(game.Game.World, "VideoAdsClosedCallBack");
        game.Game.StepFrames(2);
        Assert.Equal(1, game.Settings.GetInt("character_unlocked_5", 0));
        Assert.Equal(5, game.Settings.GetInt("character_index", -1));
        Assert.Contains(("ROLE", "role_5", "unlock_accumulate"), game.Host.Events);
        Assert.Contains(("AD", "accumulate", "success"), game.Host.Events);
        Assert.False(screen.GetGroup!.ActiveSelf);
        Assert.True(screen.claimButton!.SceneObject.ActiveSelf);

        // The same callback arrives again after the look has been granted, and the claim button
        // must still close the screen.
        ScriptedHost.Deliver(game.Game.World, "VideoAdsClosedCallBack");
        game.Game.Advance(0.5f);
        game.Game.ClickAt(game.Game.CentreOf(ProgressLayout.ClaimButtonName));
        game.Game.StepFrames(1);
        Assert.False(screen.SceneObject.ActiveSelf);
        Assert.False(game.Director.CharacterScene!.ActiveSelf, "leaving the screen takes the stage away");
    }

    [Fact]
    public void WithoutAVideoTheUnlockOnlySaysSoAndDecliningMovesOnToTheNextLockedLook()
    {
        var save = Save(0.8f, unlockIndex: 3, 1, 2, 3, 4);
        var (game, screen) = Open(save, videoReady: false);
        game.Game.Advance(FillSeconds + 0.5f);
        Assert.Equal("js_btn0", screen.getBtn!.GetComponent<QuizMob.Engine.UI.Image>()!.Sprite?.Name);

        game.Game.ClickAt(game.Game.CentreOf(ProgressLayout.UnlockButtonName));
        game.Game.StepFrames(1);
        Assert.Contains(game.Host.Calls, c => c.Method == "showToastShort" && (string)c.Args[0] == ProgressRoot.NoVideoToast);
        // With no video ready the click ends in a toast, and the host is never asked to show an
        // ad.
        Assert.Equal(0, game.Host.CountOf("internalShowVideoAds"));

        game.Game.Advance(3.5f);
        game.Game.ClickAt(game.Game.CentreOf(ProgressLayout.NoThanksButtonName));
        game.Game.StepFrames(1);
        Assert.False(screen.SceneObject.ActiveSelf);
        Assert.Equal(0, save.GetInt("character_unlocked_5", 0));

        // Look 5 is still locked, yet the next opening offers 6, so a declined look is not offered
        // twice in a row.
        game.Screens.ProgressUnlock();
        Assert.Equal(6, screen.character_num);
    }

    [Theory]
    [InlineData(0.2f, 1)]
    [InlineData(0.8f, 1)]
    [InlineData(0.8f, 2)]
    [InlineData(0.8f, 3)]
    public void ThePlayerBotGoesOnFromTheScreenWhetherItWatchesOrNot(float progress, int seed)
    {
        // From 0.2 the figure stays partly filled, while from 0.8 it fills and brings up the
        // offer; the three seeds vary the bot's behaviour there.
        var (game, screen) = Open(Save(progress));
        PlayerBot.Start(game.Game.World, seed: seed);
        // The limit of 20 * 60 = 1200 frames makes a stuck bot fail the assertion instead of
        // looping forever.
        for (int frame = 0; frame < 20 * 60 && screen.SceneObject.ActiveSelf; frame++)
        {
            game.Game.StepFrames(1);
        }

        Assert.False(screen.SceneObject.ActiveSelf, "the bot left the progress unlock screen");
    }
}
