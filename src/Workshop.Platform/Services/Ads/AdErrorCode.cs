namespace Workshop.Platform.Services;

/// <summary>Error codes of the simulated mediation SDK; logs print the name.</summary>
public enum AdErrorCode
{
    Unspecified = -1,
    NoFill = 204,
    NetworkError = -1000,
    NetworkTimeout = -1001,
    NotInitialized = -5601,
    InvalidAdUnit = -5602,
    AdNotReady = -24,
    FullscreenAdAlreadyShowing = -23,
    AdDisplayFailed = -4205,
}
