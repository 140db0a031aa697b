namespace Workshop.Platform.Services;

public enum AudioAdCloseReason
{
    Finished,
    Skipped,
    Error,
}
