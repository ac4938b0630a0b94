/*
 * Loads the named assemblies and reads the references in their metadata, so a direct dependency on
 * MonoGame or the desktop program fails the test; references of references are not followed.
 */
using System.Reflection;

namespace QuizMob.Tests.Architecture;

public class LayeringTests
{
    public static TheoryData<string> HeadlessAssemblies => new() { "QuizMob.Engine", "QuizMob.Game", "QuizMob.Scenes" };

    [Theory]
    [MemberData(nameof(HeadlessAssemblies))]
    public void The_game_runs_without_the_window_library(string assemblyName)
    {
        var assembly = Assembly.Load(assemblyName);
        var references = assembly.GetReferencedAssemblies().Select(r => r.Name ?? string.Empty).ToList();

        Assert.DoesNotContain(references, r => r.StartsWith("MonoGame", StringComparison.Ordinal));
        // Whole names are compared here, because a "QuizMob" prefix would also reject a reference
        // to QuizMob.Engine.
        Assert.DoesNotContain(references, r => r.Equals("QuizMob.Desktop", StringComparison.Ordinal) || r.Equals("QuizMob", StringComparison.Ordinal));
    }
}
