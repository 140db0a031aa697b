namespace Workshop.Platform.Services;

/// <summary>How the last fetch of remote values ended.</summary>
public enum RemoteConfigFetchStatus
{
    Success,
    Failure,
    Pending,
}
