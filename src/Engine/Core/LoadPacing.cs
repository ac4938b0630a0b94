namespace QuizMob.Engine.Core;

/// <summary>How a background scene load spreads its loading steps over frames.</summary>
public enum LoadPacing
{
    /// <summary>
    /// One step a frame, waited for however long its worker threads take: a load takes the same
    /// frames on any machine under any load, so a headless run replays from its seed. A step may
    /// therefore wait only for work off the main thread.
    /// </summary>
    Frames,

    /// <summary>
    /// As many steps as fit in a few milliseconds of the frame, and a step that waits for a worker
    /// gives the frame back: the window stays smooth while it loads.
    /// </summary>
    WallClock,
}
