using QuizMob.Engine.Core;
using QuizMob.Engine.Navigation;
using QuizMob.Engine.Resources;
using QuizMob.Game.Director;
using QuizMob.Game.Services;
using QuizMob.Game.State;
using QuizMob.Scenes.Prefabs;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Game.Director;

/// <summary>A world with the game's real templates, catalogue and pools, a director and the level's floor.</summary>
internal sealed class LevelFixture
{
    public LevelFixture()
    {
        Game = new HeadlessGame(register: PrefabCatalog.RegisterAll, host: Host, content: FileContentSource.FindDefault());
        World.CreateObject(Platform.ObjectName).AddComponent<Platform>();
        var director = World.CreateObject("GameManager");
        Director = director.AddComponent<GameManager>();
        Tuning = director.AddComponent<AnimationValue>();
        var floor = World.CreateObject("Floor").AddComponent<NavSurface>();
        floor.Regions.Add(new WalkableRegion(-9f, -17f, 9f, 23f, 7f));
        GameScene = World.CreateObject("GameScene");
        ResourceManager.Instance.Load();
        ObjectManager.Instance.Init();
        var data = GameData.Instance;
        data.Init();
        data.InitQuestions(ContentTables.Load(World.Resources, ContentTables.QuestionsPath, TableKind.Questions));
        data.InitLevelUpgrade(ContentTables.Load(World.Resources, ContentTables.LevelUpgradePath, TableKind.LevelUpgrade));
        data.InitExtraReward(ContentTables.Load(World.Resources, ContentTables.ExtraRewardsPath, TableKind.ExtraRewards));
    }

    public HeadlessGame Game { get; }

    public World World => Game.World;

    public ScriptedHost Host { get; } = new();

    public GameManager Director { get; }

    public AnimationValue Tuning { get; }

    public SceneObject GameScene { get; }

    /// <summary>A runner from the pool, placed in the level and initialised as the director does it.</summary>
    public Character TakeRunner(System.Numerics.Vector3 at)
    {
        var body = ObjectManager.Instance.characterPool.Get(null) ?? throw new InvalidOperationException("The runner pool is empty.");
        body.Transform.SetParent(GameScene.Transform, worldPositionStays: false);
        body.SetActive(true);
        body.Transform.Position = at;
        var runner = body.GetComponent<Character>()!;
        runner.Init();
        return runner;
    }
}
