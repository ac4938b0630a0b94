/*
 * Checks buying a random look in the store, from the price to the moment the frame lands on it. A
 * draw is settled at once: gold, draw count and the unlocked look are saved first, and the rolling
 * frame only reveals the result. The tests therefore compare saved values right after the draw and
 * again after the roll, after leaving midway and after a relaunch. Others pin the cases in which a
 * draw must be refused.
 */
using QuizMob.Game.Select;
using QuizMob.Game.State;

namespace QuizMob.Tests.Game.Flow;

public sealed class StoreDrawTests
{
    /// <summary>
    /// The first page holds looks 0 to 8, and a draw made there may only pick from these.
    /// </summary>
    private static readonly int[] FirstPage = [0, 1, 2, 3, 4, 5, 6, 7, 8];

    [Theory]
    [InlineData(0, 150)]
    [InlineData(1, 200)]
    [InlineData(2, 300)]
    [InlineData(3, 450)]
    [InlineData(4, 600)]
    public void The_price_grows_with_every_draw_bought(int bought, int price)
    {
        var store = new StoreGame(gold: 1000, buyTimes: bought);

        Assert.Equal(price, store.Store.GetCostNum());
        Assert.Equal(price.ToString(), store.Store.unlockCostText!.Text);
    }

    /// <summary>
    /// Look 0 is open from the start, so with 3 and 7 added the draw has six locked looks to choose
    /// from. The price of 150 leaves 850, and the button then asks 200 for the next draw.
    /// </summary>
    [Fact]
    public void A_draw_pays_and_unlocks_one_locked_look_of_the_page_at_once_then_the_frame_hops_slower_and_slower_onto_it()
    {
        var store = new StoreGame(gold: 1000, unlocked: [3, 7]);
        Assert.Equal("shop_btn1", store.DrawSprite);

        store.Draw();

        // Everything is saved before the roll shows it.
        Assert.Equal(850, store.Saved(SettingKeys.GoldNum));
        Assert.Equal(1, store.Saved(SettingKeys.BuyTimes));
        var drawn = store.UnlockedLooks().Except([0, 3, 7]).ToList();
        int look = Assert.Single(drawn);
        Assert.Contains(look, FirstPage);
        Assert.Equal(look, store.Saved(SettingKeys.CharacterIndex));
        Assert.Equal(1, store.Saved(SettingKeys.CharacterLookedPrefix + look));
        Assert.Equal("200", store.Store.unlockCostText!.Text);
        Assert.Contains(("ROLE", "role_" + look, "unlock_random"), store.Main.Host.Events);
        Assert.True(store.Store.isDrawing);
        Assert.True(store.CoverShown(look), "the slot opens only when the frame lands on it");

        // The number of hops varies between draws, so it is read here and compared with the hops
        // actually seen.
        int hops = store.Store.roll_num;
        Assert.InRange(hops, 9, 17);
        var hopTimes = new List<float>();
        int framed = store.FramedSlot();
        for (int frame = 1; frame <= 60 * 3; frame++)
        {
            store.Game.StepFrames(1);
            // A hop is noticed by the framed slot changing between two frames, and its time is the
            // frame number over 60.
            if (store.FramedSlot() != framed)
            {
                framed = store.FramedSlot();
                hopTimes.Add(frame / 60f);
                // The drawn look is excepted because its cover comes off when the frame lands on
                // it.
                Assert.True(store.CoverShown(framed) || framed == look, "the frame hops over locked slots only");
            }
        }

        // Hops onto the same slot twice in a row cannot happen with several locked slots, so every hop shows.
        Assert.Equal(hops, hopTimes.Count);
        Assert.InRange(hopTimes[0], 0f, 0.2f);
        Assert.InRange(hopTimes[^1], 2.4f, 2.55f);
        // The last pause must be more than three times as long as the first.
        Assert.True(hopTimes[^1] - hopTimes[^2] > 3f * (hopTimes[1] - hopTimes[0]), "the hops slow down");
        Assert.Equal(look, store.FramedSlot());
        Assert.False(store.CoverShown(look));
        Assert.Equal(look, store.Stage.lastCharacterIndex);
        Assert.False(store.Store.isDrawing);
        // Landing must not charge again.
        Assert.Equal(850, store.Saved(SettingKeys.GoldNum));
    }

