namespace QuizMob.Game.Select;

/// <summary>
/// The spin-and-land roll of the store's draw and of the vending machine: a frame hops over the
/// slots at most once a frame, each hop due later than the last as the slowing curve says, and
/// lands on the last hop, or at once when the roll's time has run out.
/// </summary>
internal sealed class SpinRoll
{
    private readonly float _rollTime;
    private readonly float _idleTime;
    private readonly Func<float, float> _slowing;

    /// <param name="idleTime">What <see cref="Time"/> reads while no roll runs; at least the roll's time.</param>
    /// <param name="slowing">The share of the roll's time by which a hop is due, from the share of the hops made with it.</param>
    public SpinRoll(float rollTime, float idleTime, Func<float, float> slowing)
    {
        _rollTime = rollTime;
        _idleTime = idleTime;
        _slowing = slowing;
        Time = idleTime;
    }

    /// <summary>Seconds since the roll started.</summary>
    public float Time { get; set; }

    /// <summary>The hops made so far.</summary>
    public int Hops { get; set; }

    /// <summary>The hops of the whole roll; the last one lands.</summary>
    public int TotalHops { get; set; }

    public bool IsRolling => Hops < TotalHops && Time < _rollTime;

    public void Start(int totalHops)
    {
        TotalHops = totalHops;
        Hops = 0;
        Time = 0f;
    }

    /// <summary>Stops any roll: none is running until the next start.</summary>
    public void Stop()
    {
        TotalHops = 0;
        Time = _idleTime;
    }

    /// <summary>The slot the frame stands on, of <paramref name="slots"/> taken in turn.</summary>
    public int SlotOf(int slots) => Hops % slots;

    public RollStep Advance(float deltaTime)
    {
        Time += deltaTime;
        bool hopped = false;
        if (Time >= _rollTime * _slowing(MathF.Min((Hops + 1f) / TotalHops, 1f)))
        {
            Hops++;
            if (Hops >= TotalHops)
            {
                return RollStep.Land;
            }

            hopped = true;
        }

        if (Time >= _rollTime)
        {
            Hops = TotalHops;
            return RollStep.Land;
        }

        return hopped ? RollStep.Hop : RollStep.None;
    }
}
