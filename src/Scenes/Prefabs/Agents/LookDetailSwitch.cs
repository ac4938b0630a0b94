using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;
using QuizMob.Game.Services;

namespace QuizMob.Scenes.Prefabs.Agents;

/// <summary>
/// Wears the crowd's coarser model while the look runs in the crowd (on the runners' layer) and
/// the full one everywhere else: the store's podium, the select world, the looks sheet. The pools
/// hand the same model to both, and the layer is set each time it is put on.
/// </summary>
public sealed class LookDetailSwitch : Component
{
    public SkinnedMeshRenderer? skin;
    public Mesh? full;
    public Mesh? crowd;

    protected override void LateUpdate()
    {
        if (skin == null)
        {
            return;
        }

        var wanted = SceneObject.Layer == GameLayers.Agent ? crowd : full;
        if (!ReferenceEquals(skin.Mesh, wanted))
        {
            skin.Mesh = wanted;
        }
    }
}
