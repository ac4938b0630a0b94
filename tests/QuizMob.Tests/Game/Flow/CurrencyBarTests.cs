/*
 * Drives the money and gold bar of the running game and compares what it shows with what the store
 * holds. The store is changed first and the bar is told afterwards, either to show the amount at
 * once, to count up to it, or to fly coins whose landing starts the count-up. Time moves in frames
 * of a sixtieth of a second, so landing times and easing are checked by stepping and reading the
 * bar's public state. Most tests start from FinishFlow, while the launch test builds its own save.
 */
using System.Numerics;
using QuizMob.Game.Screens;
using QuizMob.Scenes.Main.Screens;

namespace QuizMob.Tests.Game.Flow;

public sealed class CurrencyBarTests
{
    [Fact]
    public void AtOnceShowsTheStoreAndACountUpWithAnUnchangedStoreShowsNoChange()
    {
        var flow = new FinishFlow();
        var bar = flow.Bar;
        flow.Game.Data.AddMoneyNum(500);
        flow.Game.Data.AddGoldNum(70);
        Assert.Equal(0, bar.ShownMoney);

        bar.UpdateMoney(true);
        bar.UpdateGold(true);
        Assert.Equal("500", bar.moneyNumTMP!.Text);
        Assert.Equal("70", bar.goldNumTMP!.Text);

        // The store has not changed, so counting up must start from the 500 already shown. Halfway
        // through the 0.8 s a count restarted from zero would still be below 500.
        bar.UpdateMoney(false);
        bar.UpdateGold(false);
        flow.Advance(0.4f);
        Assert.Equal(500, bar.ShownMoney);
        Assert.Equal(70, bar.ShownGold);
    }

    [Fact]
    public void AtLaunchTheBarShowsTheSavedMoneyAndGold()
    {
        // The amounts are written before Launch and the test never calls an update, so the bar has
        // to read the store while starting.
        var save = MainSceneGame.SaveWithLevels(3);
        save.SetInt("money_num", 4321);
        save.SetInt("gold_num", 87);
        var game = new MainSceneGame(save).Launch();
        var bar = game.Screens.currencyRoot!;
        Assert.True(bar.SceneObject.ActiveSelf);
        Assert.Equal("4321", bar.moneyNumTMP!.Text);
        Assert.Equal("87", bar.goldNumTMP!.Text);
    }

    [Fact]
    public void ACountUpEasesToTheStoredValueInEightTenthsOfASecond()
    {
        var flow = new FinishFlow();
        var bar = flow.Bar;
        flow.Game.Data.AddMoneyNum(1000);
        bar.UpdateMoney(false);
        var seen = new List<int>();
        for (int frame = 0; frame < 48; frame++)
        {
            flow.Game.Game.StepFrames(1);
            seen.Add(bar.ShownMoney);
        }

        // Sorting changes nothing, so the shown value never steps backwards.
        Assert.Equal(seen.Order(), seen);
        // Index 11 is the twelfth frame, 0.2 s or a quarter of the way. A linear count would show
        // 250 here, so the range demands a fast start that slows down.
        Assert.InRange(seen[11], 400, 500);
        // Index 46 is frame 47, about 0.783 s. The last entry is frame 48, exactly 0.8 s, where
        // the full 1000 must stand.
        Assert.True(seen[46] < 1000, "still counting just before 0.8 s");
        Assert.Equal(1000, seen[^1]);
        Assert.Equal(0, flow.Game.Data.GetGoldNum());
        Assert.Equal(0, bar.ShownGold);
    }

