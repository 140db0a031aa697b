namespace Workshop.Platform.Services;

/// <summary>
/// Attribution stand-in (attribution.jsonl on the desktop). Its ids are random, made on first ask and kept in the
/// store so they stay the same across restarts. The app token is never recorded or logged in the clear.
/// </summary>
public sealed class AttributionService : AnalyticsChannel, IAttribution
{
    public const string AdvertisingIdKey = "Platform.AdvertisingId";

    public const string AdidKey = "Platform.AttributionAdid";

    private string _appToken = string.Empty;

    public AttributionService(World world, IAnalyticsRecordSink sink, TimeProvider? time = null)
        : base(world, sink, readyAtOnce: false, time)
    {
    }

    public bool IsStarted { get; private set; }

    public void Start(string appToken, AttributionEnvironment environment)
    {
        if (IsStarted)
        {
            World.Log.Warning("Attribution: already started; the second start is ignored.");
            return;
        }

        _appToken = appToken ?? string.Empty;
        IsStarted = true;
        World.Log.Info($"Attribution started ({environment}, app token {SecretText.Mask(_appToken)}).");
        Emit("start", AnalyticsParameter.Text("app_token", SecretText.Mask(_appToken)), AnalyticsParameter.Text("environment", environment.ToString()));
        MarkReady();
    }

    public void TrackEvent(string eventToken)
    {
        // The start event is tracked with the app token itself: that one stays hidden in the record too.
        var recorded = eventToken == _appToken && _appToken.Length > 0 ? SecretText.Mask(eventToken) : eventToken;
        Emit("event", AnalyticsParameter.Text("token", recorded ?? string.Empty));
    }

    public void TrackAdRevenue(AdRevenueRecord record) =>
        Emit(
            "ad_revenue",
            AnalyticsParameter.Text("source", record.Source),
            AnalyticsParameter.Real("revenue", record.Revenue),
            AnalyticsParameter.Text("currency", record.Currency),
            AnalyticsParameter.Text("network", record.Network),
            AnalyticsParameter.Text("ad_unit", record.AdUnit),
            AnalyticsParameter.Text("placement", record.Placement));

    public void GetAdvertisingId(Action<string> answer) => Answer(answer, AdvertisingIdKey, () => Guid.NewGuid().ToString("D"));

    public void GetAdid(Action<string> answer) => Answer(answer, AdidKey, () => Guid.NewGuid().ToString("N"));

    private void Answer(Action<string> answer, string key, Func<string> make)
    {
        ArgumentNullException.ThrowIfNull(answer);
        World.MainThread.Post(() => answer(StoredId(key, make)));
    }

    private string StoredId(string key, Func<string> make)
    {
        var id = World.Store.GetString(key);
        if (id.Length > 0) return id;
        id = make();
        World.Store.SetString(key, id);
        return id;
    }
}
