/*
 * Exercises the HUD shown during a level and checks its slides, pops, counters, prop buttons and
 * pointer targets. LevelHud launches a game, makes sure the HUD is open and starts it; the tests
 * then call the HUD's methods directly and move simulated time on with StepFrames or Advance.
 * Results are read from positions, scales, alphas, sprites and active flags, often once in
 * mid-animation and once after its end. Vibrations add up on the host over the whole run, so tests
 * take a baseline first and compare against it.
 */
using System.Numerics;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Settings;
using QuizMob.Engine.UI;
using QuizMob.Game.Screens;
using QuizMob.Scenes.Main.Screens;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Game.Flow;

public sealed class HudTests
{
    /// <summary>
    /// Slack for float positions, scales and alphas read after an animation should have ended.
    /// </summary>
    private const float Tolerance = 0.01f;

    /// <summary>The level HUD opened and set up for a level, on a save that has passed <paramref name="levels"/> levels.</summary>
    private static (MainSceneGame Game, GameRoot Hud) LevelHud(int levels = 3, InMemorySettingsStore? save = null, ScriptedHost? host = null)
    {
        // A save passed in wins, and levels is then ignored.
        var game = new MainSceneGame(save ?? MainSceneGame.SaveWithLevels(levels), host).Launch();
        var hud = game.Screens.gameRoot!;
        // When launching has already left the HUD active, it is not opened a second time;
        // otherwise the select screen has to be closed first.
        if (!hud.SceneObject.ActiveSelf)
        {
            game.Screens.selectRoot!.Close();
            hud.Open();
        }

        hud.StartGame();
        game.Game.StepFrames(1);
        return (game, hud);
    }

    [Theory]
    [InlineData(0, GameRoot.GUIDE_QUESTION_BOARD_SPRITE, -150f, 290f)]
    [InlineData(3, GameRoot.QUESTION_BOARD_SPRITE, -158f, 250f)]
    public void TheHudSlidesInAndTheTutorialShowsOnlyItsQuestion(int levels, string boardSprite, float boardY, float boardHeight)
    {
        var (game, hud) = LevelHud(levels);
        bool tutorial = levels == 0;
        // Opening again puts the groups back at the start of their slide. No frame is stepped
        // before the two reads below, so they must see the exact start values.
        hud.Open();
        Assert.Equal(GameRoot.STEM_BOARD_START_Y, hud.stemBoard!.AnchoredPosition.Y);
        Assert.Equal(GameRoot.BUTTON_GROUP_START_X, hud.buttonGroup!.AnchoredPosition.X);

        // Both slides must be over by 0.55 s.
        game.Game.Advance(0.55f);
        Assert.Equal(boardY, hud.stemBoard.AnchoredPosition.Y, Tolerance);
        Assert.Equal(0f, hud.buttonGroup.AnchoredPosition.X, Tolerance);
        Assert.Equal(boardSprite, hud.stemBoardImage!.Sprite!.Name);
        Assert.Equal(boardHeight, hud.stemBoard.SizeDelta.Y);
        Assert.Equal(tutorial, hud.isGuide);
        Assert.Equal(!tutorial, hud.buttonGroup.SceneObject.ActiveSelf);
        Assert.Equal(!tutorial, hud.rewardGroup!.SceneObject.ActiveSelf);
        Assert.All(hud.starBottomImages, slot => Assert.Equal(!tutorial, slot!.SceneObject.ActiveSelf));
        Assert.All(hud.starImages, star => Assert.False(star!.SceneObject.ActiveInHierarchy));
        Assert.Equal("0", hud.rewardNumText!.Text);
        Assert.Equal(tutorial ? 0f : GameRoot.STEM_TEXT_Y, hud.stemText!.RectTransform.AnchoredPosition.Y);
        // Counts events from launch onwards, so a repeat caused by the second Open would fail the
        // tutorial case.
        Assert.Equal(tutorial ? 1 : 0, game.Host.Events.Count(e => e == ("GUIDE", "guide1", "guide1")));
    }

