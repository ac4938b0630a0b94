using QuizMob.Desktop;
using QuizMob.Engine.Core;
using QuizMob.Engine.Host;
using QuizMob.Game.Services;

namespace QuizMob.Proof;

/// <summary>
/// A phone's advert host with a mind of its own: a rewarded video is watched to its end (the
/// closed callback, which pays) or skipped, at random, a moment after the game asks for it; after
/// each video the next one takes a while to load, so the game also meets the screens without a
/// ready video; interstitials come now and then. While an advert is on show it covers the game,
/// which a phone then pauses: <see cref="Showing"/> tells the session to hold the game's
/// frames. Every analytics event is counted by title and name, and appended to the analytics file when there is one. Its random numbers are its own.
/// </summary>
public sealed class RandomVideoHost : IHostActivity
{
    public const string CallbackArgument = "proof";

    private readonly Random _random;
    private readonly Dictionary<(string Title, string Name), int> _events = new();
    private readonly Dictionary<(string Title, string Value), int> _values = new();
    private readonly Queue<string> _recent = new();
    private World? _world;
    private string? _pendingCallback;
    private float _callbackIn;
    private float _videoLoadsIn;

    public RandomVideoHost(int seed, float watchRate = 0.7f, AnalyticsLog? analytics = null)
    {
        _random = new Random(seed);
        WatchRate = watchRate;
        Analytics = analytics;
    }

    /// <summary>The share of videos watched to the end; the rest are skipped.</summary>
    public float WatchRate { get; }

    public AnalyticsLog? Analytics { get; }

    public bool VideoReady { get; private set; } = true;

    /// <summary>An advert covers the game: the game takes no frames and no input until it closes.</summary>
    public bool Showing => _pendingCallback != null;

    public int VideosShown { get; private set; }

    public int VideosWatched { get; private set; }

    public int VideosSkipped { get; private set; }

    public int Interstitials { get; private set; }

    /// <summary>The host answers through this world; set it once the world exists.</summary>
    public void Attach(World world)
    {
        _world = world;
        _pendingCallback = null;
        VideoReady = true;
    }

    /// <summary>How many times the game logged the event of this title and name.</summary>
    public int CountOf(string title, string name) => _events.GetValueOrDefault((title, name));

    /// <summary>How many times the game logged an event of this title with this value, whatever its name (titles with few values only).</summary>
    public int CountOfValue(string title, string value) => _values.GetValueOrDefault((title, value));

    /// <summary>The last analytics events and video answers, oldest first: what led up to a fault.</summary>
    public string Recent => string.Join(" | ", _recent);

    /// <summary>Advances the host's own time: videos end and load again.</summary>
    public void Update(float seconds)
    {
        if (_pendingCallback != null && (_callbackIn -= seconds) <= 0f)
        {
            string callback = _pendingCallback;
            _pendingCallback = null;
            Send(callback);
            if (callback != nameof(Platform.InterstitialClosedCallBack))
            {
                _videoLoadsIn = _random.NextSingle() < 0.5f ? 0f : 1f + (_random.NextSingle() * 8f);
            }
        }

        if (!VideoReady && _pendingCallback == null && (_videoLoadsIn -= seconds) <= 0f)
        {
            VideoReady = true;
            Send(nameof(Platform.VideoAdsReadyCallBack));
        }
    }

    public void Call(string method, params object[] args)
    {
        switch (method)
        {
            case HostMethods.ShowVideoAds when VideoReady && _pendingCallback == null:
                VideosShown++;
                VideoReady = false;
                bool watched = _random.NextSingle() < WatchRate;
                VideosWatched += watched ? 1 : 0;
                VideosSkipped += watched ? 0 : 1;
                _pendingCallback = watched ? nameof(Platform.VideoAdsClosedCallBack) : nameof(Platform.VideoAdsSkippedCallBack);
                _callbackIn = 0.3f + (_random.NextSingle() * 2f);
                break;
            case HostMethods.ShowAdsInterstitial when _pendingCallback == null:
                Interstitials++;
                _pendingCallback = nameof(Platform.InterstitialClosedCallBack);
                _callbackIn = 0.5f + _random.NextSingle();
                break;
            case HostMethods.LogEvent:
                CountEvent((string)args[0], (string)args[1], (string)args[2]);
                break;
        }
    }

    public bool CallBool(string method, params object[] args) => method switch
    {
        HostMethods.IsVideoAdsReady => VideoReady && _pendingCallback == null,
        HostMethods.HasInterstitialAdsReady => _random.NextSingle() < 0.25f,
        _ => false,
    };

    public override string ToString() => "RandomVideoHost";

    private void CountEvent(string title, string name, string value)
    {
        Count(_events, (title, name));
        Remember($"{title} {name} {value}");
        if (title is FlurryManager.ROLE or FlurryManager.UI or FlurryManager.AD)
        {
            Count(_values, (title, value));
        }

        Analytics?.Append(title, name, value);
    }

    private static void Count(Dictionary<(string, string), int> counts, (string, string) key) => counts[key] = counts.GetValueOrDefault(key) + 1;

    private void Remember(string what)
    {
        if (_recent.Count == 12)
        {
            _recent.Dequeue();
        }

        _recent.Enqueue(what);
    }

    private void Send(string callback)
    {
        Remember(callback);
        _world?.SendMessage(Platform.ObjectName, callback, CallbackArgument);
    }
}
