namespace QuizMob.Tests;

/// <summary>The repository's top folder, found above the test assembly by its solution file.</summary>
internal static class RepositoryRoot
{
    public static string Find()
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