    [Fact]
    public void ALevelsFirstStemArrivesCentredOnItsSlidingBoardAndItsStarPopsHalfASecondLater()
    {
        var (game, hud) = LevelHud();
        var stem = hud.stemText!.RectTransform;
        // Open, StartGame and SetStem run with no frame between them, so the stem arrives while
        // the board is still on its way in.
        hud.Open();
        hud.StartGame();
        hud.SetStem("Which planet is known as the red planet?", 0, havePicture: false, isSkip: false);
        int vibrations = game.Host.CountOf("vibrate");
        // 27 frames of 1/60 s make 0.45 s, just short of the star's half second; the five frames
        // after the loop bring it to about 0.53 s, just past it. The stem must stay centred
        // throughout, as the board carries it.
        for (int frame = 0; frame < 27; frame++)
        {
            game.Game.StepFrames(1);
            Assert.Equal(0f, stem.AnchoredPosition.X);
        }

        Assert.False(hud.starImages[0]!.SceneObject.ActiveSelf);
        game.Game.StepFrames(5);
        Assert.Equal(0f, stem.AnchoredPosition.X);
        Assert.True(hud.starImages[0]!.SceneObject.ActiveSelf, "the question's star pops once its board has landed");
        Assert.Equal(vibrations + 1, game.Host.CountOf("vibrate"));
    }

    /// <summary>
    /// The two ways past the opening delay: question 0 reached by a skip, and a later question
    /// reached normally.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void ASkippedToOrLaterStemSlidesInFromTheRightAtOnce(int question, bool skipped)
    {
        var (game, hud) = LevelHud();
        var stem = hud.stemText!.RectTransform;
        int vibrations = game.Host.CountOf("vibrate");

        hud.SetStem("Which planet is known as the red planet?", question, havePicture: false, isSkip: skipped);
        Assert.Equal("Which planet is known as the red planet?", hud.stemText.Text);
        Assert.False(hud.zoomButton!.SceneObject.ActiveSelf);
        // After five frames the stem must be strictly between its off-screen start and the centre.
        // The star is already active, but its vibration has not come yet.
        game.Game.StepFrames(5);
        Assert.InRange(stem.AnchoredPosition.X, 1f, GameRoot.STEM_TEXT_OFF_X - 0.01f);
        Assert.True(hud.starImages[question]!.SceneObject.ActiveSelf, "the question's star pops with its stem");
        Assert.Equal(vibrations, game.Host.CountOf("vibrate"));

        game.Game.Advance(0.5f);
        Assert.Equal(0f, stem.AnchoredPosition.X, Tolerance);
        Assert.Equal(1f, hud.starImages[question]!.Transform.LocalScale.X, Tolerance);
        Assert.Equal(vibrations + 1, game.Host.CountOf("vibrate"));
        // For question 3 the stars of questions 0 to 2 stay hidden: SetStem pops only the star of
        // its own question.
        Assert.Equal(1, hud.starImages.Count(s => s!.SceneObject.ActiveSelf));

        // The stem came in from the positive side and leaves through the negative one, so the
        // expected position has the opposite sign.
        hud.HideStem();
        game.Game.Advance(0.55f);
        Assert.Equal(-GameRoot.STEM_TEXT_OFF_X, stem.AnchoredPosition.X, Tolerance);
    }

    [Fact]
    public void ALongStemShrinksToFitItsBoard()
    {
        var (game, hud) = LevelHud();
        hud.SetStem("Percy Spencer invented which appliance after a chocolate bar melted in his pocket?", 1, false, false);
        game.Game.Advance(0.6f);
        var layout = hud.stemText!.Layout;
        // The upper bound, one below the normal size, proves that the text really shrank; the
        // lower bound keeps it from going under 24.
        Assert.InRange(hud.stemText.FontSize, 24f, GameRootLayout.StemFontSize - 1f);
        Assert.True(layout.Fits, "the stem never runs off its board");
        Assert.InRange(layout.Size.Y, 1f, GameRootLayout.StemTextSize.Y);
        Assert.InRange(layout.Size.X, 1f, GameRootLayout.StemTextSize.X);
    }

