using System.Numerics;
using QuizMob.Engine.Animation;
using QuizMob.Engine.Core;
using QuizMob.Game.Select;
using QuizMob.Game.Services;
using QuizMob.Scenes.Meshes;

namespace QuizMob.Scenes.Prefabs;

/// <summary>
/// A display character without its look: the runner's skeleton with its bone dictionary, the
/// display animation player and the display component. It walks no navigation mesh and no
/// physics throws it; a spline follower moves it in the select world.
/// </summary>
public sealed class DisplayCharacterPrefab : IPrefab
{
    public const string Path = ResourceManager.DISPLAY_CHARACTER_PATH;

    /// <summary>The same size as a runner of the crowd, so a look is the same on the stage as in a level.</summary>
    public const float RigScale = 1.6f;

    public IEnumerable<string> Paths => [Path];

    public SceneObject Build(World world, string path)
    {
        var root = world.CreateObject("DisplayCharacter");
        var rig = world.CreateObject("Rig", root.Transform);
        rig.Transform.LocalScale = new Vector3(RigScale);
        var bones = RunnerModel.BuildSkeleton(world, rig.Transform);
        root.AddComponent(new TransDicts { boneList = [.. bones] });
        root.AddComponent(new Animator { Controller = DisplayAnimations.For(world) });
        root.AddComponent<DisplayCharacter>();
        return root;
    }
}
