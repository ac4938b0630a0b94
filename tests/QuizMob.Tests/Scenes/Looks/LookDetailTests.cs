/*
 * Checks in a headless game that the mesh a worn look draws follows the layer of its model, coarse
 * on the agents' layer and finer on the character layer. The constructor prepares the shared
 * singletons before the look is worn, and each layer change is followed by one stepped frame
 * before the renderer's mesh is read again.
 */
using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Resources;
using QuizMob.Game.Services;
using QuizMob.Game.State;
using QuizMob.Scenes.Prefabs;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Scenes.Looks;

public class LookDetailTests
{
    private readonly HeadlessGame _game = new(register: PrefabCatalog.RegisterAll, content: FileContentSource.FindDefault());

    public LookDetailTests()
    {
        ResourceManager.Instance.Load();
        ObjectManager.Instance.Init();
        GameData.Instance.Init();
    }

    [Fact]
    public void A_look_worn_in_the_crowd_draws_its_coarse_model_and_the_same_model_worn_on_the_stage_its_full_one()
    {
        var template = _game.World.Resources.Load<Template>(ResourceManager.DISPLAY_CHARACTER_PATH)!;
        var wearer = _game.World.Instantiate(template).GetComponent<TransDicts>()!;

        var model = wearer.Wear(null, -1, 9, GameLayers.Agent)!;
        var skin = model.GetComponent<SkinnedMeshRenderer>()!;
        _game.StepFrames(1);
        int crowd = skin.Mesh!.Triangles.Length;

        model.Layer = GameLayers.Character;
        _game.StepFrames(1);
        int stage = skin.Mesh!.Triangles.Length;

        // Going back must restore the first count, so the choice of detail works in both
        // directions.
        model.Layer = GameLayers.Agent;
        _game.StepFrames(1);
        Assert.True(crowd < stage, $"crowd {crowd / 3} triangles, stage {stage / 3}");
        Assert.Equal(crowd, skin.Mesh!.Triangles.Length);
    }
}
