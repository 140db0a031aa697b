namespace Workshop.Platform.Services;

/// <summary>
/// The remote-configuration side of the event-analytics service: registered defaults, fetched remote values and
/// the push-message events. Completions are posted to the main-thread queue and arrive on a later frame.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>Raised when a push message arrives; the stand-ins never raise it.</summary>
    event Action<PushMessage>? MessageReceived;

    /// <summary>Raised when a push registration token arrives; the stand-ins never raise it.</summary>
    event Action<string>? TokenReceived;

    RemoteConfigFetchStatus LastFetchStatus { get; }

    RemoteConfigFailureReason LastFailureReason { get; }

    /// <summary>Registers the values answered for keys that have no activated remote value; a key set again is replaced.</summary>
    void SetDefaults(IReadOnlyDictionary<string, string> defaults);

    /// <summary>
    /// Fetches remote values without activating them. <paramref name="completed"/> runs on a later frame, after
    /// <see cref="LastFetchStatus"/> and <see cref="LastFailureReason"/> were set, whatever the outcome.
    /// </summary>
    void Fetch(TimeSpan cacheExpiration, Action? completed = null);

    /// <summary>Fetches, then makes the fetched values active; <paramref name="completed"/> gets whether values changed.</summary>
    void FetchAndActivate(Action<bool>? completed = null);

    /// <summary>Makes the last fetched values active; <paramref name="completed"/> gets whether values changed.</summary>
    void Activate(Action<bool>? completed = null);

    /// <summary>The active remote value, else the registered default, else "".</summary>
    string GetString(string key);

    /// <summary><see cref="GetString"/> as a whole number; 0 when empty or not a number.</summary>
    long GetLong(string key);
}
