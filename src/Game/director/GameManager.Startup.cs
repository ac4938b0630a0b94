/*
 * Brings the game up, builds the level scene and moves between the select view, a level and the
 * character stage. Awake loads resources and game data, then Start calls UpdateScene and sizes its
 * per-slot arrays from the boards built there. EnterTheGame later picks the tutorial or the select
 * screen from the saved level number. Boards, machines, labels and runner lists are parallel
 * arrays sharing one slot index, 0 to 3, which the strikes and the settlement also use. The theme
 * is rebuilt only when its index changes, the machines on each UpdateScene call.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Input;
using QuizMob.Engine.Physics;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.UI;
using QuizMob.Game.Screens;
using QuizMob.Game.Services;
using QuizMob.Game.State;

namespace QuizMob.Game.Director;

/// <summary>Start-up, the building of the level scene and the switches between the select view, a level and the character stage.</summary>
public sealed partial class GameManager
{
    public const int SLOT_COUNT = 4;
    public const float SAVE_INTERVAL = 20f;
    /// <summary>
    /// Bits 0 and 10 are set (1 + 1024), so a camera given this mask draws two layers only.
    /// </summary>
    public const int WEAK_PICTURE_MASK = 0x401;
    public const float PREPARE_FILLER_SCALE_Z = 16.777779f;
    public static readonly Vector3 SELECT_CAMERA_POSITION = new(0f, 36.9f, 34.1f);
    public static readonly Vector3 SELECT_CAMERA_EULER = new(31.7f, 180f, 0f);

    protected override void Awake()
    {
        World.Input.MultiTouchEnabled = false;

        // Struck runners each fly their own arc: a thrown crowd that knocked itself about would
        // cost the physics engine a new contact for every pair that meets.
        PhysicsSystem.Of(World).IgnoreLayerCollision(GameLayers.Agent, GameLayers.Agent);
        var resources = ResourceManager.Instance;
        resources.Load();
        ObjectManager.Instance.Init();
        var data = GameData.Instance;
        data.Init();
        // One of two question sheets is loaded, never both. A sheet that is not assigned skips its
        // Init call, as do the two sheets below.
        var questions = Platform.isCsvVersionA() ? text_questions : text_questions_b;
        if (questions != null)
        {
            data.InitQuestions(questions);
        }

        if (text_upgrade != null)
        {
            data.InitLevelUpgrade(text_upgrade);
        }

        if (text_extrarewards != null)
        {
            data.InitExtraReward(text_extrarewards);
        }

        resources.ReloadScene();
        // No theme ShowSelectScene picks has index -1, so the UpdateScene call in Start sees a
        // change and builds the theme and boards.
        lastSceneIndex = -1;
        planeMaterial = plane?.GetComponent<Renderer>()?.Material;
        phoneLevel = DeviceTier.Of(World.Device);
        World.QualitySettings.Level = phoneLevel;
        if (pictureCamera != null)
        {
            // Tiers 0 and 1 get the reduced mask; from tier 2 up, -1 has every bit set and the
            // picture camera draws all layers.
            pictureCamera.CullingMask = phoneLevel <= 1 ? WEAK_PICTURE_MASK : -1;
        }

        AudioManager.Instance?.PlayMusic(Music_Type.Music_1);
    }

    protected override void Start()
    {
        // This must come first: it creates the boards, and boardTriggers is null until then, so
        // reading its length below would throw.
        UpdateScene();
        // PayPerfectAnswer writes here by question_num, so a level can hold question numbers 0 to
        // 4.
        question_all_right = new bool[5];
        agentList.Clear();
        finishAgentList.Clear();
        displayIndexList.Clear();
        int slots = boardTriggers!.Length;
        boardDropMoneyEffects = new ParticleEffect?[slots];
        choiceTMPs = new TextLabel?[slots];
        choiceMoneyTMPs = new TextLabel?[slots];
        isTouchBoards = new bool[slots];
        choiceAgentLists = new List<Character>[slots];
        var resources = ResourceManager.Instance;
        for (int i = 0; i < slots; i++)
        {
            // These effects and labels hang under GameScene rather than the theme, so they outlive
            // a theme change. A missing template leaves null in the slot, which is why users of
            // these arrays write ?. on the element.
            boardDropMoneyEffects[i] = InstantiateUnder(resources.board_drop_money_effect)?.GetComponent<ParticleEffect>();
            choiceTMPs[i] = InstantiateUnder(resources.text)?.GetComponentInChildren<TextLabel>();
            choiceMoneyTMPs[i] = InstantiateUnder(resources.money_text)?.GetComponentInChildren<TextLabel>();
            choiceAgentLists[i] = new List<Character>();
        }
    }

    protected override void Update()
    {
        save_time += World.Time.DeltaTime;
        if (save_time >= SAVE_INTERVAL)
        {
            // The timer restarts from zero and drops any overshoot, so two saves are never less
            // than 20 seconds of game time apart.
            save_time = 0f;
            GameData.Instance.UpdateCollectTime();
        }

        TickLevel();
        TickPad();
        UpdateGuide();
    }

    /// <summary>Builds the level scene for the saved theme and the current trap kind.</summary>
    public void UpdateScene()
    {
        var data = GameData.Instance;
        var resources = ResourceManager.Instance;
        // Moving to another level with the same theme skips this block and keeps the scene, its
        // fillers and the light.
        if (lastSceneIndex != data.scene_index)
        {
            lastSceneIndex = data.scene_index;
            if (scene != null)
            {
                World.Destroy(scene);
            }

            scene = InstantiateUnder(resources.scene);
            if (scene != null)
            {
                AddGroundTap(scene);
                sceneEffect = scene.GetComponentInChildren<ParticleEffect>(includeInactive: true);
                // Four boards get three fillers, so code looping over the slots has to check this
                // array's length before indexing it.
                stageFillers = new SceneObject?[SLOT_COUNT - 1];
                for (int i = 0; i < stageFillers.Length; i++)
                {
                    stageFillers[i] = resources.stage_filler == null ? null : World.Instantiate(resources.stage_filler, scene.Transform);
                }
            }

            // A theme index beyond the colour list leaves the light as the previous theme set it.
            if (sceneLight != null && lastSceneIndex < SceneLightColor.Length)
            {
                sceneLight.Color = SceneLightColor[lastSceneIndex];
            }

            // Boards are made once and reused by later themes. They sit under GameScene, so
            // destroying the old theme does not take them along.
            if (boardTriggers == null)
            {
                CreateBoards();
            }
        }

        foreach (var board in boardSets)
        {
            board.UpdateSetObjects();
        }

        // Machines are replaced even when the theme stays, because the trap kind may have changed.
        // The old objects have to go before the array is overwritten, or nothing would refer to
        // them any more.
        foreach (var set in sets)
        {
            if (set != null)
            {
                World.Destroy(set.SceneObject);
            }
        }

        sets = new BaseSet?[boardSets.Length];
        var machine = MachineTemplate(data.set_index);
        for (int i = 0; i < sets.Length; i++)
        {
            sets[i] = InstantiateUnder(machine)?.GetComponent<BaseSet>();
            sets[i]?.Init(i);
        }
    }

    /// <summary>The level scene as the select screen's backdrop: the crowd on one long stage, no boards.</summary>
    public void PrepareScene()
    {
        plane?.SetActive(false);
        // Needs Start to have run: before it the label arrays are empty and indexing them would
        // throw.
        for (int i = 0; i < SLOT_COUNT; i++)
        {
            if (i < stageFillers.Length)
            {
                stageFillers[i]?.SetActive(false);
            }

            boardSets[i].SceneObject.SetActive(false);
            sets[i]?.SceneObject.SetActive(false);
            choiceTMPs[i]?.SceneObject.SetActive(false);
            choiceMoneyTMPs[i]?.SceneObject.SetActive(false);
        }

        // One filler, stretched along z and centred on the boards' row, stands in for the hidden
        // boards and the other fillers.
        var filler = stageFillers.Length > 0 ? stageFillers[0] : null;
        if (filler != null)
        {
            filler.SetActive(true);
            filler.Transform.LocalScale = new Vector3(1f, 1f, PREPARE_FILLER_SCALE_Z);
            var at = filler.Transform.LocalPosition;
            filler.Transform.LocalPosition = new Vector3(at.X, at.Y, BOARD_Z_CENTRE);
        }
    }

    /// <summary>Called once when the loading screen is full: the tutorial on a first launch, else the select screen.</summary>
    public void EnterTheGame()
    {
        guide_step = 0;
        guide_time = 100f;
        var data = GameData.Instance;
        // Level 0 is the tutorial level; the flag also makes TapGround ignore taps and settle
        // advance the guide.
        isGuide01 = data.level_num == 0;
        var screens = UIManager.Instance;
        if (data.level_num != 0)
        {
            screens?.selectRoot?.Open();
            ShowSelectScene();
            if (screens?.rewardPopRoot != null && screens.rewardPopRoot.UpdateNum() > 0)
            {
                screens.ShowOfflineReward();
            }
        }
        else
        {
            screens?.NewLevel();
        }

        // A collect time of 0 is replaced at once instead of waiting for the timer in Update.
        if (data.LastColletTime == 0)
        {
            data.UpdateCollectTime();
        }

        Platform.ShowAdsBanner();
    }

    /// <summary>The select view: the select world, or the select screen over the next level's scene.</summary>
    public void ShowSelectScene()
    {
        // In this variant the select world replaces the level scene, so nothing below runs: no
        // theme is chosen and no crowd is created.
        if (Platform.isSelectVersionA())
        {
            GameScene?.SetActive(false);
            selectScene?.SceneObject.SetActive(true);
            selectScene?.InitScene();
            return;
        }

        var data = GameData.Instance;
        // Themes alternate every ten levels: level 7 gives 0, level 14 gives 1 and level 23 gives
        // 2 % 2 = 0. The theme and trap kind must be set before UpdateScene, which reads both.
        data.SetSceneIndex((data.level_num / 10) % 2);
        data.set_index = UIManager.Instance?.GetSetIndex() ?? 0;
        ResourceManager.Instance.ReloadScene();
        UpdateScene();
        PrepareScene();
        CreateCharacter();
        // A closed stage makes is_finish true, so ground taps do nothing while the level is only a
        // backdrop.
        CloseBets();
        var eye = World.MainCamera;
        if (eye != null)
        {
            eye.Transform.LocalPosition = SELECT_CAMERA_POSITION;
            eye.Transform.LocalEulerAngles = SELECT_CAMERA_EULER;
        }
    }

    public void ShowCharacterScene(int index)
    {
        CharacterScene?.SetActive(true);
        displayCharacter?.Init(index, true);
    }

    public void CloseCharacterScene() => CharacterScene?.SetActive(false);

    /// <summary>Dresses the waiting crowd in the look now chosen.</summary>
    public void UpdateCharacter()
    {
        foreach (var agent in agentList)
        {
            agent.UpdateChild();
        }
    }

    /// <summary>Loads the main scene again: everything but the boot scene starts over from the saved progress.</summary>
    public void Reset() => World.LoadScene(MainSceneName);

    public void StartButton() => FlurryManager.Instance.Log("UI", "button", "button_start");

    public const string MainSceneName = "GameScene";

    private static Template? MachineTemplate(int setIndex)
    {
        var resources = ResourceManager.Instance;
        // Kinds 0 and 1 both get the hammer, but for kind 0 settle triggers the board itself and
        // leaves the machine idle.
        return setIndex switch
        {
            2 => resources.boxing_set,
            3 => resources.cannon_set,
            4 => resources.fan_set,
            _ => resources.hammer_set,
        };
    }

    private void CreateBoards()
    {
        var resources = ResourceManager.Instance;
        boardSets = new BoardSet[SLOT_COUNT];
        boardTriggers = new TouchReceiver[SLOT_COUNT];
        boardMaterials = new Material?[SLOT_COUNT];
        boardFalsePlanes = new SceneObject?[SLOT_COUNT];
        for (int i = 0; i < SLOT_COUNT; i++)
        {
            // Unlike the optional spawns, a board must exist: without GameScene, the template or
            // its BoardSet component, start-up stops here with an exception.
            var board = InstantiateUnder(resources.board_set)!.GetComponent<BoardSet>()!;
            board.Init(i);
            boardSets[i] = board;
            boardTriggers[i] = board.eventTrigger!;
            boardMaterials[i] = board.boardMaterial;
            boardFalsePlanes[i] = board.falsePlane;
            // The handlers need a copy per pass. They would otherwise share the loop variable and
            // all report slot 4 once the loop has ended.
            int slot = i;
            board.eventTrigger!.PointerDown += _ => touchDownBoard(slot);
            board.eventTrigger.PointerUp += _ => touchUpBoard(slot);
        }
    }

    /// <summary>A touch receiver just above the ground: a tap beside the boards calls the bet runners back.</summary>
    private void AddGroundTap(SceneObject theme)
    {
        var ground = theme.GetComponentInChildren<MeshCollider>(includeInactive: true);
        if (ground == null)
        {
            return;
        }

        var tap = World.CreateObject("GroundTap");
        tap.Transform.SetParent(ground.Transform.Parent, worldPositionStays: false);
        // The 0.1 lift keeps the copied mesh from coinciding with the ground's own collider.
        tap.Transform.LocalPosition = ground.Transform.LocalPosition + new Vector3(0f, 0.1f, 0f);
        tap.Transform.LocalRotation = ground.Transform.LocalRotation;
        tap.Layer = ground.SceneObject.Layer;
        tap.AddComponent<MeshCollider>().ShareMesh(ground);
        tap.AddComponent<TouchReceiver>().PointerDown += _ => TapGround();
    }

    private void TapGround()
    {
        if (isGuide01 || is_finish)
        {
            return;
        }

        AudioManager.Instance?.Vibrate(AudioManager.Vibrate_Level.Vibrate_Light);
        MoveBack(1);
    }

    /// <summary>
    /// Returns null when the template or GameScene is missing, so callers chain with ?. and the
    /// slot simply stays empty.
    /// </summary>
    private SceneObject? InstantiateUnder(Template? template) =>
        template == null || GameScene == null ? null : World.Instantiate(template, GameScene.Transform);
}
