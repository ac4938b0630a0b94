using QuizMob.Engine.Core;
using QuizMob.Engine.Settings;
using QuizMob.Engine.UI;
using QuizMob.Game.Director;
using QuizMob.Game.Screens;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Game.Flow;

/// <summary>
/// The real game on the select view, ready to end a level on the finish screen as the director
/// does: the level's money in <c>reward</c>, then <c>LevelComplete</c> or <c>ShowRevive</c>.
/// The player's presses go through the event system.
/// </summary>
public sealed class FinishFlow
{
    /// <summary>Levels whose extra reward is none, so a won board goes straight to the reward group.</summary>
    public const int PlainLevel = 15;

    public FinishFlow(int levels = PlainLevel, bool videoReady = true, ISettingsStore? save = null)
    {
        var store = save ?? MainSceneGame.SaveWithLevels(levels);
        Game = new MainSceneGame(store, new ScriptedHost { VideoReady = videoReady }).Launch();
        StartMoney = Game.Data.GetMoneyNum();
    }

    public MainSceneGame Game { get; }

    public int StartMoney { get; }

    public FinishRoot Finish => Game.Screens.finishRoot!;

    public CurrencyRoot Bar => Game.Screens.currencyRoot!;

    public ScriptedHost Host => Game.Host;

    public int Money => Game.Data.GetMoneyNum();

    public int VideosAsked => Host.CountOf("internalShowVideoAds");

    public void Won(int reward, bool fullComplete = false)
    {
        StartLevel();
        EndLevel(true, reward, fullComplete);
    }

    public void Lost(int reward)
    {
        StartLevel();
        EndLevel(false, reward);
    }

    /// <summary>Starts a level and lets its first question settle in (the stem, the labels and their buzzes).</summary>
    public void StartLevel()
    {
        Game.Screens.NewLevel();
        Game.Game.Advance(2f);
    }

    /// <summary>The level in play ends as the director ends it: passed, or with the whole crowd lost.</summary>
    public void EndLevel(bool won, int reward, bool fullComplete = false)
    {
        // The level stops here, so the director's own flow (bets arriving, a strike, the next question) must not go on.
        var director = Game.Director;
        director.Phase = director.Phase with { Stage = BetStage.Closed };
        director.CancelInvoke();
        Game.Game.World.Tweens.Kill(director);
        director.reward = reward;
        if (won)
        {
            Game.Screens.LevelComplete(fullComplete);
        }
        else
        {
            Game.Screens.ShowRevive();
        }
    }

    public void Advance(float seconds) => Game.Game.Advance(seconds);

    /// <summary>Steps until the condition holds; fails after <paramref name="seconds"/>.</summary>
    public float AdvanceUntil(Func<bool> condition, float seconds, string what)
    {
        int frames = 0;
        while (!condition())
        {
            Game.Game.StepFrames(1);
            Assert.True(++frames <= seconds * 60f, $"{what} did not happen within {seconds} s.");
        }

        return frames / 60f;
    }

    /// <summary>Waits for the named button to finish scaling in, then presses it as a player would.</summary>
    public void Press(string name)
    {
        var button = Game.Game.Find(name);
        AdvanceUntil(() => button.ActiveInHierarchy && FullSize(button.Transform), 6f, $"'{name}' appearing");
        Game.Game.ClickAt(Game.Game.CentreOf(name));
        Game.Game.StepFrames(1);
    }

    /// <summary>Scaled in, it and every group it stands in up to the canvas (an out-back overshoot counts).</summary>
    public static bool FullSize(Transform element)
    {
        for (var t = element; t != null && t.SceneObject.GetComponent<Canvas>() == null; t = t.Parent)
        {
            if (t.LocalScale.X < 0.999f)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The host reports the video watched and closed, as often as asked.</summary>
    public void VideoClosed(int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            ScriptedHost.Deliver(Game.Game.World, "VideoAdsClosedCallBack");
        }

        Game.Game.StepFrames(1);
    }

    public int CountEvent(string title, string name, string value) =>
        Host.Events.Count(e => e.Title == title && e.Name == name && e.Value == value);

    /// <summary>The bar as the next screen shows it: open, with its count-up run out.</summary>
    public void ShowBarSettled()
    {
        Bar.Open();
        Advance(CurrencyRoot.CountUpTime + 0.1f);
    }

    public void AssertBarMatchesStore()
    {
        Assert.Equal(Game.Data.GetMoneyNum(), Bar.ShownMoney);
        Assert.Equal(Game.Data.GetGoldNum(), Bar.ShownGold);
        Assert.Equal(Game.Data.GetMoneyNum().ToString(), Bar.moneyNumTMP!.Text);
    }
}
