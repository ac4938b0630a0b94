using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using QuizMob.Engine.Logging;

namespace QuizMob.Desktop;

/// <summary>
/// The left button's presses and releases as the window system reports them, in order and with
/// where each happened. MonoGame only answers whether the button is down at the moment it is
/// polled, so a click that goes down and up between two frames would be lost; SDL's event watch
/// hears every one of them as it arrives.
/// </summary>
public sealed class MouseButtonEvents : IDisposable
{
    private const uint ButtonDownEvent = 0x401;
    private const uint ButtonUpEvent = 0x402;
    private const byte LeftButton = 1;

    // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), then button, state,
    // clicks and a padding byte, then x and y.
    private const int ButtonOffset = 16;
    private const int XOffset = 20;
    private const int YOffset = 24;

    private readonly ConcurrentQueue<ButtonChange> _changes = new();
    private readonly EventFilter _filter;
    private readonly WatchCall _delete;
    private readonly IntPtr _filterPointer;

    private MouseButtonEvents(IntPtr add, IntPtr delete)
    {
        _filter = OnEvent;
        _filterPointer = Marshal.GetFunctionPointerForDelegate(_filter);
        _delete = Marshal.GetDelegateForFunctionPointer<WatchCall>(delete);
        Marshal.GetDelegateForFunctionPointer<WatchCall>(add)(_filterPointer, IntPtr.Zero);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WatchCall(IntPtr filter, IntPtr userData);

    /// <summary>Starts watching; null (logged) where SDL's event watch cannot be reached, and the button is then polled.</summary>
    public static MouseButtonEvents? TryStart(Log log)
    {
        if (SdlLibrary.TryExport("SDL_AddEventWatch", out var add) && SdlLibrary.TryExport("SDL_DelEventWatch", out var delete))
        {
            return new MouseButtonEvents(add, delete);
        }

        log.Warning("Mouse clicks are polled once a frame: SDL's event watch was not found, so a click shorter than a frame may be missed.");
        return null;
    }

    public bool TryTake(out ButtonChange change) => _changes.TryDequeue(out change);

    public void Dispose() => _delete(_filterPointer, IntPtr.Zero);

    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        uint type = (uint)Marshal.ReadInt32(sdlEvent);
        if ((type == ButtonDownEvent || type == ButtonUpEvent) && Marshal.ReadByte(sdlEvent, ButtonOffset) == LeftButton)
        {
            var at = new Point(Marshal.ReadInt32(sdlEvent, XOffset), Marshal.ReadInt32(sdlEvent, YOffset));
            _changes.Enqueue(new ButtonChange(type == ButtonDownEvent, at));
        }

        return 1;
    }
}

/// <summary>The left button went down (or up) at a window pixel.</summary>
public readonly record struct ButtonChange(bool Down, Point Position);
