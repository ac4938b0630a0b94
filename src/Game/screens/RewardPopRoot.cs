namespace QuizMob.Game.Screens;

/// <summary>The offline reward pop-up: the money earned while the game was closed.</summary>
public sealed class RewardPopRoot : BaseRoot
{
    public override void Open() => SceneObject.SetActive(true);

    public override void Close() => SceneObject.SetActive(false);

    /// <summary>The offline reward due now.</summary>
    public int UpdateNum() => 0;
}
