using System.Runtime.InteropServices;

namespace QuizMob.Desktop;

/// <summary>
/// The C library's heap, which the graphics driver, the sound library and SQLite allocate from.
/// On Linux the GNU C library keeps the memory they free for later and seldom hands it back, so a
/// long session's resident memory creeps up level by level with memory nobody uses (measured: a
/// fifth of the heap after 50 levels). Trimming hands it back; it is done between levels, where a
/// few milliseconds go unnoticed. Elsewhere, and with a C library that has no trim, it does nothing.
/// </summary>
public static class NativeHeap
{
    private static bool _unavailable = !OperatingSystem.IsLinux();

    /// <summary>Hands the heap's unused memory back to the system; false when there is no way to.</summary>
    public static bool Trim()
    {
        if (_unavailable)
        {
            return false;
        }

        try
        {
            MallocTrim(0);
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);
}