    [Fact]
    public void ASecondStemBeforeTheFirstHasSlidInReplacesIt()
    {
        var (game, hud) = LevelHud();
        hud.SetStem("First", 0, false, false);
        // At 0.2 s the first slide is still running. The second stem then gets a full 0.55 s, so
        // anything left over from the first would show up as a wrong place or text.
        game.Game.Advance(0.2f);
        hud.SetStem("Second", 0, false, true);
        game.Game.Advance(0.55f);
        Assert.Equal(0f, hud.stemText!.RectTransform.AnchoredPosition.X, Tolerance);
        Assert.Equal("Second", hud.stemText.Text);
    }

    /// <summary>
    /// Duration is the time until the picture is fully open. A first question takes half a second
    /// longer (0.85 against 0.35), and a skipped one opens at once.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0.85f)]
    [InlineData(false, false, 0.35f)]
    [InlineData(true, true, 0f)]
    public void ThePictureZoomsOutOfItsButtonAndBack(bool skipped, bool firstQuestion, float duration)
    {
        var (game, hud) = LevelHud();
        hud.SetStem("How many petals does this flower have?", firstQuestion ? 0 : 2, havePicture: true, isSkip: skipped);
        Assert.True(hud.zoomButton!.SceneObject.ActiveSelf);
        // The picture has not been shown yet, so the search has to include inactive objects.
        var view = hud.cameraImage!.SceneObject.GetComponentInChildren<RawImage>(includeInactive: true)!;
        Assert.Same(game.Director.pictureCamera!.TargetTexture, view.Texture);
        Assert.Equal(GameRoot.MAGNIFIER_SPRITE, ZoomIcon(hud));

        hud.ShowPicture(skipped, firstQuestion);
        var rect = hud.cameraImage.SceneObject.RectTransform!;
        Assert.True(hud.touchCover!.ActiveSelf);
        Assert.Equal(GameRoot.NARROW_SPRITE, ZoomIcon(hud));
        // Stopping 0.1 s early must catch the fade under way. The 0.12 s that follow end 0.02 s
        // past the expected finish, which pins the duration from both sides.
        if (duration > 0f)
        {
            game.Game.Advance(duration - 0.1f);
            Assert.InRange(hud.cameraImage.Alpha, 0.01f, 0.99f);
        }

        game.Game.Advance(0.12f);
        Assert.Equal(GameRoot.PICTURE_FULL_PLACE.X, rect.AnchoredPosition.X, Tolerance);
        Assert.Equal(GameRoot.PICTURE_FULL_PLACE.Y, rect.AnchoredPosition.Y, Tolerance);
        Assert.Equal(1f, rect.LocalScale.X, Tolerance);
        Assert.Equal(1f, hud.cameraImage.Alpha, Tolerance);

        hud.HidePicture();
        Assert.False(hud.touchCover.ActiveSelf);
        Assert.Equal(GameRoot.MAGNIFIER_SPRITE, ZoomIcon(hud));
        game.Game.Advance(0.4f);
        Assert.False(hud.cameraImage.SceneObject.ActiveSelf);
        Assert.Equal(0f, rect.LocalScale.X, Tolerance);
    }

