namespace QuizMob.Tests.Harness;

/// <summary>
/// Bytes a piece of work allocates on this thread once it runs steadily. The least of three
/// windows is taken, so a one-off allocation by the runtime itself (a method compiled again, a
/// cache filled once) does not count, while anything the work allocates every time shows in
/// every window.
/// </summary>
public static class SteadyAllocations
{
    public static long Measure(Action work, int repetitions)
    {
        long least = long.MaxValue;
        for (int window = 0; window < 3; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < repetitions; i++)
            {
                work();
            }

            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }
}
