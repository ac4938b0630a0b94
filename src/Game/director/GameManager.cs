using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Input;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Resources;
using QuizMob.Engine.Tweening;
using QuizMob.Engine.UI;
using QuizMob.Game.Select;
using QuizMob.Game.Services;

namespace QuizMob.Game.Director;

/// <summary>
/// The game director: it starts the game, builds the level scene, switches between the select
/// view, a level and the character stage, and owns all the state of a level. Its concerns are
/// split over the partial files of this class: start-up and scene switching here, the level's
/// questions, betting, settlement, strikes and props in the others.
/// </summary>
public sealed partial class GameManager : MonoSingleton<GameManager>
{
    public Light? sceneLight;
    public Color[] SceneLightColor = [];
    public TextAsset? text_questions;
    public TextAsset? text_questions_b;
    public TextAsset? text_upgrade;
    public TextAsset? text_extrarewards;
    public int question_num;
    public bool[] question_all_right = new bool[5];
    public int reward;
    public int choices_num;
    public int left_choices_num;
    public int right_choice_index;
    public List<int> displayIndexList = new();
    public int lastSceneIndex = -1;
    public SceneObject? scene;
    public ParticleEffect? sceneEffect;
    public float cur_board_width;
    public BoardSet[] boardSets = [];
    public TouchReceiver[]? boardTriggers;
    public Material?[] boardMaterials = [];
    public SceneObject?[] boardFalsePlanes = [];
    public ParticleEffect?[] boardDropMoneyEffects = [];
    public TextLabel?[] choiceTMPs = [];
    public TextLabel?[] choiceMoneyTMPs = [];
    public SceneObject?[] stageFillers = [];
    public BaseSet?[] sets = [];
    public bool isHavePicture;
    public bool isFirstDo;
    public int agent_num;
    public List<Character> agentList = new();
    public Character? curAgent;
    public List<Character> finishAgentList = new();
    public List<Character>[] choiceAgentLists = [];
    public LevelPhase Phase { get; set; } = LevelPhase.Closed;
    public int rally_times;
    public int single_skip_times;
    public int single_rally_times;
    public int single_hint_times;
    public bool[] isTouchBoards = [];
    public float touch_time;
    public float touch_add_time;
    public float touch_time_delta;
    public SceneObject? plane;
    public Material? planeMaterial;
    public bool isCameraZoomIn;
    public Sequence? cameraSeq;
    public Camera? pictureCamera;
    public SceneObject? GameScene;
    public CameraController? selectScene;
    public SceneObject? CharacterScene;
    public DisplayCharacter? displayCharacter;
    public float save_time;
    public bool isGuide01;
    public int guide_step;
    public float guide_time;

    /// <summary>The device tier, 0 (weakest) to 3.</summary>
    public int phoneLevel = 3;

    public int GetPhoneLevel() => phoneLevel;

    /// <summary>Input to the level is locked: every runner is bet, the question is resolving, the crowd walks back, or no level runs.</summary>
    public bool is_finish => Phase.Stage != BetStage.Open;

    /// <summary>Every runner is bet; the level waits for them to reach their boards.</summary>
    public bool is_moveto => Phase.Stage == BetStage.ToBoards;

    /// <summary>The level waits for the crowd to be back in the waiting area.</summary>
    public bool is_moveback => Phase.Stage == BetStage.Back;

    /// <summary>What follows the walk back: 0 the next question, 1 the same question again, 2 a wrong answer removed.</summary>
    public int moveback_type => (int)Phase.FollowUp;

    /// <summary>A prop's effect is running; input is locked.</summary>
    public bool is_use_prop => Phase.PropLocked;

    /// <summary>The question takes bets (again).</summary>
    public void OpenBets() => Phase = Phase with { Stage = BetStage.Open };

    private void CloseBets() => Phase = Phase with { Stage = BetStage.Closed };

    private void LockForProp(bool locked) => Phase = Phase with { PropLocked = locked };
}
