using System.Numerics;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Tweening;
using QuizMob.Game.Screens;
using QuizMob.Game.Services;
using QuizMob.Game.State;

namespace QuizMob.Game.Director;

/// <summary>The level: its start, the crowd, the run of questions and its end.</summary>
public sealed partial class GameManager
{
    public const int LEVEL_QUESTIONS = 5;
    public const float LEVEL_CAMERA_TIME = 0.5f;
    public const float TEXT_SKIP_LOCK = 1.5f;
    public static readonly Vector3 LEVEL_CAMERA_POSITION = new(0f, 47.16f, 51.62f);
    public static readonly Vector3 LEVEL_CAMERA_EULER = new(38.316f, 180f, 0f);

    private static GameRoot? Hud => UIManager.Instance?.gameRoot;

    /// <summary>Starts a level: the crowd takes its place, the camera moves in and the first question is asked.</summary>
    public void InitLevel()
    {
        var data = GameData.Instance;
        isGuide01 = data.level_num == 0;
        QuestionPackShelf.Instance.ApplyTo(data);
        if (Platform.isSelectVersionA())
        {
            GameScene?.SetActive(true);
            selectScene?.SceneObject.SetActive(false);
        }

        OpenBets();
        question_num = 0;
        question_all_right = new bool[LEVEL_QUESTIONS];
        reward = 0;
        rally_times = 0;
        if (Platform.isSelectVersionA() || isGuide01)
        {
            CreateCharacter();
        }
        else
        {
            MoveCameraToLevel();
        }

        Hud?.StartGame();
        InitQuestion(false);
        if (data.level_num > 0)
        {
            data.AddQuestionIndex();
        }

        string level = Decimal(data.level_num + 1);
        data.LogOnce(SettingKeys.FlurryFirstInPrefix + level, FlurryManager.LEVEL, "level_start", level);
        FlurryManager.Instance.Log(FlurryManager.LEVEL, "level_start_sum", level);
    }

    /// <summary>A fresh crowd of the upgrade's size, scattered over the waiting area.</summary>
    public void CreateCharacter()
    {
        var pool = ObjectManager.Instance.characterPool;
        foreach (var agent in agentList)
        {
            agent.SceneObject.SetActive(false);
            pool.Recycle(agent.SceneObject);
        }

        agentList.Clear();
        int wanted = GameData.Instance.GetAgentNum();
        for (int i = 0; i < wanted; i++)
        {
            var agent = SpawnAgent();
            if (agent != null)
            {
                agentList.Add(agent);
            }
        }

        // Counts only the runners the pool could give, so the question can always fill up.
        agent_num = agentList.Count;
        curAgent = RandomWaitingAgent();
        finishAgentList.Clear();
        foreach (var list in choiceAgentLists)
        {
            list.Clear();
        }
    }

    public void nextQuestion()
    {
        question_num++;
        if (question_num >= LEVEL_QUESTIONS || (isGuide01 && question_num > 0))
        {
            bool perfect = Array.TrueForAll(question_all_right, right => right);
            if (perfect)
            {
                var data = GameData.Instance;
                reward += data.GetAgentNum() * data.GetAgentValue() / 2;
            }

            LevelComplete(perfect);
            return;
        }

        OpenBets();
        curAgent = RandomWaitingAgent();
        InitQuestion(false);
        GameData.Instance.AddQuestionIndex();
    }

    /// <summary>After a walk back the same question takes bets again.</summary>
    public void continueQuestion() => OpenBets();

    /// <summary>The level is passed: its pay-out and the level gained are saved as one.</summary>
    public void LevelComplete(bool isFullComplete)
    {
        var data = GameData.Instance;
        data.BeginAction();
        UIManager.Instance?.LevelComplete(isFullComplete);
        if (isGuide01)
        {
            data.AddQuestionIndex();
        }

        FlurryManager.Instance.Log(FlurryManager.LEVEL, "level_pass", Decimal(data.level_num + 1));
        if (data.level_num < GameData.TOTAL_LEVEL)
        {
            data.AddLevelNum();
        }

        data.EndAction();
    }

    /// <summary>The question's text is skipped for the next one of the table; the level keeps its count of questions.</summary>
    public void TextSkip()
    {
        if (is_finish || is_use_prop)
        {
            return;
        }

        MoveBack(1);
        InitQuestion(true);
        GameData.Instance.AddQuestionIndex();
        LockProps(TEXT_SKIP_LOCK);
    }

    /// <summary>The level's per-frame work: arrivals, the follow-ups they start, the hold repeat and the keys.</summary>
    private void TickLevel()
    {
        if (is_moveto)
        {
            CheckArrivalOnBoards();
        }

        if (is_moveback)
        {
            CheckArrivalBack();
        }

        HoldRepeat(World.Time.DeltaTime);
        if (!is_finish || is_moveto)
        {
            CountLandings();
        }

        TickKeys();
    }

    private void MoveCameraToLevel()
    {
        var eye = Camera.Main;
        if (eye == null)
        {
            return;
        }

        eye.Transform.TweenLocalPosition(LEVEL_CAMERA_POSITION, LEVEL_CAMERA_TIME);
        eye.Transform.TweenLocalRotation(LEVEL_CAMERA_EULER, LEVEL_CAMERA_TIME);
    }

    /// <summary>Input stays locked for a prop's effect, then opens again.</summary>
    private void LockProps(float seconds)
    {
        LockForProp(true);
        World.Tweens.Sequence(this).AppendInterval(seconds).AppendCallback(() => LockForProp(false));
    }

    /// <summary>A runner from the pool, standing at a random point of the waiting area, ready to be sent.</summary>
    private Character? SpawnAgent()
    {
        var body = ObjectManager.Instance.characterPool.Get(null);
        var agent = body?.GetComponent<Character>();
        if (body == null || agent == null)
        {
            return null;
        }

        body.Transform.SetParent(GameScene?.Transform, worldPositionStays: false);
        body.SetActive(true);
        body.Transform.LocalScale = Vector3.One;
        body.Transform.LocalRotation = Quaternion.Identity;
        agent.Init();
        // The walker is placed, not sent: it forgets any way it had when it went back to the pool.
        agent.agent!.Warp(RandomWaitingPoint());
        return agent;
    }

    private Vector3 RandomWaitingPoint() =>
        AGENT_POSITION_CENTRE + new Vector3(World.Random.Range(-AGENT_OFFSET_X, AGENT_OFFSET_X), 0f, World.Random.Range(-AGENT_OFFSET_Z, AGENT_OFFSET_Z));

    private Character? RandomWaitingAgent() =>
        agentList.Count == 0 ? null : agentList[World.Random.Range(0, agentList.Count - 1)];

    private static string Decimal(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static void Vibrate(AudioManager.Vibrate_Level level) => AudioManager.Instance?.Vibrate(level);
}
