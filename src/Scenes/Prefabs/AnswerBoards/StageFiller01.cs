using QuizMob.Engine.Core;
using QuizMob.Scenes.Prefabs.Scenes;

namespace QuizMob.Scenes.Prefabs.AnswerBoards;

/// <summary>The meadow's stage piece between boards: planed wood with golden ends.</summary>
public sealed class StageFiller01 : IPrefab
{
    public const string Path = "Prefabs/AnswerBoards/StageFiller01";

    public IEnumerable<string> Paths => [Path];

    public SceneObject Build(World world, string path) => StageFillerMesh.Build(world, "StageFiller01", ThemePalettes.Meadow);
}
