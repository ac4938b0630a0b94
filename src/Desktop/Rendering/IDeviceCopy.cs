namespace QuizMob.Desktop.Rendering;

/// <summary>The graphics device's copy of an engine asset, remembering the last frame that drew with it.</summary>
public interface IDeviceCopy : IDisposable
{
    long LastUsedFrame { get; set; }
}