    /// <summary>
    /// Three times the coins delay only the last landing, from 1.45 s to 2.35 s; the first coin is
    /// due at about 1 s in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, 1.45f)]
    [InlineData(true, 2.35f)]
    public void ABurstFlyCountsUpFromTheFirstCoinAndCallsBackWhenTheLastHasLanded(bool multiplied, float lastLands)
    {
        var flow = new FinishFlow();
        var bar = flow.Bar;
        flow.Game.Data.AddMoneyNum(300);
        int calls = 0;
        float called = -1f;
        float firstCount = -1f;
        bar.ShowGem(flow.Finish.Transform.Position, true, 1, () => calls++, multiplied);
        Assert.Equal(multiplied ? 30 : 10, FinishWonTests.CoinsInFlight(flow));

        for (int frame = 1; frame <= 180; frame++)
        {
            flow.Game.Game.StepFrames(1);
            // A money_time below CountUpTime means the count-up is running. The negative start
            // value keeps only the first such frame.
            if (firstCount < 0f && bar.money_time < CurrencyRoot.CountUpTime)
            {
                firstCount = frame / 60f;
            }

            if (called < 0f && calls > 0)
            {
                called = frame / 60f;
            }
        }

        // The loop runs on to 3 s, well past the last landing, so a second callback would be
        // caught here.
        Assert.Equal(1, calls);
        Assert.InRange(called, lastLands, lastLands + 0.05f);
        Assert.InRange(firstCount, 1f, 1.05f);
        Assert.Equal(0, FinishWonTests.CoinsInFlight(flow));
        Assert.Equal(300, bar.ShownMoney);
        Assert.Equal(Vector3.One, bar.moneyImage!.Transform.LocalScale);
    }

    [Fact]
    public void AnArcFlyOfGoldSendsItsCoinsOneAfterAnotherIntoTheGoldIcon()
    {
        var flow = new FinishFlow();
        var bar = flow.Bar;
        flow.Game.Data.AddGoldNum(25);
        int calls = 0;
        bar.ShowGem(flow.Finish.Transform.Position, false, 0, () => calls++, false);
        var target = bar.goldImage!.Transform.Position;
        // The first coin must land between 0.55 s and 0.65 s. Until then gold_time stays at Idle
        // and the old amount is shown.
        flow.Advance(0.55f);
        Assert.Equal(0, bar.ShownGold);
        Assert.Equal(CurrencyRoot.Idle, bar.gold_time);
        flow.Advance(0.1f);
        Assert.True(bar.gold_time < CurrencyRoot.CountUpTime, "the first coin has landed and the count-up runs");
        // Nine gaps of 0.07 s, 0.63 s in all, part the first landing from the last. This step
        // reaches 1.13 s, just before the tenth coin, and the next reaches 1.23 s, just after it.
        flow.Advance((9 * 0.07f) - 0.15f);
        Assert.Equal(0, calls);
        flow.Advance(0.1f);
        Assert.Equal(1, calls);
        flow.Advance(CurrencyRoot.CountUpTime);
        Assert.Equal(25, bar.ShownGold);
        Assert.Equal(0, bar.ShownMoney);
        Assert.Equal(target, bar.goldImage.Transform.Position);
    }

    [Fact]
    public void TheSelectScreenStacksTheDisplaysAndTheOtherScreensSetThemSideBySide()
    {
        var flow = new FinishFlow();
        var bar = flow.Bar;
        // Stacked displays share X and differ in Y; side by side they share Y and differ in X.
        // Winning a level must switch the layout without another Init from the test.
        bar.Init(true);
        Assert.Equal(new Vector2(-108.75f, -47f), bar.moneyGroup!.AnchoredPosition);
        Assert.Equal(new Vector2(-108.75f, -106.3f), bar.goldGroup!.AnchoredPosition);
        flow.Won(10);
        Assert.Equal(new Vector2(-305f, -62.2f), bar.moneyGroup.AnchoredPosition);
        Assert.Equal(new Vector2(-108.75f, -62.2f), bar.goldGroup.AnchoredPosition);
    }

    [Fact]
    public void BigAmountsShrinkToFitTheirFramesAndSmallOnesStayLarge()
    {
        var flow = new FinishFlow();
        var bar = flow.Bar;
        flow.Game.Data.AddMoneyNum(2_000_000_000);
        bar.UpdateMoney(true);
        // 2,000,000,000 plus 147,483,647 is 2,147,483,647, the largest int, so this is the widest
        // amount the store can hold without overflowing.
        flow.Won(147_483_647);
        var money = bar.moneyNumTMP!;
        Assert.True(money.Layout.Fits, $"{money.Text} spills out of the money display");
        Assert.True(money.FontSize >= 16f, "ten digits still readable");
        Assert.True(flow.Finish.rewardNumTMP!.Layout.Fits);

        // One digit brings the font back to its maximum while the frame keeps its size: the text
        // adapts to the frame, not the frame to the text.
        bar.goldNumTMP!.Text = "7";
        Assert.Equal(bar.goldNumTMP.FontSizeMax, bar.goldNumTMP.FontSize);
        Assert.Equal(CurrencyLayout.GroupSize, bar.moneyGroup!.SizeDelta);
    }
}
