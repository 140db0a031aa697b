using System.Globalization;

namespace Workshop.Platform.Services;

/// <summary>
/// The value bookkeeping every remote-configuration stand-in shares: defaults, fetched and active values. Where
/// fetched values come from is the subclass's business.
/// </summary>
public abstract class RemoteConfigServiceBase : IRemoteConfigService
{
    private readonly Dictionary<string, string> _defaults = new();
    private Dictionary<string, string> _active = new();
    private Dictionary<string, string>? _fetched;

    protected RemoteConfigServiceBase(World world)
    {
        World = world;
    }

    // Never raised: the stand-ins have no push channel. Declared so game code can subscribe as it would.
#pragma warning disable CS0067
    public event Action<PushMessage>? MessageReceived;

    public event Action<string>? TokenReceived;
#pragma warning restore CS0067

    public RemoteConfigFetchStatus LastFetchStatus { get; private set; } = RemoteConfigFetchStatus.Pending;

    public RemoteConfigFailureReason LastFailureReason { get; private set; }

    protected World World { get; }

    public void SetDefaults(IReadOnlyDictionary<string, string> defaults)
    {
        foreach (var (key, value) in defaults) _defaults[key] = value ?? string.Empty;
    }

    public void Fetch(TimeSpan cacheExpiration, Action? completed = null) => BeginFetch(() => completed?.Invoke());

    public void FetchAndActivate(Action<bool>? completed = null) =>
        BeginFetch(() =>
        {
            bool changed = LastFetchStatus == RemoteConfigFetchStatus.Success && ActivateFetched();
            completed?.Invoke(changed);
        });

    public void Activate(Action<bool>? completed = null)
    {
        World.MainThread.Post(() =>
        {
            bool changed = ActivateFetched();
            completed?.Invoke(changed);
        });
    }

    public string GetString(string key)
    {
        if (_active.TryGetValue(key, out var remote)) return remote;
        return _defaults.TryGetValue(key, out var fallback) ? fallback : string.Empty;
    }

    public long GetLong(string key)
    {
        var text = GetString(key).Trim();
        if (text.Length == 0) return 0;
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole)) return whole;
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real) && double.IsFinite(real)
            && Math.Abs(real) < long.MaxValue)
        {
            return (long)real;
        }

        World.Log.Warning($"Remote config: \"{key}\" is not a whole number (\"{text}\"), reading 0.");
        return 0;
    }

    /// <summary>Starts one fetch; the subclass calls <paramref name="finish"/> once (or never, for a fetch that hangs).</summary>
    protected abstract void StartFetch(Action<FetchResult> finish);

    /// <summary>What one fetch produced: its status, the failure reason and, on success, the remote values.</summary>
    protected readonly record struct FetchResult(
        RemoteConfigFetchStatus Status,
        RemoteConfigFailureReason Reason,
        IReadOnlyDictionary<string, string>? Values);

    private void BeginFetch(Action done)
    {
        StartFetch(result => World.MainThread.Post(() =>
        {
            LastFetchStatus = result.Status;
            LastFailureReason = result.Status == RemoteConfigFetchStatus.Failure ? result.Reason : RemoteConfigFailureReason.None;
            if (result.Status == RemoteConfigFetchStatus.Success) _fetched = new Dictionary<string, string>(result.Values ?? new Dictionary<string, string>());
            done();
        }));
    }

    private bool ActivateFetched()
    {
        if (_fetched is null) return false;
        bool changed = _fetched.Count != _active.Count || _fetched.Any(kv => !_active.TryGetValue(kv.Key, out var v) || v != kv.Value);
        _active = _fetched;
        _fetched = null;
        return changed;
    }
}
