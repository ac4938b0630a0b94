namespace QuizMob.Game.Screens;

/// <summary>The progress unlock screen: passed levels fill the bar of the next look.</summary>
public sealed class ProgressRoot : BaseRoot
{
    public override void Open() => SceneObject.SetActive(true);

    public override void Close() => SceneObject.SetActive(false);
}
