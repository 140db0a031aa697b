namespace Workshop.Platform.Services;

/// <summary>The event-analytics service: named events with typed parameters, sent in the order given.</summary>
public interface IEventAnalytics : IAnalyticsChannel
{
    void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters);
}
