/*
 * Gives Platform the names it passes to Call and CallBool on the host activity, keeping every
 * string in one place. The call is resolved by the string and not by the constant, so a constant
 * may be renamed freely while its value must stay exactly as the host spells it.
 */
namespace QuizMob.Game.Services;

/// <summary>The host activity's methods, called by name by <see cref="Platform"/> and answered by the host.</summary>
public static class HostMethods
{
    public const string ShowVideoAds = "internalShowVideoAds";
    public const string IsVideoAdsReady = "internalIsVideoAdsReady";
    public const string ShowAdsInterstitial = "internalShowAdsInterstitial";
    /// <summary>
    /// Unlike IsVideoAdsReady, this value carries no "internal" prefix, so the prefix cannot be
    /// derived from a pattern.
    /// </summary>
    public const string HasInterstitialAdsReady = "hasInterstitialAdsReady";
    public const string ShowAdsBanner = "internalShowAdsBanner";
    public const string HideAdsBanner = "internalHideAdsBanner";
    public const string HideFakeLoading = "internalHideFakeLoading";
    public const string Rating = "internalRating";
    public const string LogEvent = "flurryLogEventMap";
    public const string ToastShort = "showToastShort";
    public const string Vibrate = "vibrate";
}
