using QuizMob.Engine.Core;
using QuizMob.Game.Screens;

namespace QuizMob.Game.Select;

/// <summary>On the ball-drop animation: its events open the ball in the vending machine and hide the drop when it is over.</summary>
public sealed class BallAnimationEvent : Component
{
    public const string OpenBallEvent = nameof(OpenBall);
    public const string HideEvent = nameof(Hide);

    public void OpenBall() => UIManager.Instance?.vendingRoot?.OpenBall();

    public void Hide() => SceneObject.SetActive(false);
}
