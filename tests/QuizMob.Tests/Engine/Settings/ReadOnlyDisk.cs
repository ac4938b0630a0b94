using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;

namespace QuizMob.Tests.Engine.Settings;

/// <summary>
/// Makes a folder and the files in it read-only, for real, to the code this thread runs until
/// disposed. The permission bits are cleared; since the kernel lets root past them, a thread of a
/// test run as root also checks files as the unprivileged user "nobody" meanwhile. Linux keeps
/// that file-system identity per thread, so tests running beside this one are not touched.
/// </summary>
internal sealed class ReadOnlyDisk : IDisposable
{
    private const uint Nobody = 65534;
    private const uint Root = 0;

    private readonly string _folder;
    private readonly bool _asNobody;

    private ReadOnlyDisk(string folder)
    {
        _folder = folder;
        // SQLite's native library is loaded before the identity changes, so loading it is not refused.
        using (var warmUp = new SqliteConnection("Data Source=:memory:"))
        {
            warmUp.Open();
        }

        foreach (var file in Directory.GetFiles(folder))
        {
            SetMode(file, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        }

        SetMode(folder, ReadAndEnter);
        _asNobody = geteuid() == Root;
        if (_asNobody)
        {
            _ = setfsgid(Nobody);
            _ = setfsuid(Nobody);
        }
    }

    private static UnixFileMode ReadAndEnter =>
        UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    public static ReadOnlyDisk For(string folder) => new(folder);

    /// <summary>Whether a file can really not be created in the folder now: the check that the setup took.</summary>
    public bool RefusesNewFiles()
    {
        try
        {
            using (File.Create(Path.Combine(_folder, "probe")))
            {
            }

            File.Delete(Path.Combine(_folder, "probe"));
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
    }

    public void Dispose()
    {
        if (_asNobody)
        {
            _ = setfsuid(Root);
            _ = setfsgid(Root);
        }

        SetMode(_folder, ReadAndEnter | UnixFileMode.UserWrite);
        foreach (var file in Directory.GetFiles(_folder))
        {
            SetMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
    }

    private static void SetMode(string path, UnixFileMode mode)
    {
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, mode);
        }
    }

    [DllImport("libc")]
    private static extern uint geteuid();

    [DllImport("libc")]
    private static extern int setfsuid(uint fsuid);

    [DllImport("libc")]
    private static extern int setfsgid(uint fsgid);
}
