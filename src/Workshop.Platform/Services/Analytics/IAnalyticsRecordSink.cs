namespace Workshop.Platform.Services;

/// <summary>Where an analytics stand-in puts what it would have sent.</summary>
public interface IAnalyticsRecordSink
{
    void Write(AnalyticsRecord record);
}
