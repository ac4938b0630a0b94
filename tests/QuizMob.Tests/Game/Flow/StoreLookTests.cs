/*
 * Plays the store through StoreGame, which opens it on a save with chosen gold and looks, and
 * checks choosing looks, the preview stage, the gold video and turning pages. Clicks and drags go
 * to the places on screen where a player would make them, and time is then stepped so the game can
 * take the input and finish its animations. The checks read the store's widgets, the saved
 * settings and the events the scripted host recorded.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.UI;
using QuizMob.Game.Select;
using QuizMob.Game.Services;
using QuizMob.Game.State;
using QuizMob.Scenes.Main.Screens;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Game.Flow;

public sealed class StoreLookTests
{
    [Fact]
    public void Choosing_an_unlocked_look_dresses_the_preview_and_on_closing_the_crowd_while_a_locked_one_is_only_previewed()
    {
        var store = new StoreGame(gold: 0, unlocked: [4]);
        var crowd = store.AddRunners(3);
        var stage = store.Main.Director.CharacterScene!;
        Assert.True(stage.ActiveSelf);
        Assert.Equal(0, store.Stage.lastCharacterIndex);

        // Look 4 is unlocked, so the click changes the preview, the saved index and the frame
        // together; the click on locked look 6 further down changes the preview alone.
        store.Click(StoreRoot.SlotName(4));
        Assert.Equal(4, store.Stage.lastCharacterIndex);
        Assert.Equal(GameLayers.Character, store.Stage.child!.Layer);
        Assert.Equal(4, store.Saved(SettingKeys.CharacterIndex));
        Assert.Equal(4, store.FramedSlot());

        store.Click(StoreRoot.SlotName(6));
        Assert.Equal(6, store.Stage.lastCharacterIndex);
        Assert.Equal(4, store.Saved(SettingKeys.CharacterIndex));
        // The runners still wear look 0 although 4 is already saved: they are dressed when the
        // store closes, not when the look is chosen.
        Assert.All(crowd, runner => Assert.Equal(0, runner.lastCharacterIndex));

        store.Game.PressBack();
        store.Game.StepFrames(1);

        Assert.False(store.Store.SceneObject.ActiveSelf);
        Assert.False(stage.ActiveSelf);
        Assert.True(store.Main.Director.GameScene!.ActiveSelf);
        Assert.True(store.Main.Screens.selectRoot!.SceneObject.ActiveSelf);
        Assert.All(crowd, runner => Assert.Equal(4, runner.lastCharacterIndex));
        Assert.Contains(("ROLE", "role_4", "use"), store.Main.Host.Events);

        // Opening again starts from the saved look 4, not from 6, the last one previewed.
        store.Main.Screens.OpenStore();
        store.Game.StepFrames(1);
        Assert.Equal(4, store.FramedSlot());
        Assert.Equal(4, store.Stage.lastCharacterIndex);
    }

    [Fact]
    public void The_stage_keeps_its_model_for_the_same_look_and_stands_frozen_until_told_to_idle()
    {
        var store = new StoreGame(gold: 0, unlocked: [2]);
        var display = store.Stage;
        var model = display.child;
        var animator = display.animator!;
        Assert.False(animator.Enabled);
        Assert.True(animator.IsInState(DisplayCharacter.StopState));

        // Asking for the look already on stage must not swap the model.
        store.Main.Director.ShowCharacterScene(0);
        Assert.Same(model, display.child);

        store.Click(StoreRoot.SlotName(2));
        Assert.NotSame(model, display.child);
        // The replaced model goes back, inactive, to the pool of look 0, the index it was shown
        // under, ready to be reused.
        Assert.Contains(model!, ObjectManager.Instance.agentPools[0].DisableObjList);
        Assert.False(model!.ActiveSelf);

        display.Idle();
        store.Game.Advance(0.5f);
        // This animator was taken before the look changed, so the check also shows that the stage
        // keeps the same one across a swap of models.
        Assert.True(animator.Enabled);
        Assert.True(animator.IsInState(DisplayCharacter.IdleTriggers[display.idle_num]));
    }

    [Fact]
    public void Opening_the_store_marks_every_unlocked_look_seen()
    {
        var save = MainSceneGame.SaveWithLevels(3);
        // Unlocked without its looked mark, so look 9 counts as one unseen look until the store
        // opens and writes the mark.
        save.SetInt(SettingKeys.CharacterUnlockedPrefix + 9, 1);
        var game = new MainSceneGame(save).Launch();
        Assert.Equal(1, game.Data.GetUnLookNum());

        game.Screens.OpenStore();
        game.Game.StepFrames(1);

        Assert.Equal(0, game.Data.GetUnLookNum());
        Assert.Equal(1, game.Settings.GetInt(SettingKeys.CharacterLookedPrefix + 9, 0));
        Assert.Contains(("UI", "button", "shop"), game.Host.Events);
    }

    [Fact]
    public void The_stores_video_gives_a_hundred_gold_that_can_pay_for_a_draw()
    {
        // The button's sprite tells whether a draw can be paid: shop_btn0 with 100 gold, shop_btn1
        // once the video has brought it to 200.
        var store = new StoreGame(gold: 100);
        Assert.Equal("shop_btn0", store.DrawSprite);

        store.Click(StoreLayout.VideoButtonName);
        Assert.Equal(1, store.Main.Host.CountOf("internalShowVideoAds"));
        // The purpose set with the request tells the closing callback what to reward; it returns
        // to None afterwards.
        Assert.Equal(VideoPurpose.Shop, Platform.Instance.VideoAdsType);
        Assert.Contains(("AD", "shop", "show"), store.Main.Host.Events);

        ScriptedHost.Deliver(store.Game.World, "VideoAdsClosedCallBack");
        store.Game.StepFrames(1);

        Assert.Equal(200, store.Saved(SettingKeys.GoldNum));
        Assert.Equal(VideoPurpose.None, Platform.Instance.VideoAdsType);
        Assert.Contains(("AD", "shop", "success"), store.Main.Host.Events);
        Assert.Equal("shop_btn1", store.DrawSprite);
        Assert.True(store.Store.unlockButton!.Interactable);
    }

    [Fact]
    public void Without_a_video_the_button_wiggles_and_turns_ready_when_the_host_says_so()
    {
        var store = new StoreGame(gold: 0, videoReady: false);
        var button = store.Store.videoButton!;
        Assert.Equal("shop_btn20", ((Image)button.TargetGraphic!).Sprite!.Name);

        store.Click(StoreLayout.VideoButtonName);
        // The wiggle starts from an angle of zero, so a few frames must pass before the tilt can
        // be seen.
        store.Game.StepFrames(4);
        Assert.NotEqual(0f, button.Transform.LocalEulerAngles.Z);
        Assert.Equal(0, store.Main.Host.CountOf("internalShowVideoAds"));

        store.Main.Host.VideoReady = true;
        ScriptedHost.Deliver(store.Game.World, "VideoAdsReadyCallBack");
        store.Game.StepFrames(1);
        Assert.Equal("shop_btn2", ((Image)button.TargetGraphic!).Sprite!.Name);
        Assert.NotNull(store.Store.videoBtnSeq);
    }

    /// <summary>
    /// Distance does not matter, only direction: 30 units to the left turn to page 1 just as 200
    /// do. A drag to the right on page 0 has no page to go to and snaps back.
    /// </summary>
    [Theory]
    [InlineData(-200f, 1)]
    [InlineData(-30f, 1)]
    [InlineData(30f, 0)]
    public void Any_drag_turns_the_page_its_way_if_there_is_one_and_the_pages_snap(float dragX, int page)
    {
        var store = new StoreGame(gold: 0);
        var from = store.Game.CentreOf(StoreRoot.SlotName(4));

        store.Game.DragAt(from, from + new Vector2(dragX, 0f));
        store.Game.Advance(0.6f);

        Assert.Equal(page, store.Store.cur_page);
        // Pages lie side by side, so the content moves left by one page width for page 1 and rests
        // at 0 for page 0.
        Assert.Equal(-StoreRoot.PAGE_WIDTH * page, store.Store.content!.AnchoredPosition.X, 0.5f);
        Assert.Equal("shop_current", store.Store.pageImages[page].Sprite!.Name);
        Assert.Equal("shop_other", store.Store.pageImages[1 - page].Sprite!.Name);
    }

    [Fact]
    public void The_arrow_keys_and_the_wheel_turn_the_pages_but_not_during_a_draw()
    {
        var store = new StoreGame(gold: 1000);
        var input = store.Game.World.Input;

        // A negative wheel step goes to the next page, the same way as the right arrow; each turn
        // gets 0.6 seconds to finish sliding.
        input.ReportWheel(-1f);
        store.Game.Advance(0.6f);
        Assert.Equal(1, store.Store.cur_page);
        input.ReportLeft();
        store.Game.Advance(0.6f);
        Assert.Equal(0, store.Store.cur_page);

        // With the draw under way, both inputs ask for page 1, and neither the page number nor the
        // content's position may change.
        store.Draw();
        input.ReportRight();
        input.ReportWheel(-1f);
        store.Game.Advance(0.5f);
        Assert.Equal(0, store.Store.cur_page);
        Assert.Equal(0f, store.Store.content!.AnchoredPosition.X, 0.01f);
    }

    [Fact]
    public void On_a_wide_screen_a_page_is_as_wide_as_the_screen()
    {
        var store = new StoreGame(gold: 0);
        // The screen is 0.75 wide for its height against 720/1280 = 0.5625, and 0.75 / 0.5625 =
        // 4/3, so a page grows from 720 to 960.
        store.Game.World.Screen.Resize(1536, 2048);
        // The store was laid out at the old size, so it is closed and opened again to measure the
        // new one.
        store.Main.Screens.CloseStore();
        store.Main.Screens.OpenStore();
        store.Game.StepFrames(1);

        Assert.Equal(4f / 3f, store.Store.width_scale, 1e-4f);
        Assert.Equal(960f * 2f, store.Store.content!.SizeDelta.X, 0.01f);
        // Slot 9 is the first of the second page and slot 0 the first of the first, so the
        // distance between them is one page.
        var left = store.Store.characterBottomImages[9].RectTransform.AnchoredPosition.X;
        Assert.Equal(960f, left - store.Store.characterBottomImages[0].RectTransform.AnchoredPosition.X, 0.01f);
    }
}
