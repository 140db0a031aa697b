namespace Workshop.Platform.Services;

/// <summary>Why the last fetch failed; <see cref="None"/> while no fetch has failed.</summary>
public enum RemoteConfigFailureReason
{
    None,
    Invalid,
    Throttled,
    Error,
}
