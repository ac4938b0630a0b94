using System.Runtime.InteropServices;

namespace QuizMob.Desktop;

/// <summary>
/// What the window system knows about the game's window and MonoGame does not pass on: whether
/// it is minimised or hidden, and the refresh rate of the display it is on. Asked of SDL, which
/// MonoGame's desktop build has already loaded; where SDL cannot be found the window counts as
/// shown and the display as refreshing 60 times a second.
/// </summary>
public sealed class WindowSystem
{
    public const int DefaultRefreshRate = 60;

    private const uint Hidden = 0x8;
    private const uint Minimized = 0x40;

    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "SDL2"];

    private readonly GetWindowFlags? _flags;
    private readonly GetWindowDisplayIndex? _displayIndex;
    private readonly GetCurrentDisplayMode? _displayMode;

    private WindowSystem(GetWindowFlags? flags, GetWindowDisplayIndex? displayIndex, GetCurrentDisplayMode? displayMode)
    {
        _flags = flags;
        _displayIndex = displayIndex;
        _displayMode = displayMode;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint GetWindowFlags(IntPtr window);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetWindowDisplayIndex(IntPtr window);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetCurrentDisplayMode(int displayIndex, out DisplayMode mode);

    public static WindowSystem Open()
    {
        foreach (var name in LibraryNames)
        {
            if (NativeLibrary.TryLoad(name, typeof(WindowSystem).Assembly, null, out var library))
            {
                return new WindowSystem(
                    Function<GetWindowFlags>(library, "SDL_GetWindowFlags"),
                    Function<GetWindowDisplayIndex>(library, "SDL_GetWindowDisplayIndex"),
                    Function<GetCurrentDisplayMode>(library, "SDL_GetCurrentDisplayMode"));
            }
        }

        return new WindowSystem(null, null, null);
    }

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

    private static T? Function<T>(IntPtr library, string name)
        where T : Delegate =>
        NativeLibrary.TryGetExport(library, name, out var address) ? Marshal.GetDelegateForFunctionPointer<T>(address) : null;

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
