namespace Workshop.Platform.Services;

/// <summary>The four consent types of the event-analytics service; true means granted. Unset, all are granted.</summary>
public sealed record AnalyticsConsent(bool AdStorage, bool AnalyticsStorage, bool AdUserData, bool AdPersonalization)
{
    public static AnalyticsConsent AllGranted { get; } = new(true, true, true, true);

    public static AnalyticsConsent AllDenied { get; } = new(false, false, false, false);
}
