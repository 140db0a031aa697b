namespace Workshop.Platform.Services;

/// <summary>Where one ad unit of the simulated SDK stands.</summary>
public enum AdUnitStatus
{
    Idle,
    Loading,
    Ready,
    Failed,
}
