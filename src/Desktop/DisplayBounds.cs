/*
 * Lists the desktop's display rectangles by binding two SDL functions at run time and asking them
 * about one display index after another. The library is looked up again on each call, and no
 * result is cached between calls. The list returned holds at least one rectangle, because an empty
 * one is given the default adapter's current mode.
 */
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace QuizMob.Desktop;

/// <summary>
/// The desktop's displays in desktop pixels. MonoGame tells only the main display's size, so the
/// list is asked of SDL, which MonoGame's desktop build runs on; without it, the main display
/// alone, at the origin.
/// </summary>
public static class DisplayBounds
{
    private static readonly string[] SdlNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so"];

    private delegate int DisplayCount();

    private delegate int DisplayRectangle(int index, out SdlRect rect);

    public static IReadOnlyList<Rectangle> All()
    {
        var displays = new List<Rectangle>();
        if (TryLoadSdl(out var count, out var bounds))
        {
            int n = count();
            for (int i = 0; i < n; i++)
            {
                // SDL returns 0 on success; a display that fails or has no area is left out and
                // the rest still count.
                if (bounds(i, out var rect) == 0 && rect.W > 0 && rect.H > 0)
                {
                    displays.Add(new Rectangle(rect.X, rect.Y, rect.W, rect.H));
                }
            }
        }

        // Also reached when SDL loads but counts zero displays or returns a negative error, as the
        // loop then never runs.
        if (displays.Count == 0)
        {
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            displays.Add(new Rectangle(0, 0, mode.Width, mode.Height));
        }

        return displays;
    }

    private static bool TryLoadSdl(out DisplayCount count, out DisplayRectangle bounds)
    {
        count = null!;
        bounds = null!;
        foreach (string name in SdlNames)
        {
            // A name is accepted only with both exports present. The handle is not freed, because
            // the delegates call into the library.
            if (NativeLibrary.TryLoad(name, typeof(DisplayBounds).Assembly, null, out var library)
                && NativeLibrary.TryGetExport(library, "SDL_GetNumVideoDisplays", out var countExport)
                && NativeLibrary.TryGetExport(library, "SDL_GetDisplayBounds", out var boundsExport))
            {
                count = Marshal.GetDelegateForFunctionPointer<DisplayCount>(countExport);
                bounds = Marshal.GetDelegateForFunctionPointer<DisplayRectangle>(boundsExport);
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The order and size of these fields must match SDL's own rectangle, which native code fills
    /// in.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct SdlRect
    {
        public int X;
        public int Y;
        public int W;
        public int H;
    }
}
