/*
 * Stands between the game and the desktop: the game's requests arrive by method name through Call
 * and CallBool, and answers go back as messages to the bridge object. An advert passes through a
 * fixed cycle: its loader becomes ready and is announced, a show request takes it and begins
 * Break, and a button press ends Break, sends the closing callback and starts the next load.
 * Update drives that cycle along with the toasts, shake, banner and cover, while pointer events
 * reach the break's buttons through HandlePointerDown and HandlePointerUp.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Host;
using QuizMob.Game.Services;

namespace QuizMob.Desktop;

/// <summary>
/// The desktop's stand-in for the phone's host activity: rewarded videos (and, with
/// <see cref="AdsMode.Normal"/> or <see cref="AdsMode.Ready"/>, interstitials) are short
/// "Did you know?" breaks drawn over the game with a fact from the question bank, the banner is a
/// band of the game's own tips and progress at the bottom, toasts, a view shake for vibration, the
/// start-up cover, and the analytics events as JSON lines. It answers the game through the
/// bridge's callbacks, delivered at the start of the next frame. The window advances it every
/// frame with the real frame time and draws it with <see cref="HostOverlay"/>.
/// </summary>
public sealed class DesktopHostActivity : IHostActivity, IPointerOverlay, IBreakButtons
{
    /// <summary>
    /// Sent with every callback and the same each time, so the callback's name alone tells the game
    /// what happened.
    /// </summary>
    public const string CallbackArgument = "desktop";
    public const string RatingThanks = "Thanks for rating QuizMob!";
    public const float CoverTimeout = 5f;

    private const string BridgeObject = Platform.ObjectName;

    private readonly World _world;
    private readonly AnalyticsLog _analytics;
    private readonly AdLoader _videos;
    private readonly AdLoader _interstitials;
    private readonly FactDealer _facts;
    /// <summary>
    /// The button the pointer went down on during a break, kept until release so that both ends of
    /// a click can be compared.
    /// </summary>
    private HostButton _pressed;

    public DesktopHostActivity(World world, AdsMode ads, AnalyticsLog analytics)
    {
        _world = world;
        _analytics = analytics;
        Ads = ads;
        _videos = new AdLoader(VideoLoadDelay(ads));
        _interstitials = new AdLoader(InterstitialLoadDelay(ads));
        _facts = new FactDealer(world);
        Banner = new BannerBand(world.Settings);
        // Both loads start last, once the fields are set. With AdsMode.Ready the delay is 0, so
        // BeginLoad returns true and the ready message is sent from inside the constructor.
        LoadVideo();
        LoadInterstitial();
    }

    public AdsMode Ads { get; }

    /// <summary>
    /// Turns false when a video is taken and stays so through the break, because the next load
    /// starts only in EndBreak. With a 4 s delay, the next video is ready about 4 s after the break
    /// ends.
    /// </summary>
    public bool VideoReady => _videos.IsReady;

    public bool InterstitialReady => _interstitials.IsReady;

    public FactBreak Break { get; } = new();

    public bool BannerShown { get; private set; }

    /// <summary>The game's own tips and progress, shown where the phone shows its banner.</summary>
    public BannerBand Banner { get; }

    public ToastQueue Toasts { get; } = new();

    public ViewShake Shake { get; } = new();

    /// <summary>The host's own splash, over the game until the game asks for it to go.</summary>
    public bool CoverShown { get; private set; } = true;

    public float CoverElapsed { get; private set; }

    /// <summary>
    /// Only a break blocks input; the cover, toasts and banner do not.
    /// </summary>
    public bool BlocksInput => Break.IsShowing;

    /// <summary>The attract mode has nobody at the mouse: a break closes itself once its countdown is over.</summary>
    public bool AutoCloseBreaks { get; set; }

    /// <summary>Seconds until a rewarded video is ready again, by advert mode; null means never.</summary>
    public static float? VideoLoadDelay(AdsMode ads) => ads switch
    {
        AdsMode.Ready => 0f,
        AdsMode.Never => null,
        _ => 4f,
    };

    /// <summary>Seconds until an interstitial is ready again, by advert mode; null means never.</summary>
    public static float? InterstitialLoadDelay(AdsMode ads) => ads switch
    {
        AdsMode.Ready => 0f,
        AdsMode.Normal => 45f,
        _ => null,
    };

    /// <summary>
    /// The loaders advance before a break can close itself below, so a load begun by that closing
    /// keeps its full delay and is first counted down in the next update.
    /// </summary>
    public void Update(float seconds)
    {
        if (_videos.Update(seconds))
        {
            AnnounceVideo();
        }

        if (_interstitials.Update(seconds))
        {
            AnnounceInterstitial();
        }

        Break.Update(seconds);
        if (AutoCloseBreaks)
        {
            // Runs on each update, break or not, and relies on Break.CanClose to do nothing until
            // closing is allowed.
            PressClose();
        }

        Toasts.Update(seconds);
        Shake.Update(seconds);
        // Advances even while BannerShown is false, so the tips keep rotating when the band is
        // hidden.
        Banner.Update(seconds);
        UpdateCover(seconds);
    }

    public void Call(string method, params object[] args)
    {
        switch (method)
        {
            case HostMethods.ShowVideoAds:
                ShowVideo();
                break;
            case HostMethods.ShowAdsInterstitial:
                ShowInterstitial();
                break;
            case HostMethods.ShowAdsBanner:
                BannerShown = true;
                break;
            case HostMethods.HideAdsBanner:
                BannerShown = false;
                break;
            case HostMethods.HideFakeLoading:
                CoverShown = false;
                break;
            case HostMethods.Rating:
                _world.Log.Info("Rating: the desktop has no store page to open.");
                Toasts.Show(RatingThanks);
                break;
            case HostMethods.LogEvent:
                LogEvent(args);
                break;
            case HostMethods.ToastShort:
                ShowToast(args);
                break;
            case HostMethods.Vibrate:
                Vibrate(args);
                break;
            // The readiness questions have no answer to give here; this case only keeps them from
            // being logged as unknown methods.
            case HostMethods.IsVideoAdsReady or HostMethods.HasInterstitialAdsReady:
                break;
            default:
                _world.Log.Warning($"{this}: no host method {method}.");
                break;
        }
    }

    public bool CallBool(string method, params object[] args)
    {
        switch (method)
        {
            case HostMethods.IsVideoAdsReady:
                return _videos.IsReady;
            case HostMethods.HasInterstitialAdsReady:
                return _interstitials.IsReady;
            default:
                // Other methods are still carried out, or logged as unknown, and then answer
                // false.
                Call(method, args);
                return false;
        }
    }

    public bool HandlePointerDown(Vector2 point)
    {
        if (!Break.IsShowing)
        {
            return false;
        }

        // A press that misses the buttons is stored as None but still returns true, so the
        // pointer-down counts as handled throughout a break.
        _pressed = Break.ButtonAt(point);
        return true;
    }

    public bool HandlePointerUp(Vector2 point)
    {
        // Cleared before any check, so one press can trigger at most one release. Pressing Skip
        // and letting go elsewhere therefore does nothing.
        var pressed = _pressed;
        _pressed = HostButton.None;
        if (pressed == HostButton.None || Break.ButtonAt(point) != pressed)
        {
            return false;
        }

        if (pressed == HostButton.Skip)
        {
            PressSkip();
        }
        else
        {
            PressClose();
        }

        return true;
    }

    public void PressClose()
    {
        if (Break.CanClose)
        {
            EndBreak(Break.Kind == BreakKind.Video ? nameof(Platform.VideoAdsClosedCallBack) : nameof(Platform.InterstitialClosedCallBack));
        }
    }

    public void PressSkip()
    {
        if (Break.CanSkip)
        {
            // Sends the video callback without looking at Break.Kind, so CanSkip must hold for
            // videos only.
            EndBreak(nameof(Platform.VideoAdsSkippedCallBack));
        }
    }

    public override string ToString() => $"DesktopHostActivity (adverts {Ads})";

    private void ShowVideo()
    {
        // Checked before TryTake, so a request refused during another break does not use up the
        // ready video. Either refusal is only logged; the game gets no callback.
        if (Break.IsShowing)
        {
            _world.Log.Warning($"{this}: a video was asked for while a break is on show; ignored.");
            return;
        }

        if (!_videos.TryTake())
        {
            _world.Log.Warning($"{this}: a video was asked for but none is ready; nothing shown.");
            return;
        }

        // Forgets a press left over from an earlier break, whose release could otherwise click a
        // button of this one.
        _pressed = HostButton.None;
        Break.Begin(BreakKind.Video, _facts.Next());
    }

    private void ShowInterstitial()
    {
        if (Break.IsShowing)
        {
            _world.Log.Warning($"{this}: an interstitial was asked for while a break is on show; ignored.");
            return;
        }

        // Fails every time in the Videos and Never modes, where the interstitial loader has no
        // delay and never becomes ready.
        if (!_interstitials.TryTake())
        {
            _world.Log.Warning($"{this}: an interstitial was asked for but none is ready; nothing shown.");
            return;
        }

        _pressed = HostButton.None;
        Break.Begin(BreakKind.Interstitial, _facts.Next());
    }

    private void EndBreak(string callback)
    {
        // Read before Break.End, so the choice of loader below does not depend on what End leaves
        // behind.
        var kind = Break.Kind;
        Break.End();
        // Sent before the reload: with a zero delay the reload announces the next advert at once,
        // and the closing message must come ahead of that one.
        _world.SendMessage(BridgeObject, callback, CallbackArgument);
        if (kind == BreakKind.Video)
        {
            LoadVideo();
        }
        else
        {
            LoadInterstitial();
        }
    }

    private void LoadVideo()
    {
        if (_videos.BeginLoad())
        {
            AnnounceVideo();
        }
    }

    private void LoadInterstitial()
    {
        if (_interstitials.BeginLoad())
        {
            AnnounceInterstitial();
        }
    }

    private void AnnounceVideo() => _world.SendMessage(BridgeObject, nameof(Platform.VideoAdsReadyCallBack), CallbackArgument);

    private void AnnounceInterstitial() => _world.SendMessage(BridgeObject, nameof(Platform.InterstitialLoadedCallBack), CallbackArgument);

    private void UpdateCover(float seconds)
    {
        if (!CoverShown)
        {
            return;
        }

        // Counts only while the cover is up, so CoverElapsed stops at the moment the game hides it
        // or the timeout does.
        CoverElapsed += seconds;
        if (CoverElapsed >= CoverTimeout)
        {
            CoverShown = false;
            _world.Log.Warning($"{this}: the game never hid the start-up cover; removed after {CoverTimeout:0} s.");
        }
    }

    private void LogEvent(object[] args)
    {
        // Matches exactly three non-null strings; a null among them leads to the warning even
        // though the count is three.
        if (args is [string title, string name, string value])
        {
            _analytics.Append(title, name, value);
        }
        else
        {
            _world.Log.Warning($"{this}: flurryLogEventMap takes three strings, got {args.Length} arguments.");
        }
    }

    private void ShowToast(object[] args)
    {
        if (args is [string text])
        {
            Toasts.Show(text);
        }
        else
        {
            _world.Log.Warning($"{this}: showToastShort takes one string.");
        }
    }

    private void Vibrate(object[] args)
    {
        // A boxed int does not match a long pattern, so each type needs its own case.
        switch (args)
        {
            case [long milliseconds]:
                Shake.Start(milliseconds);
                break;
            case [int milliseconds]:
                Shake.Start(milliseconds);
                break;
            default:
                _world.Log.Warning($"{this}: vibrate takes one whole number of milliseconds.");
                break;
        }
    }
}
