namespace QuizMob.Game.Select;

/// <summary>The character store: looks drawn for gold.</summary>
public sealed class StoreRoot : QuizMob.Game.Screens.BaseRoot
{
    public override void Open() => SceneObject.SetActive(true);

    public override void Close() => SceneObject.SetActive(false);

    /// <summary>The price of the next draw.</summary>
    public int GetCostNum() => 0;
}
