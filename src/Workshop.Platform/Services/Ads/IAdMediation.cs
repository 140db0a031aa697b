namespace Workshop.Platform.Services;

/// <summary>
/// The ad mediation SDK: key and initialisation, consent flags, a debugger view, interstitial, rewarded and
/// banner ads per ad unit. Every callback is posted to the main-thread queue: none arrives inside the call that
/// caused it.
/// </summary>
public interface IAdMediation
{
    /// <summary>
    /// Raised once when the SDK has initialised. A handler added after that (also after an earlier request by
    /// someone else) is called once, on a later frame.
    /// </summary>
    event Action? Initialized;

    bool IsInitialized { get; }

    AdEvents Interstitial { get; }

    RewardedAdEvents Rewarded { get; }

    AdEvents Banner { get; }

    /// <summary>What the window draws while an ad is on screen.</summary>
    AdOverlay Overlay { get; }

    bool IsShowingFullscreenAd { get; }

    bool HasUserConsent { get; }

    /// <summary>Whether the player's consent answer exists (the SDK's consent step answers at initialisation).</summary>
    bool IsUserConsentSet { get; }

    bool IsDoNotSell { get; }

    void SetSdkKey(string sdkKey);

    /// <summary>Requests initialisation; later requests do nothing more.</summary>
    void Initialize();

    void SetHasUserConsent(bool consent);

    void SetDoNotSell(bool doNotSell);

    /// <summary>The mediation debugger: here, a summary of the SDK's state in the log.</summary>
    void ShowMediationDebugger();

    void LoadInterstitial(string adUnitId);

    bool IsInterstitialReady(string adUnitId);

    void ShowInterstitial(string adUnitId, string placement = "");

    void LoadRewardedAd(string adUnitId);

    bool IsRewardedAdReady(string adUnitId);

    void ShowRewardedAd(string adUnitId, string placement = "");

    /// <summary>Creates a banner of a unit at a position and starts loading it; it is not on screen until shown.</summary>
    void CreateBanner(string adUnitId, BannerPosition position);

    void SetBannerBackgroundColor(string adUnitId, float red, float green, float blue, float alpha);

    void SetBannerExtraParameter(string adUnitId, string key, string value);

    void SetBannerLocalExtraParameter(string adUnitId, string key, object? value);

    void StopBannerAutoRefresh(string adUnitId);

    void LoadBanner(string adUnitId);

    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);

    /// <summary>The player pressed the close button; false when no close button is visible.</summary>
    bool PressClose();

    /// <summary>The player clicked the full-screen ad; false when none is on screen.</summary>
    bool PressAd();
}
