/*
 * Checks how a level presents a question: the layout of its boards, the fading in of its labels,
 * the showing and filming of its picture, and the skip that spends no prop. Each test enters a
 * level through LevelTable, which starts on the first question with the wanted number of choices,
 * and then reads the director's scene objects. The table's constructor has already run the camera
 * move plus 0.05 s, so the timings here subtract LEVEL_CAMERA_TIME to count from the moment the
 * question was asked. By then question_index points past the question on the boards, which is
 * therefore read at question_index − 1.
 */
using System.Numerics;
using QuizMob.Engine.Device;
using QuizMob.Engine.Rendering;
using QuizMob.Game.Director;
using QuizMob.Game.Services;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Game.Flow.Level;

public sealed class LevelQuestionTests
{
    /// <summary>
    /// The row is 24 units long, from z −1 to 23, shared equally, and each board is 1.35 narrower
    /// than its share. With three choices a share is 8, so the width is 6.65 and the centres are −1
    /// + 4 = 3, then 11 and 19.
    /// </summary>
    [Theory]
    [InlineData(4, 4.65f, new[] { 2f, 8f, 14f, 20f })]
    [InlineData(3, 6.65f, new[] { 3f, 11f, 19f })]
    [InlineData(2, 10.65f, new[] { 5f, 17f })]
    public void TheBoardsShareTheRowAmongTheChoicesWithTheirLabelsFillersAndMachines(int choices, float width, float[] centres)
    {
        // Trap kind 4 shows a machine at each board in use; kind 0, used in the fading test, keeps
        // them all hidden.
        var table = new LevelTable(trapKind: 4, choices: choices);
        var director = table.Director;
        var data = table.Game.Data;
        var asked = data.GetChoices(data.question_index - 1);

        Assert.Equal(choices, director.choices_num);
        Assert.Equal(width, director.cur_board_width, 3);
        // The first choice in the table is the right one, wherever it is shown. The next check
        // sorts both sides, because only the set of texts is fixed, not their order on the boards.
        Assert.Equal(asked[0], director.choiceTMPs[director.right_choice_index]!.Text);
        Assert.Equal(asked.Order(), Enumerable.Range(0, choices).Select(i => director.choiceTMPs[i]!.Text).Order());
        for (int slot = 0; slot < GameManager.SLOT_COUNT; slot++)
        {
            bool shown = slot < choices;
            Assert.Equal(shown, director.boardSets[slot].SceneObject.ActiveSelf);
            Assert.Equal(shown, director.sets[slot]!.SceneObject.ActiveSelf);
            Assert.Equal(shown, director.choiceTMPs[slot]!.SceneObject.ActiveSelf);
            // Fillers stand between neighbouring boards, so slot n goes with filler n − 1 and slot
            // 0 has none.
            if (slot > 0)
            {
                Assert.Equal(shown, director.stageFillers[slot - 1]!.ActiveSelf);
            }

            if (shown)
            {
                Assert.Equal(centres[slot], director.boardTriggers![slot].Transform.Position.Z, 2);
                Assert.Equal(width / GameManager.BOARD_WIDTH, director.boardSets[slot].Transform.LocalScale.Z, 3);
                Assert.Equal(width - 1f, director.choiceTMPs[slot]!.RectTransform.SizeDelta.Y, 3);
                Assert.Equal(centres[slot], director.sets[slot]!.Transform.Position.Z, 2);
            }
        }

        float font = director.choiceTMPs[0]!.FontSizeMax;
        // The labels in use share one size limit, so a long answer cannot stand out from the
        // others by its smaller print.
        Assert.All(director.choiceTMPs.Take(choices), l => Assert.Equal(font, l!.FontSizeMax));
        Assert.True(font <= GameManager.CHOICE_FONT_MAX);
    }

    [Fact]
    public void TheChoicesFadeInOneAfterAnotherAndTheMachinesStayAwayWhenTheBoardsThrow()
    {
        var table = new LevelTable(trapKind: 0, choices: 4);
        var director = table.Director;
        Assert.All(director.sets, m => Assert.False(m!.SceneObject.ActiveSelf));

        // The first question's labels start fading 1.5 s after it was asked, each board 0.3 s after the one before.
        table.Game.Game.Advance(1.5f - GameManager.LEVEL_CAMERA_TIME);
        // This is 1.55 s after the question: the first label is only 0.05 s into its fade.
        Assert.All(director.choiceTMPs, l => Assert.True(l!.Color.A < 0.2f));
        table.Game.Game.Advance(0.55f);
        Assert.True(director.choiceTMPs[0]!.Color.A > 0.9f);
        // At 2.1 s the fourth label is still waiting, since its fade starts at 1.5 + 3 × 0.3 = 2.4
        // s.
        Assert.True(director.choiceTMPs[3]!.Color.A < 0.1f);
        table.Game.Game.Advance(1f);
        Assert.All(director.choiceTMPs, l => Assert.Equal(1f, l!.Color.A, 2));
    }

