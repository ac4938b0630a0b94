using QuizMob.Engine.Core;
using QuizMob.Scenes.Prefabs.Scenes;

namespace QuizMob.Scenes.Prefabs.AnswerBoards;

/// <summary>The candy arena's stage piece between boards: berry pink with cream ends.</summary>
public sealed class StageFiller02 : IPrefab
{
    public const string Path = "Prefabs/AnswerBoards/StageFiller02";

    public IEnumerable<string> Paths => [Path];

    public SceneObject Build(World world, string path) => StageFillerMesh.Build(world, "StageFiller02", ThemePalettes.Candy);
}
