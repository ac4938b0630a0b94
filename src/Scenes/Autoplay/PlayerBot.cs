using QuizMob.Engine.Core;

namespace QuizMob.Scenes.Autoplay;

/// <summary>
/// Plays the game on its own through the real input path, like a person at the mouse: after a
/// short pause to "read", it asks its screen drivers in turn, and the first whose screen is up
/// presses something. It answers right at <see cref="RightAnswerRate"/>. Its choices come from
/// its own random numbers, so it never changes the game's draws.
/// </summary>
public sealed class PlayerBot : Component
{
    public const string ObjectName = "PlayerBot";

    private readonly List<IBotDriver> _drivers = new();
    private float _pause;

    public PlayerBot(int seed = 7)
    {
        Random = new Random(seed);
    }

    /// <summary>The share of questions the bot answers right, 0 to 1.</summary>
    public float RightAnswerRate { get; set; } = 0.8f;

    /// <summary>Seconds the bot waits after each press, as a player takes a moment to look.</summary>
    public float ThinkTime { get; set; } = 0.35f;

    public Random Random { get; }

    public BotHands Hands { get; private set; } = null!;

    /// <summary>Presses made so far, for tests and the attract mode's log.</summary>
    public int Presses { get; private set; }

    /// <summary>Starts a bot that outlives scene loads and plays with every driver of the game.</summary>
    /// <param name="level">The level's driver; the usual one when null.</param>
    public static PlayerBot Start(World world, float rightAnswerRate = 0.8f, int seed = 7, LevelDriver? level = null)
    {
        var holder = world.CreateObject(ObjectName);
        world.DontDestroyOnLoad(holder);
        var bot = holder.AddComponent(new PlayerBot(seed) { RightAnswerRate = rightAnswerRate });
        BotDrivers.AddAll(bot, level);
        return bot;
    }

    public void Add(IBotDriver driver) => _drivers.Add(driver);

    /// <summary>True with the given chance, from the bot's own numbers.</summary>
    public bool Chance(float probability) => Random.NextDouble() < probability;

    /// <summary>Waits this long before the next press.</summary>
    public void PauseFor(float seconds) => _pause = MathF.Max(_pause, seconds);

    protected override void Awake() => Hands = new BotHands(World);

    protected override void Update()
    {
        // The bot's hands and its thinking go on while the game is paused, or it could never resume it.
        float dt = World.Time.UnpausedDeltaTime;
        if (Hands.Busy)
        {
            Hands.Tick(dt);
            return;
        }

        if (_pause > 0f)
        {
            _pause -= dt;
            return;
        }

        foreach (var driver in _drivers)
        {
            if (driver.Act(this))
            {
                Presses++;
                _pause = ThinkTime * (0.7f + (0.6f * (float)Random.NextDouble()));
                return;
            }
        }
    }
}
