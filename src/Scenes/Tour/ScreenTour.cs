using QuizMob.Engine.Core;
using QuizMob.Scenes.Autoplay;

namespace QuizMob.Scenes.Tour;

/// <summary>
/// Walks the game through the steps of one tour and asks the host for a picture at each: the
/// host saves its window once <see cref="ShotDue"/> names a picture and answers with
/// <see cref="ShotTaken"/>. Presses go through the world's input as the mouse's do (the tour's
/// own hands, or the player bot while a step lets it play). A step whose screen never comes is
/// logged as missed and the tour goes on; <see cref="Finished"/> turns true after the last.
/// </summary>
public sealed class ScreenTour : Component
{
    public const string ObjectName = "ScreenTour";

    private readonly TourPlan _plan;
    private PlayerBot? _bot;
    private int _index;
    private int _missed;
    private float _waited;
    private float _settleLeft;
    private bool _begun;
    private bool _ready;

    public ScreenTour(TourPlan plan)
    {
        _plan = plan;
    }

    /// <summary>The file name (without folder or extension) of the picture the host should save after this frame's drawing.</summary>
    public string? ShotDue { get; private set; }

    public bool Finished { get; private set; }

    public BotHands Hands { get; private set; } = null!;

    /// <summary>
    /// The player bot, made on the first step that lets it play and switched off between such
    /// steps. It answers right, with its whole crowd and no props, so each level goes through the
    /// questions the tour chose for it.
    /// </summary>
    public PlayerBot Bot => _bot ??= PlayerBot.Start(World, rightAnswerRate: 1f, level: new LevelDriver { SplitRate = 0f, PropRate = 0f });

    public static ScreenTour Start(World world, TourPlan plan)
    {
        var holder = world.CreateObject(ObjectName);
        world.DontDestroyOnLoad(holder);
        return holder.AddComponent(new ScreenTour(plan));
    }

    public void ShotTaken()
    {
        ShotDue = null;
        Advance();
    }

    protected override void Awake() => Hands = new BotHands(World);

    protected override void Update()
    {
        if (Finished || ShotDue != null)
        {
            return;
        }

        if (_index >= _plan.Steps.Count)
        {
            Finished = true;
            World.Log.Info($"Screens tour '{_plan.Name}' done; {_missed} picture(s) missed.");
            return;
        }

        var step = _plan.Steps[_index];
        if (!_begun)
        {
            _begun = true;
            step.Do?.Invoke(this);
        }

        float dt = World.Time.DeltaTime;
        if (!_ready)
        {
            SetBot(step.BotPlays);
            if (step.Ready(World))
            {
                _ready = true;
                _settleLeft = step.Settle;
                SetBot(false);
            }
            else if ((_waited += dt) > step.Patience)
            {
                _missed++;
                World.Log.Warning($"Screens tour '{_plan.Name}': '{step.Name}' did not come within {step.Patience:F0} s; going on.");
                SetBot(false);
                Advance();
            }

            return;
        }

        SetBot(false);
        _settleLeft -= dt;
        if (_settleLeft <= 0f)
        {
            ShotDue = $"{_plan.Name}-{_index + 1:00}-{step.Name}";
        }
    }

    private void SetBot(bool plays)
    {
        if (plays)
        {
            Bot.Enabled = true;
        }
        else if (_bot != null && !_bot.Hands.Busy)
        {
            _bot.Enabled = false;
        }
    }

    private void Advance()
    {
        _index++;
        _waited = 0f;
        _begun = false;
        _ready = false;
    }
}
