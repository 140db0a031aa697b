namespace Workshop.Platform.Services;

public enum AdFormat
{
    Interstitial,
    Rewarded,
    Banner,
}
