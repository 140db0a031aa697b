namespace Workshop.Platform.Services;

/// <summary>
/// How one show goes: the display fails, or the ad plays and is closed early after
/// <see cref="CloseAfterSeconds"/> (null: watched to the end), with a click or not.
/// </summary>
public sealed record AdShowPlan(bool DisplayFails = false, double? CloseAfterSeconds = null, bool Clicks = false)
{
    public static AdShowPlan WatchToEnd { get; } = new();

    public static AdShowPlan FailDisplay { get; } = new(DisplayFails: true);

    public static AdShowPlan CloseAfter(double seconds) => new(CloseAfterSeconds: seconds);
}
