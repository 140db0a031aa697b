namespace Workshop.Platform.Services;

/// <summary>Progression analytics stand-in (progression.jsonl on the desktop): name = progression, parameter "status".</summary>
public sealed class ProgressionAnalyticsService : AnalyticsChannel, IProgressionAnalytics
{
    public ProgressionAnalyticsService(World world, IAnalyticsRecordSink sink, TimeProvider? time = null)
        : base(world, sink, readyAtOnce: false, time)
    {
    }

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        IsInitialized = true;
        MarkReady();
    }

    public void ProgressionEvent(ProgressionStatus status, string progression) =>
        Emit(progression, AnalyticsParameter.Text("status", status.ToString()));
}
