namespace Workshop.Platform.Services;

/// <summary>The engine's own analytics: custom events by name.</summary>
public interface IEngineAnalytics : IAnalyticsChannel
{
    void CustomEvent(string name);
}
