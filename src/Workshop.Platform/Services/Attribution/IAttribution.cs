namespace Workshop.Platform.Services;

/// <summary>
/// The attribution SDK: start with the app token, events by token, ad-revenue records, and the two id queries,
/// which answer on a later frame. Records given before the start are kept and recorded at the start.
/// </summary>
public interface IAttribution : IAnalyticsChannel
{
    bool IsStarted { get; }

    void Start(string appToken, AttributionEnvironment environment);

    void TrackEvent(string eventToken);

    void TrackAdRevenue(AdRevenueRecord record);

    /// <summary>The device's advertising id (a random id made once per install, never a hardware id).</summary>
    void GetAdvertisingId(Action<string> answer);

    /// <summary>The SDK's own device id (also random per install).</summary>
    void GetAdid(Action<string> answer);
}
