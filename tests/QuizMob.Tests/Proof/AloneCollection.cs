namespace QuizMob.Tests.Proof;

/// <summary>
/// Runs that measure the whole process (managed memory, allocations) run with no other test
/// beside them, since the heap and the garbage collector are shared by every test running at once.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneCollection
{
    public const string Name = "Alone";
}