    [Fact]
    public void Leaving_the_store_in_the_middle_of_a_roll_keeps_the_look_and_never_pays_twice()
    {
        var store = new StoreGame(gold: 1000, unlocked: [3, 7]);
        store.Draw();
        int look = store.Saved(SettingKeys.CharacterIndex);
        // One second is well inside the roll, which takes about 2.5 s.
        store.Game.Advance(1f);

        store.Game.PressBack();
        store.Game.Advance(1f);
        Assert.False(store.Store.SceneObject.ActiveSelf);
        store.Main.Screens.OpenStore();
        // Longer than a whole roll, so a draw resumed or repeated after reopening would show up in
        // the checks below.
        store.Game.Advance(3f);

        Assert.False(store.Store.isDrawing);
        Assert.Equal(look, store.FramedSlot());
        Assert.False(store.CoverShown(look));
        Assert.Equal(850, store.Saved(SettingKeys.GoldNum));
        Assert.Equal(1, store.Saved(SettingKeys.BuyTimes));

        // The game killed mid-roll comes back with the look and the gold as they were paid.
        var relaunched = new MainSceneGame(store.Main.Settings).Launch();
        Assert.True(relaunched.Data.isCharacterUnlocked(look));
        Assert.Equal(look, relaunched.Data.GetCharacterIndex());
        Assert.Equal(850, relaunched.Data.GetGoldNum());
    }

    /// <summary>
    /// 149 gold is one short of the first price.
    /// </summary>
    [Fact]
    public void Too_little_gold_greys_the_draw_out_and_a_draw_then_writes_nothing()
    {
        var settings = new CountingStore();
        var store = new StoreGame(gold: 149, settings: settings, unlocked: [3]);
        Assert.Equal("shop_btn0", store.DrawSprite);
        Assert.False(store.Store.unlockButton!.Interactable);

        // Drops the writes made while starting up, leaving only those the draws could cause.
        settings.ResetCounts();
        store.Draw();
        // Calling the screen's own method bypasses the greyed button, so Draw has to refuse by
        // itself.
        store.Store.Draw();
        store.Game.Advance(3f);

        Assert.Equal(0, settings.Writes);
        Assert.Equal(149, store.Main.Data.GetGoldNum());
        Assert.Equal([0, 3], store.UnlockedLooks());
        Assert.False(store.Store.isDrawing);
    }

    /// <summary>
    /// Only look 5 is locked on this page, so there is nothing to roll over: roll_num is 0 and the
    /// cover comes off at once. The draw still counts as running while the frame bounces.
    /// </summary>
    [Fact]
    public void The_last_locked_look_of_a_page_opens_at_once_then_the_draw_greys_out_until_the_next_page()
    {
        var store = new StoreGame(gold: 1000, unlocked: [1, 2, 3, 4, 6, 7, 8]);

        store.Draw();

        Assert.Equal(5, store.Saved(SettingKeys.CharacterIndex));
        Assert.Equal(0, store.Store.roll_num);
        Assert.Equal(5, store.FramedSlot());
        Assert.False(store.CoverShown(5));
        Assert.Equal(5, store.Stage.lastCharacterIndex);
        Assert.True(store.Store.isDrawing, "the frame bounces first");
        Assert.Equal("shop_btn0", store.DrawSprite);

        store.Game.Advance(0.45f);
        Assert.False(store.Store.isDrawing);
        // The 850 gold left would cover the next price of 200, so this draw is refused because the
        // page has no locked look.
        store.Store.Draw();
        Assert.Equal(850, store.Saved(SettingKeys.GoldNum));

        // The second page still has locked looks, which lights the button again once the slide has
        // ended.
        store.Game.World.Input.ReportRight();
        store.Game.Advance(0.6f);
        Assert.Equal(1, store.Store.cur_page);
        Assert.Equal("shop_btn1", store.DrawSprite);
        Assert.Equal(-StoreRoot.PAGE_WIDTH, store.Store.content!.AnchoredPosition.X, 0.5f);
    }

    /// <summary>
    /// Range(1, 17) gives looks 1 to 17, which together with look 0 makes all 18.
    /// </summary>
    [Fact]
    public void With_every_look_unlocked_the_draw_stays_grey_on_every_page_whatever_the_gold()
    {
        var store = new StoreGame(gold: 100000, unlocked: Enumerable.Range(1, 17));

        for (int page = 0; page < store.Store.total_page; page++)
        {
            Assert.Equal(page, store.Store.cur_page);
            Assert.Equal(0, store.Store.locked_num);
            Assert.Equal("shop_btn0", store.DrawSprite);
            store.Store.Draw();
            store.Game.World.Input.ReportRight();
            // Waits out the slide, so the next pass finds cur_page on the following page.
            store.Game.Advance(0.6f);
        }

        Assert.Equal(100000, store.Saved(SettingKeys.GoldNum));
        Assert.Equal(0, store.Saved(SettingKeys.BuyTimes));
        Assert.False(store.Store.isDrawing);
    }
}
