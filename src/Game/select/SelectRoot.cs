namespace QuizMob.Game.Select;

/// <summary>The select screen: the upgrades and the start of the next level.</summary>
public sealed class SelectRoot : QuizMob.Game.Screens.BaseRoot
{
    public override void Open() => SceneObject.SetActive(true);

    public override void Close() => SceneObject.SetActive(false);

    public void UpdateUI()
    {
    }

    public void ShowLock()
    {
    }

    public void HideLock()
    {
    }
}
