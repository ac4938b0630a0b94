namespace QuizMob.Game.Select;

/// <summary>
/// The spin-and-land roll of the store's draw and of the vending machine: a frame hops over the
/// slots at most once a frame, each hop due later than the last as the slowing curve says, and
/// lands on the last hop, or at once when the roll's time has run out.
/// </summary>
/// <param name="slowing">The share of the roll's time by which a hop is due, from the share of the hops made with it.</param>
internal sealed class SpinRoll(float rollTime, Func<float, float> slowing)
{
    /// <summary>Advances the roll's <paramref name="time"/> by one frame; <paramref name="hops"/> counts the hops made, up to <paramref name="totalHops"/>.</summary>
    public RollStep Advance(ref float time, ref int hops, int totalHops, float deltaTime)
    {
        time += deltaTime;
        bool hopped = false;
        if (time >= rollTime * slowing(MathF.Min((hops + 1f) / totalHops, 1f)))
        {
            hops++;
            if (hops >= totalHops)
            {
                return RollStep.Land;
            }

            hopped = true;
        }

        if (time >= rollTime)
        {
            hops = totalHops;
            return RollStep.Land;
        }

        return hopped ? RollStep.Hop : RollStep.None;
    }
}
