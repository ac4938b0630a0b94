using QuizMob.Engine.Core;

namespace QuizMob.Scenes.Prefabs;

/// <summary>Assets made in code rather than loaded from files (the board textures), added to the world's resources by path.</summary>
public interface IAssetProvider
{
    void AddTo(World world);
}
