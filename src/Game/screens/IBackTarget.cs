namespace QuizMob.Game.Screens;

/// <summary>A screen that answers the back key itself when it is the topmost one showing.</summary>
public interface IBackTarget
{
    void OnBack();
}
