namespace QuizMob.Game.State;

/// <summary>
/// Where a pack's own picture lives: a PNG named in a stem, directly inside the pack's picture
/// folder. A name that could reach anywhere else (a path, "..", a link out of the folder) is refused.
/// </summary>
public static class PackPictureFile
{
    public const string Extension = ".png";

    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The full path of the picture, or why the name cannot be used.</summary>
    public static bool TryResolve(string folder, string name, out string path, out string problem)
    {
        path = string.Empty;
        if (name.Length == 0 || name[0] == '.' || name.IndexOfAny(['/', '\\', ':']) >= 0 || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
        {
            problem = $"the picture '{name}' must be a file name of the pack's picture folder, without a path";
            return false;
        }

        if (!name.EndsWith(Extension, StringComparison.OrdinalIgnoreCase))
        {
            problem = $"the picture '{name}' must be a {Extension} file";
            return false;
        }

        string root = Path.GetFullPath(folder);
        string candidate = Path.GetFullPath(Path.Combine(root, name));
        if (!string.Equals(Path.GetDirectoryName(candidate), root.TrimEnd(Path.DirectorySeparatorChar), StringComparison.Ordinal))
        {
            problem = $"the picture '{name}' lies outside the pack's picture folder";
            return false;
        }

        var file = new FileInfo(candidate);
        if (!file.Exists)
        {
            problem = $"there is no picture '{name}' in {root}";
            return false;
        }

        if (file.LinkTarget != null)
        {
            problem = $"the picture '{name}' is a link; the pack's pictures must be files of its own folder";
            return false;
        }

        if (!StartsLikePng(candidate))
        {
            problem = $"the picture '{name}' is not a PNG file";
            return false;
        }

        path = candidate;
        problem = string.Empty;
        return true;
    }

    private static bool StartsLikePng(string path)
    {
        Span<byte> head = stackalloc byte[8];
        using var stream = File.OpenRead(path);
        return stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) == head.Length && head.SequenceEqual(PngSignature);
    }
}
