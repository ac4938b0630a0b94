using QuizMob.Game.Services;

namespace QuizMob.Scenes.Autoplay;

/// <summary>
/// A driver that asked for a video waits for it to pay before it presses anything else on its
/// pop-up, but not for ever: a skipped video, or a host that never answers, leaves the purpose
/// set, and after a while the bot takes the plain way out.
/// </summary>
public sealed class VideoWait
{
    public const float Patience = 12f;

    private double _askedAt = double.NegativeInfinity;

    /// <summary>A video has been asked for since this pop-up last opened.</summary>
    public bool Asked { get; private set; }

    public void Ask(double now)
    {
        Asked = true;
        _askedAt = now;
    }

    public void Reset() => Asked = false;

    /// <summary>Still waiting: the video of <paramref name="purpose"/> is in flight and patience lasts.</summary>
    public bool Waiting(int purpose, double now) =>
        Asked && Platform.VideoAdsType == purpose && now - _askedAt < Patience;
}
