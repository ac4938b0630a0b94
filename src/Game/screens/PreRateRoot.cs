namespace QuizMob.Game.Screens;

/// <summary>The question before the rating invitation: does the player enjoy the game?</summary>
public sealed class PreRateRoot : BasePopRoot
{
}
