using QuizMob.Engine.Core;

namespace QuizMob.Scenes.Prefabs;

/// <summary>One template of the game, built in code and registered under its resource path.</summary>
public interface IPrefab
{
    /// <summary>The resource paths this builder answers (usually one).</summary>
    IEnumerable<string> Paths { get; }

    SceneObject Build(World world, string path);
}
