using QuizMob.Engine.Logging;

namespace QuizMob.Desktop;

/// <summary>
/// The data folder's lock file, held open with an exclusive lock for as long as a game keeps its
/// progress there, so that a second launch on the same folder finds the save in use instead of
/// overwriting the other's progress. The system lets go of the lock when the process ends, however
/// it ends, so a game that was killed never leaves the folder locked.
/// </summary>
public sealed class SaveLock : IDisposable
{
    public const string FileName = "quizmob.lock";

    public const string InUseMessage = "QuizMob is already running with this save";

    // What the system answers when another holder has the file locked: a sharing violation on
    // Windows; elsewhere the lock's "would block", whose number differs between Linux and macOS.
    private static readonly int LockedByAnother = OperatingSystem.IsWindows() ? unchecked((int)0x80070020)
        : OperatingSystem.IsMacOS() ? 35
        : 11;

    private readonly FileStream? _file;

    private SaveLock(FileStream? file)
    {
        _file = file;
    }

    /// <summary>Another process holds the lock: this one must leave the save alone.</summary>
    public bool InUse { get; private init; }

    /// <summary>
    /// Takes the lock of <paramref name="dataDir"/>, made if need be. A folder that takes no
    /// file (read-only) has no lock: the game runs on its save without one, and the log says so.
    /// </summary>
    public static SaveLock Take(string dataDir, Log log)
    {
        string path = Path.Combine(dataDir, FileName);
        try
        {
            Directory.CreateDirectory(dataDir);
            return new SaveLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (e.HResult == LockedByAnother)
        {
            return new SaveLock(null) { InUse = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"No lock on the save this run: {path} cannot be written ({e.Message}); a second launch on this folder would not be told apart.");
            return new SaveLock(null);
        }
    }

    public void Dispose() => _file?.Dispose();
}
