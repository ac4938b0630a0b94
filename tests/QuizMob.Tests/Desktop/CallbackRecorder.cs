/*
 * Keeps the name and argument of each callback that reaches it, in order of arrival, for tests to
 * count with CountOf. Its method names must equal the bridge's, because tests look entries up by
 * nameof on Platform while each entry stores the recorder's own method name.
 */
using QuizMob.Engine.Core;

namespace QuizMob.Tests.Desktop;

/// <summary>Sits on the bridge's object beside <c>Platform</c> and notes every host callback it hears.</summary>
internal sealed class CallbackRecorder : Component
{
    public List<(string Callback, string? Argument)> Heard { get; } = [];

    public int CountOf(string callback) => Heard.Count(h => h.Callback == callback);

    public void VideoAdsReadyCallBack(string adsType) => Heard.Add((nameof(VideoAdsReadyCallBack), adsType));

    public void VideoAdsClosedCallBack(string adsType) => Heard.Add((nameof(VideoAdsClosedCallBack), adsType));

    public void VideoAdsSkippedCallBack(string adsType) => Heard.Add((nameof(VideoAdsSkippedCallBack), adsType));

    public void InterstitialClosedCallBack(string s) => Heard.Add((nameof(InterstitialClosedCallBack), s));

    public void InterstitialLoadedCallBack(string s) => Heard.Add((nameof(InterstitialLoadedCallBack), s));
}
