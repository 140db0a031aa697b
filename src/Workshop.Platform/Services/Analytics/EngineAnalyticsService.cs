namespace Workshop.Platform.Services;

/// <summary>Engine analytics stand-in (engine.jsonl on the desktop).</summary>
public sealed class EngineAnalyticsService : AnalyticsChannel, IEngineAnalytics
{
    public EngineAnalyticsService(World world, IAnalyticsRecordSink sink, TimeProvider? time = null)
        : base(world, sink, readyAtOnce: true, time)
    {
    }

    public void CustomEvent(string name) => Emit(name);
}
