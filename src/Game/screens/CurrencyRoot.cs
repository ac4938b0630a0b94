namespace QuizMob.Game.Screens;

/// <summary>The currency bar at the top: money and gold.</summary>
public sealed class CurrencyRoot : BaseRoot
{
    public override void Open() => SceneObject.SetActive(true);

    public override void Close() => SceneObject.SetActive(false);
}
