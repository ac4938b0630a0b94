using QuizMob.Engine.Animation;
using QuizMob.Engine.Core;
using QuizMob.Engine.Splines;
using QuizMob.Game.Services;

namespace QuizMob.Game.Select;

/// <summary>
/// A posable character wearing one look: on the store's preview stage it stands frozen until it
/// is told to idle; in the select world it walks, runs and idles on its spline at random.
/// </summary>
public sealed class DisplayCharacter : Component
{
    public const float WALK_SPEED = 0.8f;
    public const float RUN_SPEED = 2f;
    public const string StopState = "stop";
    public const string RunTrigger = "run";
    public const string WalkTrigger = "walk";

    public static readonly IReadOnlyList<string> IdleTriggers = ["idle01", "idle02"];

    public Animator? animator;
    public SceneObject? child;
    public TransDicts? td;
    public int lastCharacterIndex;
    public int idle_num;
    public SplineFollower? follower;
    public bool start_behavior;
    public int behavior_state;
    public float behavior_time;

    /// <summary>Puts on look <paramref name="index"/> and stands frozen in the first pose of "stop".</summary>
    public void Init(int index, bool isStore)
    {
        UpdateChild(index, isStore);
        if (animator == null)
        {
            return;
        }

        animator.Rebind();
        animator.Play(StopState);
        animator.Update(0f);
        animator.Enabled = false;
    }

    /// <summary>Starts the random walk, run and idle cycle on <paramref name="follower"/>.</summary>
    public void StartBehavior(SplineFollower follower)
    {
        this.follower = follower;
        start_behavior = true;
        UpdateBehavior();
    }

    public void Idle()
    {
        SwitchOn();
        idle_num = World.Random.Range(0, 1);
        animator?.SetTrigger(IdleTriggers[idle_num]);
    }

    public void Run()
    {
        SwitchOn();
        animator?.SetTrigger(RunTrigger);
    }

    public void Walk()
    {
        SwitchOn();
        animator?.SetTrigger(WalkTrigger);
    }

    /// <summary>Picks the next behaviour at random: walk, run or idle, each for a few whole seconds.</summary>
    public void UpdateBehavior()
    {
        behavior_state = World.Random.Range(0, 2);
        switch (behavior_state)
        {
            case 2:
                Walk();
                Move(WALK_SPEED);
                behavior_time = World.Random.Range(5, 9);
                break;
            case 1:
                Run();
                Move(RUN_SPEED);
                behavior_time = World.Random.Range(5, 9);
                break;
            default:
                Idle();
                if (follower != null)
                {
                    follower.Follow = false;
                }

                behavior_time = World.Random.Range(4, 7);
                break;
        }
    }

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        td = GetComponent<TransDicts>();
        lastCharacterIndex = -1;
    }

    protected override void Update()
    {
        if (!start_behavior || behavior_time <= 0f)
        {
            return;
        }

        behavior_time -= World.Time.DeltaTime;
        if (behavior_time <= 0f)
        {
            UpdateBehavior();
        }
    }

    private void SwitchOn()
    {
        if (animator != null)
        {
            animator.Enabled = true;
        }
    }

    private void Move(float speed)
    {
        if (follower != null)
        {
            follower.Speed = speed;
            follower.Follow = true;
        }
    }

    /// <summary>Swaps the worn model through the look pools only when the look changes.</summary>
    private void UpdateChild(int index, bool isStore)
    {
        if (index == lastCharacterIndex)
        {
            return;
        }

        child = td?.Wear(child, lastCharacterIndex, index, isStore ? GameLayers.Character : GameLayers.Select);
        lastCharacterIndex = index;
    }
}
