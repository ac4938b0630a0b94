/*
 * Guards the project's layering by reading the references recorded in the built assemblies, so a
 * forbidden dependency fails a test without any game code being run.
 */
using System.Reflection;
using QuizMob.Engine.Core;

namespace QuizMob.Tests.Architecture;

public class LayeringTests
{
    public static TheoryData<string> HeadlessAssemblies => new() { "QuizMob.Engine", "QuizMob.Game", "QuizMob.Scenes" };

    [Theory]
    [MemberData(nameof(HeadlessAssemblies))]
    public void The_game_runs_without_the_window_library(string assemblyName)
    {
        var assembly = Assembly.Load(assemblyName);
        // Lists direct references only, which is why each assembly is checked as a case of its
        // own.
        var references = assembly.GetReferencedAssemblies().Select(r => r.Name ?? string.Empty).ToList();

        Assert.DoesNotContain(references, r => r.StartsWith("MonoGame", StringComparison.Ordinal));
        // Compared as whole names, because a prefix test on "QuizMob" would also reject the
        // engine, game and scenes assemblies.
        Assert.DoesNotContain(references, r => r.Equals("QuizMob.Desktop", StringComparison.Ordinal) || r.Equals("QuizMob", StringComparison.Ordinal));
    }

    [Fact]
    public void Dependencies_point_one_way_from_the_engine_to_the_scenes()
    {
        var engine = typeof(World).Assembly.GetReferencedAssemblies().Select(r => r.Name).ToList();
        var game = Assembly.Load("QuizMob.Game").GetReferencedAssemblies().Select(r => r.Name).ToList();

        Assert.DoesNotContain("QuizMob.Game", engine);
        Assert.DoesNotContain("QuizMob.Scenes", engine);
        Assert.DoesNotContain("QuizMob.Scenes", game);
    }
}
