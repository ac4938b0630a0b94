/*
 * Climbs from the tool's own directory, not the working directory, to the nearest folder holding
 * QuizMob.sln, and throws once the root has been passed without a match.
 */
namespace QuizMob.ArtGen;

/// <summary>Finds the repository's content folder from wherever the tool runs.</summary>
public static class ContentFolder
{
    public static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "QuizMob.sln")))
            {
                return Path.Combine(dir.FullName, "content");
            }
        }

        throw new DirectoryNotFoundException("The QuizMob repository (QuizMob.sln) was not found above the tool.");
    }
}
