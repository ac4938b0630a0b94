using QuizMob.Game.Services;

namespace QuizMob.Game.Select;

/// <summary>The scrolling select world with the level paths.</summary>
public sealed class CameraController : MonoSingleton<CameraController>
{
    public void InitScene()
    {
    }
}
