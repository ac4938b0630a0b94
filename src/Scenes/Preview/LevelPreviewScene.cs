using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Game.Director;
using QuizMob.Game.Services;

namespace QuizMob.Scenes.Preview;

/// <summary>
/// A level as the player sees it before the settlement: the theme, four answer boards with their
/// trap machines of one kind, runners on the boards and in the waiting area, seen from the level
/// camera. With a strike time set, every machine strikes its board then, for a picture of the
/// runners in mid-flight. Used to look at the level's objects before the level flow exists.
/// </summary>
public static class LevelPreviewScene
{
    public const string Name = "level-preview";

    /// <summary>Build indices after the game's own scenes.</summary>
    private const int FirstBuildIndex = 20;

    /// <summary>"level-preview-N" shows trap kind N standing; "level-strike-N" the same a moment into its strike.</summary>
    public static void Register(World world)
    {
        for (int kind = 0; kind <= 4; kind++)
        {
            int trapKind = kind;
            world.Scenes.Register(FirstBuildIndex + kind, $"{Name}-{kind}", w => Build(w, trapKind, strikeAfter: -1f));
            world.Scenes.Register(FirstBuildIndex + 5 + kind, $"level-strike-{kind}", w => Build(w, trapKind, strikeAfter: 0.3f));
        }
    }

    /// <summary>Builds the preview of trap kind <paramref name="trapKind"/> (0 to 4) into the world's active scene; it sets itself up when it starts.</summary>
    public static void Build(World world, int trapKind, float strikeAfter)
    {
        var bridge = world.CreateObject(Platform.ObjectName);
        bridge.AddComponent<Platform>();
        bridge.AddComponent<CoverRemover>();

        var eye = world.CreateObject("Main Camera");
        eye.Tag = Camera.MainCameraTag;
        eye.Transform.LocalPosition = new Vector3(0f, 47.16f, 51.62f);
        eye.Transform.LocalEulerAngles = new Vector3(38.316f, 180f, 0f);
        eye.AddComponent(new Camera { FieldOfView = 40f, BackgroundColor = Color.FromBytes(0x9A, 0xD9, 0xF5) });
        var sun = world.CreateObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50f, 150f, 0f);
        sun.AddComponent(new Light());

        var director = world.CreateObject("GameManager");
        director.AddComponent<GameManager>();
        director.AddComponent<AnimationValue>();
        director.AddComponent(new PreviewStage { TrapKind = trapKind, StrikeAfter = strikeAfter });
    }
}
