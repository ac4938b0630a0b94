namespace QuizMob.Game.Screens;

/// <summary>The level HUD: the stem, the stars, the level's money and the prop buttons.</summary>
public sealed class GameRoot : BaseRoot
{
    public override void Open() => SceneObject.SetActive(true);

    public override void Close() => SceneObject.SetActive(false);
}
