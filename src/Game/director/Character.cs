/*
 * Carries a runner from Init, which readies it for play, to Hide, which fades it and gives it back
 * to the character pool. Run picks no destination: GameManager sets that on the agent first, then
 * Run marks the runner as moving and Update calls Idle once the agent has arrived. Between walks,
 * Update swaps TrueStop and TrueIdle by counting down the idle_time they share. Awake has to fetch
 * the components before Init uses them. Below device level 2 the run animation, the money
 * particles and the repeating fidgets are left out.
 */
using QuizMob.Game.Screens;
using System.Numerics;
using QuizMob.Engine.Animation;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Navigation;
using QuizMob.Engine.Physics;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Tweening;
using QuizMob.Engine.UI;
using QuizMob.Game.Services;
using QuizMob.Game.State;

namespace QuizMob.Game.Director;

/// <summary>
/// A runner of the player's crowd: it walks where the director sends it, stands and fidgets when
/// it gets there, shows its pay, and wears whichever look the player has picked, bound to its own
/// animated skeleton.
/// </summary>
public sealed class Character : Component
{
    public const string AgentTag = "Agent";
    public const string PanelTag = "TPanel";

    /// <summary>Per look, which death splash colour it leaves.</summary>
    public static readonly int[] color_index = [3, 2, 3, 3, 1, 3, 1, 1, 2, 3, 3, 2, 3, 0, 3, 1, 0, 1];

    /// <summary>The stand, both a state and the trigger that returns to it.</summary>
    public const string StopState = "stop";
    public const string RunState = "run02";

    /// <summary>The five fidgets, one trigger each.</summary>
    public static readonly IReadOnlyList<string> IdleTriggers = ["idle01", "idle02", "idle03", "idle04", "idle05"];

    public Animator? animator;
    public NavAgent? agent;
    public PhysicsBody? rb;
    public SceneObject? child;
    public ParticleEffect? displayEffect;
    public ParticleEffect? moneyEffect;
    public ParticleEffect[] jetEffects = [];
    public TextLabel? addMoneyTMP;
    public TransDicts? td;
    public int lastCharacterIndex;
    public int idle_num;
    public bool isRun;
    public float idle_time;
    public bool isStop;
    public bool isIdle;

    /// <summary>
    /// With no GameManager the level counts as 3, so the full effects run.
    /// </summary>
    private static bool StrongDevice => (GameManager.Instance?.GetPhoneLevel() ?? 3) >= 2;

    /// <summary>The walker every runner gets: fast, quick to turn, and never stepping aside for others.</summary>
    public static NavAgent CreateAgent() => new()
    {
        BaseOffset = 0f,
        Speed = 45f,
        AngularSpeed = 720f,
        Acceleration = 350f,
        StoppingDistance = 0.5f,
        Radius = 0.05f,
        Height = 1.8f,
        ObstacleAvoidance = ObstacleAvoidance.None,
    };

