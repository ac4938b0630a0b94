using System.Runtime.InteropServices;

namespace QuizMob.Desktop;

/// <summary>The SDL library MonoGame's window runs on, for the few calls MonoGame does not offer.</summary>
public static class SdlLibrary
{
    private static readonly string[] Names = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "SDL2"];

    /// <summary>The address of an SDL function; false when the library or the function cannot be found.</summary>
    public static bool TryExport(string function, out IntPtr address)
    {
        foreach (string name in Names)
        {
            if (NativeLibrary.TryLoad(name, typeof(SdlLibrary).Assembly, null, out var sdl)
                && NativeLibrary.TryGetExport(sdl, function, out address))
            {
                return true;
            }
        }

        address = IntPtr.Zero;
        return false;
    }

    /// <summary>An SDL function as a delegate; null when it cannot be found.</summary>
    public static T? Function<T>(string function)
        where T : Delegate =>
        TryExport(function, out var address) ? Marshal.GetDelegateForFunctionPointer<T>(address) : null;
}
