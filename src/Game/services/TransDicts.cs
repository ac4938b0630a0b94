using QuizMob.Engine.Core;

namespace QuizMob.Game.Services;

/// <summary>
/// The bones of a runner's skeleton by name, so that any character look can be put on it. The
/// bone list comes with the template; the dictionary is built from it when the skeleton is made.
/// </summary>
public sealed class TransDicts : Component
{
    public List<Transform?> boneList = new();

    public Dictionary<string, Transform> TransDict = new(StringComparer.Ordinal);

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
