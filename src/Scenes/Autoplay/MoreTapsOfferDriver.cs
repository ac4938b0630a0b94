using QuizMob.Engine.Core;
using QuizMob.Game.Screens;
using QuizMob.Game.Services;

namespace QuizMob.Scenes.Autoplay;

/// <summary>The vending machine's offer of three more taps: a video half the time one is ready, else no thanks.</summary>
public sealed class MoreTapsOfferDriver : VideoOfferDriver
{
    protected override int Purpose => VideoPurpose.Draw;

    private static Game.Select.VendingRoot? Machine => UIManager.Instance?.vendingRoot;

    protected override bool IsUp() => Machine is { SceneObject.ActiveInHierarchy: true, moreCoinsGroup.ActiveSelf: true };

    protected override SceneObject? VideoButton() => Machine?.moreVideoBtn?.SceneObject;

    protected override SceneObject? WayOut() => Machine?.moreNoThxBtn?.SceneObject;
}
