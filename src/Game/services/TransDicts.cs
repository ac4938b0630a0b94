using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;

namespace QuizMob.Game.Services;

/// <summary>
/// The bones of a runner's skeleton by name, so that any character look can be put on it. The
/// bone list comes with the template; the dictionary is built from it when the skeleton is made.
/// Runners of the crowd and display characters dress through it alike.
/// </summary>
public sealed class TransDicts : Component
{
    public List<Transform?> boneList = new();

    public Dictionary<string, Transform> TransDict = new(StringComparer.Ordinal);

    /// <summary>
    /// Takes off the model of look <paramref name="wornLook"/> (back to its pool, hidden) and puts
    /// on one of look <paramref name="look"/> from its pool: shown, under this object, on the given
    /// layer and bound to this skeleton. Answers the new model, or none when its pool has none.
    /// </summary>
    public SceneObject? Wear(SceneObject? worn, int wornLook, int look, int layer)
    {
        var pools = ObjectManager.Instance.agentPools;
        if (wornLook >= 0 && worn != null)
        {
            worn.Transform.SetParent(null);
            worn.SetActive(false);
            pools[wornLook].Recycle(worn);
        }

        var model = look >= 0 && look < pools.Length ? pools[look].Get(null) : null;
        if (model == null)
        {
            return null;
        }

        model.SetActive(true);
        model.Transform.SetParent(Transform, worldPositionStays: false);
        model.Layer = layer;
        BindSkin(model);
        return model;
    }

    /// <summary>
    /// Binds a look model's skinned mesh to this skeleton, bone by bone in the order its
    /// <see cref="BoneSave"/> names them. A name the skeleton lacks is logged ("Find bone erro=")
    /// and left out; the mesh is shown all the same and drawn even when its bounds are off screen.
    /// </summary>
    private void BindSkin(SceneObject model)
    {
        var names = model.GetComponentInChildren<BoneSave>(includeInactive: true);
        var skin = model.GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true);
        if (names == null || skin == null)
        {
            return;
        }

        var bones = new Transform?[names.list.Count];
        int found = 0;
        foreach (var name in names.list)
        {
            if (TransDict.TryGetValue(name, out var bone))
            {
                bones[found++] = bone;
            }
            else
            {
                World.Log.Error("Find bone erro=" + name);
            }
        }

        if (found < bones.Length)
        {
            Array.Resize(ref bones, found);
        }

        skin.Bones = bones;
        skin.Enabled = true;
        skin.UpdateWhenOffscreen = true;
    }

    protected override void Awake()
    {
        if (TransDict.Count > 0)
        {
            return;
        }

        foreach (var bone in boneList)
        {
            if (bone != null)
            {
                TransDict.Add(bone.SceneObject.Name, bone);
            }
        }
    }
}
