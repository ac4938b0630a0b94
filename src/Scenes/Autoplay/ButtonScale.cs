using QuizMob.Engine.Core;

namespace QuizMob.Scenes.Autoplay;

/// <summary>Pop-up buttons grow in; a player presses one once it has reached its size.</summary>
public static class ButtonScale
{
    public static bool IsGrown(SceneObject button) => button.Transform.LossyScale.X >= 0.99f;
}
