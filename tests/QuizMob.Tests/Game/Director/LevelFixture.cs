using QuizMob.Engine.Core;
using QuizMob.Engine.Resources;
using QuizMob.Game.Director;
using QuizMob.Game.Services;
using QuizMob.Game.State;
using QuizMob.Scenes.Prefabs;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Game.Director;

/// <summary>
/// A world with the game's real templates and a director that has built its level scene (theme,
/// boards, machines, pools, tables), but no screens: for looking at the level's objects alone.
/// </summary>
internal sealed class LevelFixture
{
    public LevelFixture()
    {
        Game = new HeadlessGame(register: PrefabCatalog.RegisterAll, host: Host, content: FileContentSource.FindDefault());
        World.CreateObject(Platform.ObjectName).AddComponent<Platform>();
        GameScene = World.CreateObject("GameScene");
        var director = World.CreateObject("GameManager");
        Tuning = director.AddComponent<AnimationValue>();
        Director = director.AddComponent(new GameManager
        {
            text_questions = World.Resources.Load<TextAsset>(ContentTables.QuestionsPath),
            text_upgrade = World.Resources.Load<TextAsset>(ContentTables.LevelUpgradePath),
            text_extrarewards = World.Resources.Load<TextAsset>(ContentTables.ExtraRewardsPath),
            GameScene = GameScene,
        });
        Game.StepFrames(1);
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

    /// <summary>The level's machines rebuilt for a trap kind and a question of that many choices asked.</summary>
    public void AskQuestion(int trapKind, int choices = 4)
    {
        var data = GameData.Instance;
        data.SetSetIndex(trapKind);
        Director.UpdateScene();
        data.question_index = Array.FindIndex(data.choices, c => c.Count == choices);
        Director.OpenBets();
        Director.InitQuestion(false);
        Game.StepFrames(2);
    }
}
