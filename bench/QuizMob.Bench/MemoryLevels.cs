namespace QuizMob.Bench;

/// <summary>The two levels of the fast-forwarded desktop run whose memory is compared.</summary>
internal static class MemoryLevels
{
    public const int First = 10;
    public const int Last = 60;
}
