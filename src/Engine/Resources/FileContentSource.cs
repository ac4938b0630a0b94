namespace QuizMob.Engine.Resources;

/// <summary>Content files in a folder on disk.</summary>
public sealed class FileContentSource : IContentSource
{
    public const string FolderName = "content";

    public FileContentSource(string root)
    {
        Root = Path.GetFullPath(root);
    }

    public string Root { get; }

    /// <summary>
    /// The content folder beside the program, else the one at the top of the source tree the
    /// program was built in (tests and tools run from their build folders).
    /// </summary>
    public static FileContentSource FindDefault()
    {
        string beside = Path.Combine(AppContext.BaseDirectory, FolderName);
        if (Directory.Exists(beside))
        {
            return new FileContentSource(beside);
        }

        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "QuizMob.sln")))
            {
                return new FileContentSource(Path.Combine(dir.FullName, FolderName));
            }
        }

        throw new DirectoryNotFoundException($"No '{FolderName}' folder beside {AppContext.BaseDirectory} or above it.");
    }

    public bool Exists(string relativePath) => File.Exists(FullPath(relativePath));

    public Stream Open(string relativePath) => File.OpenRead(FullPath(relativePath));

    /// <summary>Resource paths come from the game's own tables, but a path that climbs out of the content folder is refused all the same.</summary>
    private string FullPath(string relativePath)
    {
        string full = Path.GetFullPath(Path.Combine(Root, relativePath));
        if (!full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            throw new ArgumentException($"'{relativePath}' is outside the content folder.", nameof(relativePath));
        }

        return full;
    }
}
