namespace QuizMob.Game.Select;

/// <summary>The vending machine: prize balls for vending tokens.</summary>
public sealed class VendingRoot : QuizMob.Game.Screens.BaseRoot
{
    public override void Open() => SceneObject.SetActive(true);

    public override void Close() => SceneObject.SetActive(false);
}