    [Fact]
    public void APictureQuestionShowsItsPictureAndHidesItAgainAfterAMomentUnlessItIsAlreadyHidden()
    {
        var table = new LevelTable(choices: 4, picture: true);
        var director = table.Director;
        var data = table.Game.Data;
        string stem = data.GetStem(data.question_index - 1);
        // The picture's number is everything after the bracket to the end of the stem; anything
        // but a number there makes the parse throw.
        int picture = int.Parse(stem[(stem.IndexOf('[') + 1)..]);

        Assert.True(director.isHavePicture);
        Assert.True(director.plane!.ActiveSelf);
        Assert.Same(ResourceManager.Instance.pictures[picture], director.planeMaterial!.MainTexture);
        // Both corners of the texture must be mapped, so that the plane shows the whole picture
        // and not a part of it.
        var face = director.plane.GetComponent<MeshRenderer>()!.Mesh!.Uvs;
        Assert.Contains(Vector2.Zero, face);
        Assert.Contains(Vector2.One, face);
        Assert.True(director.isCameraZoomIn);
        Assert.True(director.pictureCamera!.Enabled);
        // The picture goes back 2.5 s after the question. These two steps look at 2.45 s and at
        // 2.6 s, one on each side of it.
        table.Game.Game.Advance(2.5f - GameManager.LEVEL_CAMERA_TIME - 0.1f);
        Assert.True(director.isCameraZoomIn);
        table.Game.Game.Advance(0.15f);
        Assert.False(director.isCameraZoomIn);
        Assert.False(director.pictureCamera.Enabled);

        director.ShowPicture(false);
        Assert.True(director.isCameraZoomIn);
        director.HidePicture();
        Assert.False(director.isCameraZoomIn);
        // While the prop lock is held, a request to show the picture is ignored; the lock is
        // lifted again so that it does not affect the skip below.
        director.Phase = director.Phase with { PropLocked = true };
        director.ShowPicture(false);
        Assert.False(director.isCameraZoomIn);
        director.Phase = director.Phase with { PropLocked = false };

        director.TextSkip();
        Assert.Equal(0, director.question_num);
        // The plane must follow the new question, which may or may not have a picture of its own.
        Assert.Equal(data.GetStem(data.question_index - 1).Contains('['), director.plane.ActiveSelf);
    }

    [Fact]
    public void ThePictureCameraFilmsNothingOnTheSelectScreenNorForAQuestionWithoutPicture()
    {
        // A save with passed levels is needed here, because a save at level 0 launches straight
        // into the tutorial's level.
        var select = new MainSceneGame(MainSceneGame.SaveWithLevels(3)).Launch();
        select.Game.Advance(2f);
        Assert.False(select.Director.pictureCamera!.IsActiveAndEnabled, "the select screen films the question picture every frame");

        var table = new LevelTable(choices: 4);
        Assert.False(table.Director.isHavePicture);
        table.Game.Game.Advance(2f);
        Assert.False(table.Director.pictureCamera!.IsActiveAndEnabled, "a question without picture films one every frame");
    }

    [Fact]
    public void OnAWeakDeviceThePictureIsFilmedOnceAndTheCameraSwitchedOff()
    {
        var table = new LevelTable(choices: 4, picture: true, device: new DeviceInfo { IsHandheld = true, SystemMemoryMB = 700, GraphicsMemoryMB = 700 });
        var director = table.Director;

        Assert.Equal(1, director.phoneLevel);
        Assert.True(director.isCameraZoomIn);
        // The picture is still up while its camera is off, so what the player sees is a frame
        // already filmed.
        Assert.False(director.pictureCamera!.Enabled);
        Assert.Equal(GameManager.WEAK_PICTURE_MASK, director.pictureCamera.CullingMask);
    }

    [Fact]
    public void ATextSkipCallsTheRunnersBackAndAsksTheNextQuestionAtOnceKeepingTheLevelsCount()
    {
        var table = new LevelTable(choices: 4);
        var director = table.Director;
        var data = table.Game.Data;
        table.Bet(1, 3);
        int index = data.question_index;
        int skips = data.GetPropSkipNum();

        director.TextSkip();

        Assert.Equal(index + 1, data.question_index);
        // Unlike the skip by key, this one leaves the prop count alone, and the last check shows
        // that it logs no skip event either.
        Assert.Equal(skips, data.GetPropSkipNum());
        Assert.Equal(0, director.question_num);
        Assert.Empty(director.finishAgentList);
        Assert.True(director.is_use_prop);
        // The old question_index is the place of the question now on the boards, since asking it
        // moved the index on by one.
        Assert.Equal(data.GetChoices(index).Count, director.choices_num);
        table.Until(() => !director.is_finish && !director.is_use_prop, 3f, "the walk back and the lock");
        Assert.DoesNotContain(table.Events, e => e.Name.StartsWith("skip", StringComparison.Ordinal));
    }
}
