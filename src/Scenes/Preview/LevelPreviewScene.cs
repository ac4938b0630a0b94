using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Resources;
using QuizMob.Game.Director;
using QuizMob.Game.Services;
using QuizMob.Game.State;

namespace QuizMob.Scenes.Preview;

/// <summary>
/// A level of one trap kind as the director builds it, without the screens: the theme, the boards
/// laid out for a four-choice question with their machines, the crowd bet over the boards, seen
/// from the level camera. The striking variant bets the whole crowd at once, so the settlement
/// strikes the wrong boards a moment after the start.
/// </summary>
public static class LevelPreviewScene
{
    public const string Name = "level-preview";

    /// <summary>Build indices after the game's own scenes.</summary>
    private const int FirstBuildIndex = 20;

    /// <summary>
    /// "level-preview-N" shows trap kind N with the crowd on its way; "level-strike-N" the same
    /// striking; "level-candy-N" kind N in the candy arena; "level-mixed-N" kind N with a crowd
    /// of every look.
    /// </summary>
    public static void Register(World world)
    {
        for (int kind = 0; kind <= 4; kind++)
        {
            int trapKind = kind;
            world.Scenes.Register(FirstBuildIndex + kind, $"{Name}-{kind}", w => Build(w, new PreviewStage { TrapKind = trapKind }));
            world.Scenes.Register(FirstBuildIndex + 5 + kind, $"level-strike-{kind}", w => Build(w, new PreviewStage { TrapKind = trapKind, Strike = true }));
            world.Scenes.Register(FirstBuildIndex + 10 + kind, $"level-candy-{kind}", w => Build(w, new PreviewStage { TrapKind = trapKind, Theme = 1 }));
            world.Scenes.Register(FirstBuildIndex + 15 + kind, $"level-mixed-{kind}", w => Build(w, new PreviewStage { TrapKind = trapKind, MixedCrowd = true }));
        }
    }

    /// <summary>Builds the preview of trap kind <paramref name="trapKind"/> (0 to 4) into the world's active scene; it sets itself up when it starts.</summary>
    public static void Build(World world, int trapKind, bool strike) => Build(world, new PreviewStage { TrapKind = trapKind, Strike = strike });

    private static void Build(World world, PreviewStage stage)
    {
        var bridge = world.CreateObject(Platform.ObjectName);
        bridge.AddComponent<Platform>();
        bridge.AddComponent<CoverRemover>();

        var eye = world.CreateObject("Main Camera");
        eye.Tag = Camera.MainCameraTag;
        eye.Transform.LocalPosition = GameManager.LEVEL_CAMERA_POSITION;
        eye.Transform.LocalEulerAngles = GameManager.LEVEL_CAMERA_EULER;
        eye.AddComponent(new Camera
        {
            FieldOfView = 40f,
            BackgroundColor = Color.FromBytes(0x9A, 0xD9, 0xF5),
            EventMask = ~(1 << GameLayers.Agent),
        });
        var sun = world.CreateObject("Sun");
        sun.Transform.LocalEulerAngles = new System.Numerics.Vector3(50f, 150f, 0f);
        var light = sun.AddComponent(new Light());

        var level = world.CreateObject("GameScene");
        var director = world.CreateObject("GameManager");
        director.AddComponent<AnimationValue>();
        director.AddComponent(new GameManager
        {
            sceneLight = light,
            SceneLightColor = [Color.White, Color.White],
            text_questions = world.Resources.Load<TextAsset>(ContentTables.QuestionsPath),
            text_questions_b = world.Resources.Load<TextAsset>(ContentTables.QuestionsVariantPath),
            text_upgrade = world.Resources.Load<TextAsset>(ContentTables.LevelUpgradePath),
            text_extrarewards = world.Resources.Load<TextAsset>(ContentTables.ExtraRewardsPath),
            GameScene = level,
        });
        director.AddComponent(stage);
    }
}
