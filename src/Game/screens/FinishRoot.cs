namespace QuizMob.Game.Screens;

/// <summary>The level's finish screen: won or lost, the money, the revive offer.</summary>
public sealed class FinishRoot : BaseRoot
{
    public override void Open() => SceneObject.SetActive(true);

    public override void Close() => SceneObject.SetActive(false);

    public void GameFinished(bool isPass, bool fullComplete)
    {
    }

    public void ShowRevive()
    {
    }
}
