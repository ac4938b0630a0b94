namespace QuizMob.Game.Director;

/// <summary>The tutorial level's guide: its steps, its timer and which boards it lets the player touch.</summary>
public sealed partial class GameManager
{
    public void GuideClose()
    {
    }

    private void UpdateGuide()
    {
    }
}
