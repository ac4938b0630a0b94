using QuizMob.Engine.UI;
using QuizMob.Game.Screens;

namespace QuizMob.Scenes.Autoplay;

/// <summary>At the vending machine the bot taps the balls while it has taps, answers the more-taps offer and continues at the end.</summary>
public sealed class VendingDriver : IBotDriver
{
    private readonly MoreTapsOfferDriver _offer = new();

    public bool Act(PlayerBot bot)
    {
        var machine = UIManager.Instance?.vendingRoot;
        if (machine == null || !machine.SceneObject.ActiveInHierarchy)
        {
            return false;
        }

        if (_offer.Act(bot))
        {
            return true;
        }

        if (Ready(machine.continueButton))
        {
            bot.Hands.Tap(machine.continueButton!.SceneObject);
            return true;
        }

        if (machine.isDrawing || machine.tapGroup is not { ActiveSelf: true } || machine.ballNumList.Count == 0)
        {
            return false;
        }

        int ball = machine.ballNumList[bot.Random.Next(machine.ballNumList.Count)];
        bot.Hands.Tap(machine.ballGroups[ball].SceneObject);
        return true;
    }

    /// <summary>Shown and grown in: buttons here pop in from nothing.</summary>
    private static bool Ready(Button? button) =>
        button != null && BotHands.CanPress(button.SceneObject) && VideoOfferDriver.HasGrownIn(button.SceneObject);
}
