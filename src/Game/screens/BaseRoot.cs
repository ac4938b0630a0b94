using QuizMob.Engine.Core;

namespace QuizMob.Game.Screens;

/// <summary>A screen under the UI root. The screen manager opens and closes it.</summary>
public abstract class BaseRoot : Component
{
    /// <summary>Shows the screen and starts its opening animation.</summary>
    public abstract void Open();

    /// <summary>Hides the screen.</summary>
    public abstract void Close();
}
