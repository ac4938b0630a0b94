using System.Runtime.InteropServices;

namespace QuizMob.Desktop;

/// <summary>
/// What the window system knows about the game's window and MonoGame does not pass on: whether
/// it is minimised or hidden, and the refresh rate of the display it is on; and the window's
/// minimum size, which MonoGame cannot set. Asked of SDL, which
/// MonoGame's desktop build has already loaded; where SDL cannot be found the window counts as
/// shown and the display as refreshing 60 times a second.
/// </summary>
public sealed class WindowSystem
{
    public const int DefaultRefreshRate = 60;

    private const uint Hidden = 0x8;
    private const uint Minimized = 0x40;

    private readonly GetWindowFlags? _flags;
    private readonly GetWindowDisplayIndex? _displayIndex;
    private readonly GetCurrentDisplayMode? _displayMode;
    private readonly SetWindowMinimumSize? _minimumSize;

    private WindowSystem()
    {
        _flags = SdlLibrary.Function<GetWindowFlags>("SDL_GetWindowFlags");
        _displayIndex = SdlLibrary.Function<GetWindowDisplayIndex>("SDL_GetWindowDisplayIndex");
        _displayMode = SdlLibrary.Function<GetCurrentDisplayMode>("SDL_GetCurrentDisplayMode");
        _minimumSize = SdlLibrary.Function<SetWindowMinimumSize>("SDL_SetWindowMinimumSize");
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint GetWindowFlags(IntPtr window);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetWindowDisplayIndex(IntPtr window);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetCurrentDisplayMode(int displayIndex, out DisplayMode mode);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetWindowMinimumSize(IntPtr window, int width, int height);

    public static WindowSystem Open() => new();

    /// <summary>Whether the window is minimised or hidden, so that nobody can see what it draws.</summary>
    public bool IsOutOfSight(IntPtr window) => _flags != null && window != IntPtr.Zero && (_flags(window) & (Hidden | Minimized)) != 0;

    /// <summary>The refresh rate of the window's display in frames a second; the default when the display does not say.</summary>
    public int RefreshRate(IntPtr window)
    {
        if (_displayIndex == null || _displayMode == null || window == IntPtr.Zero)
        {
            return DefaultRefreshRate;
        }

        int display = _displayIndex(window);
        return display >= 0 && _displayMode(display, out var mode) == 0 && mode.RefreshRate > 0 ? mode.RefreshRate : DefaultRefreshRate;
    }

    /// <summary>Keeps the user from making the window smaller than this; false when SDL could not be asked.</summary>
    public bool TrySetMinimumSize(IntPtr window, int width, int height)
    {
        if (_minimumSize == null || window == IntPtr.Zero)
        {
            return false;
        }

        _minimumSize(window, width, height);
        return true;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DisplayMode
    {
        public uint Format;
        public int Width;
        public int Height;
        public int RefreshRate;
        public IntPtr DriverData;
    }
}
