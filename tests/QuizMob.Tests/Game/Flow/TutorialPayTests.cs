/*
 * Plays the tutorial with the player bot on a host that has no video ready, then checks that the
 * money earned covers the upgrade under the guide's finger. Game time advances in small steps
 * until the select screen shows its guide at full opacity; the bot is then switched off and the
 * test makes the purchase itself. UpgradeUnder and Centre turn the finger's place into the upgrade
 * it means.
 */
using System.Numerics;
using QuizMob.Engine.UI;
using QuizMob.Game.Select;
using QuizMob.Scenes.Autoplay;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Game.Flow;

/// <summary>The money the tutorial pays, without any video, buys the upgrade the select screen's guide then points at.</summary>
public sealed class TutorialPayTests
{
    [Fact]
    public void ThePlainTutorialPayBuysTheUpgradeTheGuideFingerPointsAt()
    {
        var game = new MainSceneGame(host: new ScriptedHost { VideoReady = false }).Launch();
        var bot = PlayerBot.Start(game.Game.World);
        var select = game.Screens.selectRoot!;
        for (float waited = 0f; !(select.SceneObject.ActiveInHierarchy && select.guideBoard is { Alpha: >= 1f }); waited += 0.1f)
        {
            Assert.True(waited < 60f, "the tutorial ends on the select screen with the upgrade guide");
            game.Game.Advance(0.1f);
        }

        // The bot must stop before price, money and level are read; left running, it could buy the
        // upgrade itself and spoil the before-and-after comparison.
        bot.Enabled = false;
        var pointed = UpgradeUnder(select, select.guideFinger!.SceneObject.RectTransform!);
        int price = pointed.Price(game.Data);
        int money = game.Data.money_num;
        Assert.True(money >= price, $"the tutorial paid {money}, the guided upgrade costs {price}");
        Assert.True(pointed.IsLit);

        int level = game.Data.agent_num_level;
        game.Game.ClickAt(game.Game.World.Screen.ScreenToWindow(Centre(pointed.Button!.SceneObject.RectTransform!)));
        game.Game.Advance(0.2f);
        Assert.Equal(level + 1, game.Data.agent_num_level);
        Assert.Equal(money - price, game.Data.money_num);
    }

    /// <summary>The upgrade tile nearest the guide's finger.</summary>
    private static SelectUpgrade UpgradeUnder(SelectRoot select, RectTransform finger)
    {
        var tip = Centre(finger);
        SelectUpgrade? nearest = null;
        // Starts above any real distance so the first upgrade is taken; the strict comparison then
        // keeps the earlier one when two are equally near.
        float best = float.MaxValue;
        foreach (var upgrade in select.Upgrades)
        {
            float distance = Vector2.Distance(tip, Centre(upgrade.Button!.SceneObject.RectTransform!));
            if (distance < best)
            {
                best = distance;
                nearest = upgrade;
            }
        }

        return nearest!;
    }

    private static Vector2 Centre(RectTransform rect)
    {
        var centre = rect.TransformPoint(new Vector3(rect.Rect.Center, 0f));
        return new Vector2(centre.X, centre.Y);
    }
}
