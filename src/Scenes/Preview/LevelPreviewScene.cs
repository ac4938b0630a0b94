using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Navigation;
using QuizMob.Engine.Rendering;
using QuizMob.Game.Director;
using QuizMob.Game.Services;
using QuizMob.Game.State;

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

    /// <summary>Build indices after the game's own scenes and the gallery.</summary>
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

    private const int Slots = 4;
    private const float RowLength = 22.65f;
    private const float BoardWidth = 4.65f;
    private const float BoardGap = 1.35f;

    /// <summary>Builds the preview of trap kind <paramref name="trapKind"/> (0 to 4) into the world's active scene.</summary>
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
        GameData.Instance.Init();
        GameData.Instance.SetSetIndex(trapKind);
        ResourceManager.Instance.Load();
        ObjectManager.Instance.Init();

        var level = world.CreateObject("GameScene");
        if (world.Templates.Contains(ResourceManager.SCENES_PATH[0]))
        {
            world.Instantiate(ResourceManager.SCENES_PATH[0], level.Transform);
        }
        else
        {
            level.AddComponent<NavSurface>().Regions.Add(new WalkableRegion(-9f, -17f, 9f, 23f, 7f));
        }

        var machines = new BaseSet[Slots];
        var boards = new BoardSet[Slots];
        string machinePath = trapKind switch
        {
            2 => ResourceManager.BOXING_SET_PATH,
            3 => ResourceManager.CANNON_SET_PATH,
            4 => ResourceManager.FAN_SET_PATH,
            _ => ResourceManager.HAMMER_SET_PATH,
        };

        for (int slot = 0; slot < Slots; slot++)
        {
            float z = 11f - (RowLength / 2f) + (slot * (BoardWidth + BoardGap)) + (BoardWidth / 2f);
            var board = world.Instantiate(ResourceManager.BOARD_SET_PATH, level.Transform).GetComponent<BoardSet>()!;
            board.Init(slot);
            board.Transform.LocalPosition = new Vector3(0f, 0f, z);
            board.UpdateSetObjects();
            boards[slot] = board;

            var machine = world.Instantiate(machinePath, level.Transform).GetComponent<BaseSet>()!;
            machine.Init(slot);
            machine.Transform.LocalPosition = new Vector3(0f, 0f, z);
            machine.SceneObject.SetActive(trapKind != 0);
            machine.SetType(0);
            machines[slot] = machine;
            PlaceRunners(world, level, z, 6 + slot, look: slot * 4);
        }

        PlaceRunners(world, level, -12f, 14, look: 1);
        if (strikeAfter >= 0f)
        {
            director.AddComponent(new StrikeAll { Boards = boards, Machines = machines, TrapKind = trapKind, After = strikeAfter });
        }
    }

    private static void PlaceRunners(World world, SceneObject level, float z, int count, int look)
    {
        for (int i = 0; i < count; i++)
        {
            GameData.Instance.SetCharacterIndex((look + i) % GameData.CHARACTER_COUNT);
            var body = ObjectManager.Instance.characterPool.Get(null);
            if (body == null)
            {
                return;
            }

            body.Transform.SetParent(level.Transform, worldPositionStays: false);
            body.SetActive(true);
            body.Transform.Position = new Vector3(world.Random.Range(-6.5f, 6.5f), 7f, z + world.Random.Range(-1.8f, 1.8f));
            body.Transform.LocalEulerAngles = new Vector3(0f, world.Random.Range(150f, 210f), 0f);
            body.GetComponent<Character>()!.Init();
        }
    }
}
