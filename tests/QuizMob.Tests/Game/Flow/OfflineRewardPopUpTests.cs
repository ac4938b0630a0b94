/*
 * Drives the prop offer and the rating questions from the select screen, and checks that a
 * tutorial launch skips the offline reward. A test launches a save built by SelectSave, opens a
 * pop-up through the screens object, lets its animation run and then taps buttons by name. The
 * video is never really played: the scripted host records that it was asked for, and the test
 * delivers the closing callback itself. Results are read from the host's recorded calls and events
 * and from the settings store.
 */
using QuizMob.Engine.UI;
using QuizMob.Game.Screens;
using QuizMob.Game.Services;
using QuizMob.Game.State;
using QuizMob.Scenes.Autoplay;
using QuizMob.Scenes.Main.Screens;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Game.Flow;

/// <summary>The small pop-ups beside the offline reward: the prop offer and the pre-rating question; and no offline reward in the tutorial.</summary>
public sealed class OfflineRewardPopUpTests
{
    /// <summary>
    /// The earliest moment the close button can be tapped: the long wait, its growing in, and a
    /// tenth of a second to spare.
    /// </summary>
    private static readonly float CloseShows = NoThanks.LongWait + NoThanks.ScaleTime + 0.1f;

    [Fact]
    public void TheTutorialLaunchOffersNoOfflineReward()
    {
        // Two hours away would earn a reward on a later save, so the pop-up's absence comes from
        // level 0 alone.
        var game = new SelectSave(levels: 0).CollectedAgo(TimeSpan.FromHours(2)).Launch();
        Assert.False(game.Screens.rewardPopRoot!.SceneObject.ActiveSelf);
        Assert.True(game.Screens.gameRoot!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(OfferPopRoot.Skip, "win_jiangli1", "prop_skip_num")]
    [InlineData(OfferPopRoot.Rally, "win_jiangli2", "prop_rally_num")]
    [InlineData(OfferPopRoot.Hint, "win_jiangli3", "prop_hint_num")]
    public void TheOffersVideoAddsExactlyOnePropOfItsKind(int type, string icon, string propKey)
    {
        // The count starts at 0, so the 1 found at the end can only have come from the video.
        var game = new SelectSave().With(propKey, 0).Launch();
        var offer = game.Screens.offerPopRoot!;
        game.Screens.ShowOffer(type);
        game.Game.Advance(BasePopRoot.AnimationTime);
        Assert.Equal(icon, offer.offerImage!.Sprite!.Name);

        SelectSave.Tap(game, OfferPopLayout.VideoButtonName);
        Assert.Equal(VideoPurpose.Offer, Platform.Instance.VideoAdsType);
        Assert.Contains(("AD", "offer", "show"), game.Host.Events);
        // The closing callback is delivered twice for one video; the second must neither add a
        // prop nor log another success.
        for (int i = 0; i < 2; i++)
        {
            ScriptedHost.Deliver(game.Game.World, "VideoAdsClosedCallBack");
            game.Game.StepFrames(1);
        }

        // The default of −1 tells a key that was never stored from a stored count.
        Assert.Equal(1, game.Settings.GetInt(propKey, -1));
        Assert.Equal(1, game.Host.Events.Count(e => e == ("AD", "offer", "success")));
        game.Game.Advance(BasePopRoot.AnimationTime + 0.1f);
        Assert.False(offer.SceneObject.ActiveSelf);
    }

    [Fact]
    public void NoThanksComesLateAndClosesTheOfferWithoutAProp()
    {
        var game = new SelectSave().With("prop_hint_num", 0).Launch();
        var offer = game.Screens.offerPopRoot!;
        game.Screens.ShowOffer(OfferPopRoot.Hint);
        game.Game.Advance(NoThanks.LongWait);
        // At the end of the wait the button has not finished growing, so its scale is still below
        // 1.
        Assert.True(offer.closeButton!.Transform.LocalScale.X < 1f, "the video is offered first");

        game.Game.Advance(CloseShows - NoThanks.LongWait);
        SelectSave.Tap(game, OfferPopLayout.CloseButtonName);
        game.Game.Advance(BasePopRoot.AnimationTime + 0.1f);

        Assert.False(offer.SceneObject.ActiveSelf);
        Assert.Equal(0, game.Settings.GetInt("prop_hint_num", -1));
        Assert.Equal(0, game.Host.CountOf("internalShowVideoAds"));
    }

    [Fact]
    public void AnOfferWhoseVideoHasGoneSaysSoAndShowsNothing()
    {
        var game = new SelectSave().Launch();
        game.Screens.ShowOffer(OfferPopRoot.Skip);
        game.Game.Advance(BasePopRoot.AnimationTime);
        // The video is taken away only after the offer has opened, so the button was offered in
        // good faith and the check must happen again at the tap.
        game.Host.VideoReady = false;

        SelectSave.Tap(game, OfferPopLayout.VideoButtonName);

        var toast = Assert.Single(game.Host.Calls, c => c.Method == "showToastShort");
        Assert.Equal("The ad was not prepared.", toast.Args[0]);
        Assert.Equal(0, game.Host.CountOf("internalShowVideoAds"));
    }

    [Fact]
    public void ThePlayerBotAnswersTheOfferAndTheVideoPaysWhenItTakesIt()
    {
        var game = new SelectSave().With("prop_rally_num", 0).Launch();
        game.Screens.ShowOffer(OfferPopRoot.Rally);
        PlayerBot.Start(game.Game.World, seed: 3);
        // Long enough for the bot to act on either button, as the close button only appears after
        // the wait.
        game.Game.Advance(CloseShows + 1f);

        // The bot may take the video or decline, so the test follows its choice: one prop if it
        // asked, otherwise still 0. In both cases the offer must have closed.
        bool asked = game.Host.CountOf("internalShowVideoAds") == 1;
        if (asked)
        {
            ScriptedHost.Deliver(game.Game.World, "VideoAdsClosedCallBack");
            game.Game.StepFrames(1);
        }

        game.Game.Advance(BasePopRoot.AnimationTime + 0.1f);
        Assert.False(game.Screens.offerPopRoot!.SceneObject.ActiveSelf);
        Assert.Equal(asked ? 1 : 0, game.Settings.GetInt("prop_rally_num", -1));
    }

    [Fact]
    public void ThePreRatingYesLeadsToTheRatingWhoseRateStoresTheFlag()
    {
        var game = new SelectSave().Launch();
        var screens = game.Screens;
        screens.ShowPreRate();
        game.Game.Advance(BasePopRoot.AnimationTime);

        SelectSave.Tap(game, "YesButton");
        game.Game.Advance(BasePopRoot.AnimationTime);
        // The yes closes this pop-up and opens the next, and only the rate button there stores the
        // flag. Agreeing alone does not count as having rated.
        Assert.False(screens.preRateRoot!.SceneObject.ActiveSelf);
        Assert.True(screens.rateRoot!.SceneObject.ActiveSelf);

        SelectSave.Tap(game, "RateButton");
        Assert.Equal(1, game.Host.CountOf("internalRating"));
        Assert.Equal(1, game.Settings.GetInt(SettingKeys.Rate));
    }

    [Fact]
    public void ThePreRatingNoLeadsToTheFeedbackAndStoresNothing()
    {
        var game = new SelectSave().Launch();
        var screens = game.Screens;
        screens.ShowPreRate();
        game.Game.Advance(BasePopRoot.AnimationTime);

        SelectSave.Tap(game, "NotReally");
        game.Game.Advance(BasePopRoot.AnimationTime);

        Assert.False(screens.preRateRoot!.SceneObject.ActiveSelf);
        Assert.True(screens.feedbackRoot!.SceneObject.ActiveSelf);
        // HasKey is stricter than reading a value: a stored 0 would fail too, so the no must write
        // nothing at all.
        Assert.False(game.Settings.HasKey(SettingKeys.Rate));
    }

    [Fact]
    public void TheOffersVideoButtonShakesWhileAVideoIsReady()
    {
        var game = new SelectSave().Launch();
        var offer = game.Screens.offerPopRoot!;
        game.Screens.ShowOffer(OfferPopRoot.Hint);
        game.Game.Advance(0.3f);
        // The ready face is checked first because the shaking belongs to a button with a video
        // behind it; any turn about Z at 0.3 s proves that it moves.
        Assert.Equal(OfferPopRoot.ReadyFace, ((Image)offer.videoButton!.TargetGraphic!).Sprite!.Name);
        Assert.NotEqual(0f, offer.videoButton.Transform.LocalEulerAngles.Z);
    }
}
