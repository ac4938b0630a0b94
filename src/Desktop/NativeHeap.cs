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

    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    /// <summary>Blocks this large and larger get pages of their own, which go back to the system when freed.</summary>
    private const int LargeBlockBytes = 128 * 1024;

    /// <summary>The heaps the threads share; the library's own default is eight for each core.</summary>
    private const int Arenas = 2;

    /// <summary>
    /// Set once at the start, before the graphics driver, the sound library and the window start
    /// their threads. Each thread that allocates would otherwise get a heap of its own, each keeping
    /// what it frees; and the library would raise its threshold for large blocks each time one is
    /// freed, so that later ones come from the heap and stay there once freed. Fixing the thresholds
    /// keeps large blocks out of the heap and lets the heap shrink whenever its top is free.
    /// Measured over 24 fast-forwarded levels: 10 MB less resident memory, 19 MB less at the peak.
    /// </summary>
    public static void Configure()
    {
        if (_unavailable)
        {
            return;
        }

        try
        {
            MallOpt(ArenaMax, Arenas);
            MallOpt(MmapThreshold, LargeBlockBytes);
            MallOpt(TrimThreshold, LargeBlockBytes);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
    }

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

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int MallOpt(int parameter, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);
}
