namespace Workshop.Platform.Services;

/// <summary>
/// The shared gate of the analytics stand-ins. A channel that is not ready yet (an SDK before its start) keeps
/// what it is given and records it once ready, as the real SDKs buffer.
/// </summary>
public abstract class AnalyticsChannel : IAnalyticsChannel
{
    private readonly List<KeyValuePair<string, string>> _userProperties = new();
    private readonly HashSet<string> _secretProperties = new(StringComparer.Ordinal);
    private readonly List<AnalyticsRecord> _waiting = new();
    private readonly TimeProvider _time;
    private bool _ready;

    // The user properties as every record carries them: made again only when they change, so records share them.
    private KeyValuePair<string, string>[] _propertiesNow = [];
    private string[] _secretsNow = [];

    protected AnalyticsChannel(World world, IAnalyticsRecordSink sink, bool readyAtOnce, TimeProvider? time)
    {
        World = world;
        Sink = sink;
        _ready = readyAtOnce;
        _time = time ?? TimeProvider.System;
    }

    public IAnalyticsRecordSink Sink { get; }

    public bool CollectionEnabled { get; private set; } = true;

    public AnalyticsConsent Consent { get; private set; } = AnalyticsConsent.AllGranted;

    public IReadOnlyList<KeyValuePair<string, string>> UserProperties => _userProperties;

    public int DroppedCount { get; private set; }

    protected World World { get; }

    public void SetCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void SetConsent(AnalyticsConsent consent) => Consent = consent ?? AnalyticsConsent.AllDenied;

    public void SetUserProperty(string name, string value, bool secret = false)
    {
        if (secret) _secretProperties.Add(name);
        else _secretProperties.Remove(name);
        int index = _userProperties.FindIndex(p => p.Key == name);
        if (index >= 0) _userProperties.RemoveAt(index);
        if (!string.IsNullOrEmpty(value)) _userProperties.Insert(index >= 0 ? index : _userProperties.Count, new(name, value));
        _propertiesNow = [.. _userProperties];
        _secretsNow = [.. _secretProperties];
    }

    /// <summary>Records one entry if the switch and consent allow it (or keeps it until the channel is ready).</summary>
    protected void Emit(string name, params ReadOnlySpan<AnalyticsParameter> parameters)
    {
        if (!CollectionEnabled || !Consent.AnalyticsStorage)
        {
            DroppedCount++;
            return;
        }

        var record = new AnalyticsRecord(_time.GetUtcNow(), name, parameters.ToArray(), _propertiesNow, _secretsNow);
        if (_ready) Sink.Write(record);
        else _waiting.Add(record);
    }

    /// <summary>The channel is ready: what waited is recorded, in order.</summary>
    protected void MarkReady()
    {
        if (_ready) return;
        _ready = true;
        foreach (var record in _waiting) Sink.Write(record);
        _waiting.Clear();
    }
}
