using QuizMob.Engine.Core;
using QuizMob.Game.Services;
using QuizMob.Scenes.Prefabs.Scenes;

namespace QuizMob.Scenes.Prefabs.AnswerBoards;

/// <summary>
/// The stage piece between boards, in its theme's colours: planed wood with golden ends on the
/// meadow (StageFiller01), berry pink with cream ends in the candy arena (StageFiller02).
/// </summary>
public sealed class StageFiller : IPrefab
{
    public IEnumerable<string> Paths => ResourceManager.STAGE_FILLERS_PATH;

    public SceneObject Build(World world, string path)
    {
        int theme = Array.IndexOf(ResourceManager.STAGE_FILLERS_PATH, path);
        return StageFillerMesh.Build(world, path[(path.LastIndexOf('/') + 1)..], ThemePalettes.ByTheme[theme]);
    }
}
