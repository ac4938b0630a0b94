namespace QuizMob.Tests.Harness;

/// <summary>The checkout the tests run from: the folder that holds QuizMob.sln.</summary>
public static class RepositoryFolder
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "QuizMob.sln")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("No QuizMob.sln above the test assembly.");
    }
}