    public void Init()
    {
        agent ??= SceneObject.AddComponent(CreateAgent());
        agent.Enabled = true;
        if (rb != null)
        {
            // A kinematic body is not pushed by forces, so the agent alone moves the runner.
            rb.IsKinematic = true;
        }

        UpdateChild();
        if (animator != null)
        {
            // Rebinding comes after UpdateChild, because the model and its skeleton may just have
            // been swapped under the animator.
            animator.Rebind();
            animator.Enabled = true;
        }

        idle_num = World.Random.Range(0, 2);
        // The random delay of up to five seconds keeps a crowd readied together from fidgeting in
        // step.
        Invoke(TrueIdle, World.Random.Range(0f, 5f));
        int layer = GameLayers.Agent;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.Layer = layer;
        }
    }

    /// <summary>Puts on the look the player wears now, swapping models through the look pools only when it changed.</summary>
    public void UpdateChild()
    {
        int look = GameData.Instance.GetCharacterIndex();
        // Awake sets the last look to -1, so the first call goes on to Wear. Showing the child
        // again here undoes the hiding done by Die.
        if (lastCharacterIndex == look && child != null)
        {
            child.SetActive(true);
            return;
        }

        child = td?.Wear(child, lastCharacterIndex, look, GameLayers.Agent);
        lastCharacterIndex = look;
    }

    public void Run()
    {
        // Clearing both flags stops the fidget countdown in Update while the runner is on its way.
        isStop = false;
        isIdle = false;
        isRun = true;
        if (StrongDevice)
        {
            animator?.Play(RunState);
        }
    }

    /// <summary>Arrived: stand, give way to everyone, and turn to face the boards.</summary>
    public void Idle()
    {
        if (!isRun)
        {
            return;
        }

        TrueStop(true);
        isRun = false;
        if (agent != null)
        {
            agent.AvoidancePriority = 99;
        }

        TurnToFront();
    }

    public void Display() => displayEffect?.Play();

    /// <summary>
    /// Two sequences run side by side for one second: the label fades in and out over 0.5 s each
    /// while it rises by one unit.
    /// </summary>
    public void Money()
    {
        if (StrongDevice)
        {
            moneyEffect?.Play();
        }

        if (addMoneyTMP == null)
        {
            return;
        }

        var label = addMoneyTMP;
        label.SceneObject.SetActive(true);
        label.Text = "+" + Amount.Short(GameData.Instance.GetAgentValue());
        label.Color = Color.White.WithAlpha(0f);
        // The rise is relative, so without this reset each payment would start one unit higher
        // than the last.
        label.Transform.LocalPosition = new Vector3(1.37f, 2.82f, 0f);
        World.Tweens.Sequence(label)
            .Append(label.TweenAlpha(1f, 0.5f))
            .Append(label.TweenAlpha(0f, 0.5f))
            .AppendCallback(() => label.SceneObject.SetActive(false));
        World.Tweens.Sequence(label.Transform).Append(label.Transform.TweenLocalMoveBy(new Vector3(0f, 1f, 0f), 1f));
    }

    /// <summary>Knocked out: the model vanishes in a splash of its look's colour.</summary>
    public void Die()
    {
        // Hides just the model and leaves the runner active; UpdateChild shows it again. Look 4,
        // for example, gives color_index[4] = 1 and plays jetEffects[1]; a look or splash index
        // past the end plays nothing.
        child?.SetActive(false);
        if (lastCharacterIndex >= 0 && lastCharacterIndex < color_index.Length)
        {
            int splash = color_index[lastCharacterIndex];
            if (splash < jetEffects.Length)
            {
                jetEffects[splash].Play();
            }
        }
    }

    /// <summary>
    /// The runner goes back to the pool when the half-second fade completes, or at once if no
    /// material is found to fade.
    /// </summary>
    public void Hide()
    {
        var material = child?.GetComponentInChildren<Renderer>()?.Material;
        if (material == null)
        {
            ReturnToPool();
            return;
        }

        material.TweenAlpha(World, 0f, 0.5f).OnComplete(ReturnToPool);
    }

    protected override void Awake()
    {
        agent = GetComponent<NavAgent>();
        rb = GetComponent<PhysicsBody>();
        animator = GetComponent<Animator>();
        td = GetComponent<TransDicts>();
        lastCharacterIndex = -1;
    }

    protected override void Update()
    {
        // GameManager polls HasArrived for itself, so settling a bet does not wait for Idle.
        if (isRun && agent is { IsActiveAndEnabled: true, HasArrived: true })
        {
            Idle();
        }

        float delta = World.Time.DeltaTime;
        // A strong device stands for at least 3 s, fidgets for 1.6 s and stands again. On weaker
        // ones idle_time is not set, so at zero neither branch runs and the pose stays.
        if (isStop && idle_time > 0f)
        {
            idle_time -= delta;
            if (idle_time <= 0f)
            {
                TrueIdle();
            }
        }
        else if (isIdle && idle_time > 0f)
        {
            idle_time -= delta;
            if (idle_time <= 0f)
            {
                TrueStop(false);
            }
        }
    }

    /// <summary>The pay label always faces the camera.</summary>
    protected override void LateUpdate()
    {
        if (addMoneyTMP == null || !addMoneyTMP.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        var label = addMoneyTMP.Transform;
        if (label.Parent != null)
        {
            // The parent is turned first, since turning it afterwards would swing the label away
            // from the direction set below.
            label.Parent.Rotation = Euler.ToQuaternion(0f, 180f, 0f);
        }

        var camera = World.MainCamera;
        if (camera != null)
        {
            label.Rotation = Euler.LookRotation(label.Position - camera.Transform.Position);
        }
    }

    /// <summary>
    /// The parameter hides the isRun field: true cuts straight from running to the stand, false
    /// leaves a fidget through the animator's trigger.
    /// </summary>
    private void TrueStop(bool isRun)
    {
        isStop = true;
        isIdle = false;
        if (isRun)
        {
            animator?.Play(StopState);
        }
        else
        {
            animator?.SetTrigger(StopState);
        }

        if (StrongDevice)
        {
            idle_time = World.Random.Range(3, 9);
        }
    }

    private void TrueIdle()
    {
        isStop = false;
        isIdle = true;
        if (StrongDevice)
        {
            idle_time = 1.6f;
        }

        idle_num = World.Random.Range(0, 4);
        animator?.SetTrigger(IdleTriggers[idle_num]);
    }

    /// <summary>
    /// Zero rotation faces +z, the way from the waiting area to the boards.
    /// </summary>
    private void TurnToFront() => Transform.TweenRotation(Vector3.Zero, 0.2f);

    private void ReturnToPool()
    {
        SceneObject.SetActive(false);
        ObjectManager.Instance.characterPool.Recycle(SceneObject);
    }
}
