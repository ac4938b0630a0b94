using System.Runtime.InteropServices;

namespace QuizMob.Desktop;

/// <summary>The SDL library MonoGame's window runs on, for the few calls MonoGame does not offer.</summary>
public static class SdlLibrary
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetSize(IntPtr window, int width, int height);

    private static readonly string[] Names = ["libSDL2-2.0.so.0", "SDL2", "libSDL2-2.0.0.dylib", "libSDL2.so"];

    /// <summary>The address of an SDL function; false when the library or the function cannot be found.</summary>
    public static bool TryExport(string function, out IntPtr address)
    {
        foreach (string name in Names)
        {
            if (NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out var sdl)
                && NativeLibrary.TryGetExport(sdl, function, out address))
            {
                return true;
            }
        }

        address = IntPtr.Zero;
        return false;
    }

    /// <summary>Keeps the user from making the window smaller than this; false when SDL could not be asked.</summary>
    public static bool TrySetMinimumWindowSize(IntPtr window, int width, int height)
    {
        if (window == IntPtr.Zero || !TryExport("SDL_SetWindowMinimumSize", out var call))
        {
            return false;
        }

        Marshal.GetDelegateForFunctionPointer<SetSize>(call)(window, width, height);
        return true;
    }
}
