using QuizMob.Game.Screens;

namespace QuizMob.Scenes.Autoplay;

/// <summary>At the vending machine the bot taps the balls while it has taps, answers the more-taps offer and continues at the end.</summary>
public sealed class VendingDriver : IBotDriver
{
    private readonly OfferChoice _offer = new();

    public bool Act(PlayerBot bot)
    {
        var machine = UIManager.Instance?.vendingRoot;
        if (machine == null || !machine.SceneObject.ActiveInHierarchy)
        {
            return false;
        }

        if (OfferChoice.Grown(machine.continueButton))
        {
            bot.Hands.Tap(machine.continueButton!.SceneObject);
            return true;
        }

        if (machine.moreCoinsGroup is { ActiveSelf: true })
        {
            return _offer.Answer(bot, machine.moreVideoBtn, machine.moreNoThxBtn);
        }

        _offer.Forget();
        if (machine.isDrawing || machine.tapGroup is not { ActiveSelf: true } || machine.ballNumList.Count == 0)
        {
            return false;
        }

        int ball = machine.ballNumList[bot.Random.Next(machine.ballNumList.Count)];
        bot.Hands.Tap(machine.ballGroups[ball].SceneObject);
        return true;
    }
}
