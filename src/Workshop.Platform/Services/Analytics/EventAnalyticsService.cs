namespace Workshop.Platform.Services;

/// <summary>Event analytics stand-in: each event becomes one record (events.jsonl on the desktop).</summary>
public sealed class EventAnalyticsService : AnalyticsChannel, IEventAnalytics
{
    public EventAnalyticsService(World world, IAnalyticsRecordSink sink, TimeProvider? time = null)
        : base(world, sink, readyAtOnce: true, time)
    {
    }

    public void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters) => Emit(name, parameters);
}