    [Fact]
    public void AStemWithoutPictureHidesTheZoomedPicture()
    {
        var (game, hud) = LevelHud();
        hud.SetStem("Picture", 1, true, false);
        // Passing true for skipped opens the picture at once, so two frames are enough to have it
        // fully up before the next stem.
        hud.ShowPicture(true, false);
        game.Game.StepFrames(2);
        hud.SetStem("No picture", 2, false, false);
        Assert.False(hud.cameraImage!.SceneObject.ActiveSelf);
        Assert.False(hud.zoomButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void APaymentPopsTheRewardOnceAndAnUnchangedTotalDoesNothing()
    {
        var (game, hud) = LevelHud();
        var group = hud.rewardGroup!;
        int vibrations = game.Host.CountOf("vibrate");

        // Without an argument, UpdateReward shows the director's reward. The text, the pulse scale
        // and the vibration are all checked before any frame runs, so they must happen within the
        // call.
        game.Director.reward = 12;
        hud.UpdateReward();
        Assert.Equal("12", hud.rewardNumText!.Text);
        Assert.Equal(GameRoot.PULSE_SCALE, group.LocalScale.X, Tolerance);
        Assert.Equal(vibrations + 1, game.Host.CountOf("vibrate"));
        game.Game.Advance(0.15f);
        Assert.Equal(1f, group.LocalScale.X, Tolerance);

        hud.UpdateReward();
        game.Game.StepFrames(3);
        Assert.Equal(1f, group.LocalScale.X, Tolerance);
        Assert.Equal(vibrations + 1, game.Host.CountOf("vibrate"));

        // A closed HUD ignores the update: the text stays at 12 although the reward is now 20, and
        // nothing vibrates.
        hud.Close();
        game.Director.reward = 20;
        hud.UpdateReward();
        Assert.Equal("12", hud.rewardNumText.Text);
        Assert.Equal(vibrations + 1, game.Host.CountOf("vibrate"));
    }

    [Fact]
    public void ANewTotalCountsUpOverEightTenthsWithAPulseAtEveryTenth()
    {
        var (game, hud) = LevelHud();
        game.Director.reward = 40;
        // Sets the starting total of 40 at once, so that the call with 240 has 200 to count up.
        hud.UpdateReward();
        hud.UpdateReward(240);

        var shown = new List<int>();
        // Holds the pulse sequences themselves: one that lives for several frames is counted once,
        // and a new pulse adds a new entry.
        var pulses = new HashSet<object>();
        for (float t = 0f; t < 0.9f; t += 1f / 60f)
        {
            game.Game.StepFrames(1);
            shown.Add(int.Parse(hud.rewardNumText!.Text, System.Globalization.CultureInfo.InvariantCulture));
            if (hud.rewardGroupSeq != null)
            {
                pulses.Add(hud.rewardGroupSeq);
            }
        }

        // A list equal to its sorted self never decreases, so the total may not step back while
        // counting.
        Assert.Equal(shown.Order(), shown);
        Assert.Equal(240, shown[^1]);
        // Index 23 is the 24th frame, 0.4 s in and halfway through the count. An even count would
        // stand at 140; the range is centred on 190, three quarters of the 200 gained, so the
        // count must run fast first and slow down towards the end.
        int halfway = shown[23];
        Assert.InRange(halfway, 40 + 140, 40 + 160);
        Assert.InRange(pulses.Count, 10, 11);
        Assert.True(hud.time >= GameRoot.COUNT_TIME);
    }

    /// <summary>
    /// A prop in stock shows its number whatever else holds. An empty one shows the plus only while
    /// a video is ready, and the rally button loses its plus after three rallies.
    /// </summary>
    [Theory]
    [InlineData(2, true, 0, false, false)]
    [InlineData(0, false, 0, false, false)]
    [InlineData(0, true, 0, true, true)]
    [InlineData(0, true, 2, true, true)]
    [InlineData(0, true, 3, true, false)]
    [InlineData(1, true, 3, false, false)]
    public void APropButtonShowsItsCountOrAPlusWhenAnEmptyPropCanBeHadForAVideo(int count, bool videoReady, int rallies, bool propPlus, bool rallyPlus)
    {
        var save = MainSceneGame.SaveWithLevels(3);
        save.SetInt("prop_skip_num", count);
        save.SetInt("prop_rally_num", count);
        save.SetInt("prop_hint_num", count);
        var (game, hud) = LevelHud(save: save, host: new ScriptedHost { VideoReady = videoReady });

        hud.UpdateProps(rallies);
        game.Game.StepFrames(1);
        AssertProp(hud.skipNumText!, hud.skipAddText!, count, propPlus);
        AssertProp(hud.hintNumText!, hud.hintAddText!, count, propPlus);
        AssertProp(hud.rallyNumText!, hud.rallyAddText!, count, rallyPlus);
        // The spent look depends on the rallies used and not on the stock, so the last case shows
        // it with one rally prop left.
        bool spent = rallies >= 3;
        Assert.Equal(spent ? GameRoot.SPENT_RALLY_FACE_SPRITE : GameRoot.RALLY_FACE_SPRITE, hud.rallyButtonImage!.Sprite!.Name);
        Assert.Equal(spent ? GameRoot.SPENT_RALLY_PLATE_SPRITE : GameRoot.RALLY_PLATE_SPRITE, hud.rallyNumBottomImage!.Sprite!.Name);

        // Starting again clears the rallies used, so the button gets its normal face back.
        hud.StartGame();
        Assert.Equal(GameRoot.RALLY_FACE_SPRITE, hud.rallyButtonImage.Sprite!.Name);
        Assert.Equal(0, hud.rally_num);
    }

    [Fact]
    public void AVideoBecomingReadyTurnsAnEmptyPropsCountIntoAPlus()
    {
        var save = MainSceneGame.SaveWithLevels(3);
        save.SetInt("prop_hint_num", 0);
        var host = new ScriptedHost { VideoReady = false };
        var (game, hud) = LevelHud(save: save, host: host);
        AssertProp(hud.hintNumText!, hud.hintAddText!, 0, plusShown: false);

        // The flag alone tells the HUD nothing; the ready callback delivered next is what makes it
        // look again.
        host.VideoReady = true;
        ScriptedHost.Deliver(game.Game.World, "VideoAdsReadyCallBack", "desktop");
        game.Game.StepFrames(2);
        AssertProp(hud.hintNumText!, hud.hintAddText!, 0, plusShown: true);
        // The skip prop still has 3 in stock, so it keeps its number although the video is ready.
        AssertProp(hud.skipNumText!, hud.skipAddText!, 3, plusShown: false);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1080, 1920)]
    [InlineData(720, 1600)]
    [InlineData(1280, 1024)]
    public void TheBonusLabelRisesOverTheBoardThatPaysWhateverTheScreen(int width, int height)
    {
        var (game, hud) = LevelHud();
        var world = game.Game.World;
        world.Screen.Set(width, height, 320f);
        game.Game.StepFrames(1);
        // Read after the resize and one frame, so that the position belongs to the new screen.
        var board = game.Director.boardTriggers![1].Transform.Position;

        hud.ShowAmazing(17, board);
        Assert.Equal("+17", hud.amazingNumText!.Text);
        game.Game.Advance(0.35f);
        Assert.Equal(1f, hud.amazingGroup!.Alpha, Tolerance);

        var rect = hud.amazingGroup.SceneObject.RectTransform!;
        var label = rect.TransformPoint(new Vector3(rect.Rect.Center, 0f));
        var onScreen = RenderRegistry.Of(world).MainCamera!.WorldToScreenPoint(board);
        // The layout is sized for 720 by 1280 and scaled by the tighter side: 1080x1920 gives 1.5,
        // 720x1600 gives 1, and 1280x1024 gives min(1.78, 0.8) = 0.8. The label's rise grows by
        // the same factor.
        float scale = MathF.Min(width / 720f, height / 1280f);
        Assert.Equal(onScreen.X, label.X, 0.5f);
        Assert.Equal(onScreen.Y + (GameRoot.AMAZING_RISE * scale), label.Y, 0.5f);

        // At 1.35 s the label must be partly faded, and by 1.7 s its object must be inactive.
        game.Game.Advance(1f);
        Assert.InRange(hud.amazingGroup.Alpha, 0.01f, 0.99f);
        game.Game.Advance(0.35f);
        Assert.False(hud.amazingGroup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void APerfectAnswerBurstsItsStarAndTheBurstReplaysWhenTheHudReopens()
    {
        var (game, hud) = LevelHud();
        hud.ShowStarEffect(2);
        game.Game.StepFrames(2);
        var burst = hud.starEffects[2]!;
        Assert.True(burst.SceneObject.ActiveSelf);
        Assert.True(burst.IsPlaying);
        Assert.False(hud.starEffects[1]!.SceneObject.ActiveSelf);

        // Once the burst has run out, closing and reopening must play it again without another
        // ShowStarEffect call.
        game.Game.Advance(1.5f);
        Assert.False(burst.IsPlaying);
        hud.Close();
        hud.Open();
        game.Game.StepFrames(1);
        Assert.True(burst.IsPlaying);

        // A new start puts the burst away, so a star from the last run cannot replay in the next.
        hud.StartGame();
        Assert.False(burst.SceneObject.ActiveSelf);
    }

    [Fact]
    public void OnlyTheStemBoardAndTheButtonsTakeThePointerSoOtherTouchesReachTheBoards()
    {
        var (game, hud) = LevelHud();
        // The stem comes with a picture so that the zoom button is visible and can be hit. The
        // picture itself is not opened, which would bring up the touch cover.
        hud.SetStem("Which is the largest ocean?", 0, true, true);
        game.Game.Advance(0.6f);
        var world = game.Game.World;
        var allowed = new HashSet<Graphic?>
        {
            hud.stemBoardImage,
            hud.zoomButton!.TargetGraphic,
            hud.skipGroup!.GetChild(0).SceneObject.GetComponent<Image>(),
            hud.rallyButtonImage,
            hud.hintGroup!.GetChild(0).SceneObject.GetComponent<Image>(),
            hud.Transform.Find(GameRootLayout.PauseButtonName)!.SceneObject.GetComponent<Image>(),
        };
        var hitsSeen = new HashSet<Graphic>();
        // Samples the screen on a 10-pixel grid. Hits on anything outside the HUD are ignored; one
        // inside it must be in the allowed set.
        for (int x = 5; x < world.Screen.Width; x += 10)
        {
            for (int y = 5; y < world.Screen.Height; y += 10)
            {
                var hit = UiRaycaster.Raycast(UiRegistry.For(world), new Vector2(x, y));
                if (hit != null && hit.SceneObject.Transform.IsChildOf(hud.Transform))
                {
                    Assert.True(allowed.Contains(hit), $"the HUD's '{hit.SceneObject.Name}' takes the pointer at ({x}, {y})");
                    hitsSeen.Add(hit);
                }
            }
        }

        // Hits are already known to be allowed ones, so equal counts mean that the two sets match.
        // A listed graphic that is covered, off screen or null would leave the count short.
        Assert.Equal(allowed.Count, hitsSeen.Count);
    }

    private static string ZoomIcon(GameRoot hud) =>
        hud.zoomButton!.SceneObject.Transform.GetChild(0).SceneObject.GetComponent<Image>()!.Sprite!.Name;

    /// <summary>
    /// The number is checked even when the plus hides its label, so the text must stay up to date
    /// in both states.
    /// </summary>
    private static void AssertProp(TextLabel count, TextLabel plus, int num, bool plusShown)
    {
        Assert.Equal(plusShown, plus.SceneObject.ActiveSelf);
        Assert.Equal(!plusShown, count.SceneObject.ActiveSelf);
        Assert.Equal(num.ToString(System.Globalization.CultureInfo.InvariantCulture), count.Text);
    }
}
