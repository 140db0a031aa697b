/*
 * Supplies configuration values, preferring the remote service and falling back to the price
 * tables shipped with the game. Init fills the local settings, hands them to the service as
 * defaults and starts a fetch. When the fetch ends, OnFetchFinished runs on the main thread, and
 * CompleteAfterDelay announces readiness after ReadyDelay, whatever the outcome. Init has to run
 * before GetParameter can find a local value.
 */
using System.Collections;
using Workshop.Platform;
using Workshop.Platform.Services;

namespace Workshop.Game.Corvex;

/// <summary>
/// The provider the game uses: local defaults plus the remote service's values. It lives for the whole process;
/// the loading scene initialises it and waits for <see cref="BaseRemoteConfigProvider.FetchCompleted"/>.
/// </summary>
public sealed class RemoteConfigProvider : BaseRemoteConfigProvider
{
    /// <summary>Real seconds between the fetch finishing and the values being declared ready.</summary>
    public const float ReadyDelay = 4f;

    private IRemoteConfigService? _service;

    protected internal override void Awake() => World.DontDestroyOnLoad(GameObject);

    private IRemoteConfigService Service => _service ??= GameServices.RemoteConfig(World);

    public override void Init()
    {
        Log.Info("workers_prices 1: ");
        _settings = new RemoteConfigSettings();
        Log.Info("workers_prices:2 ");
        foreach (var (key, resource) in RemoteConfigDefaults.PriceTables)
        {
            var text = ContentFolder.Current.LoadText(resource);
            if (text is null)
            {
                // Without its shipped table the key still needs a default the price readers can survive.
                Log.Error($"RemoteConfigProvider: the price table '{resource}' is missing; '{key}' has no local default.");
                // One missing table doesn't stop the others; for this key GetParameter returns
                // null unless the service has a value.
                continue;
            }

            _settings.AddParameter(key, text);
        }

        // The service gets its own dictionary, so parameters added to _settings later don't alter
        // it.
        var defaults = new Dictionary<string, object>(_settings.Parameters);
        _ = Service.SetDefaultsAsync(defaults);
        // The continuation also runs when the fetch task fails or is cancelled. It runs on a pool
        // thread, so the handler is posted to the main thread, where it can start a coroutine.
        Service.FetchAsync(TimeSpan.Zero).ContinueWith(
            _ => World.MainThread.Post(OnFetchFinished),
            TaskScheduler.Default);
    }

    public override string? GetParameter(string key)
    {
        try
        {
            var remote = Service.GetValue(key).StringValue;
            // An empty remote string counts as no value, so the local table is tried next.
            if (!string.IsNullOrEmpty(remote)) return remote;
            var local = _settings!.Find(key);
            if (local is not null) return local;
            Log.Error("RemoteConfigProvider: You are trying to get not assigned parameter. Key = " + key);
            return null;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Log.Error($"RemoteConfigProvider ({GameObject.Path}): lookup of '{key}' failed: {ex.Message}");
            return null;
        }
    }

    private void OnFetchFinished()
    {
        if (!IsAlive) return;
        var info = Service.Info;
        switch (info.LastFetchStatus)
        {
            case RemoteFetchStatus.Success:
                Log.Info("RemoteConfigProvider: fetch succeeded, requesting fetch-and-activate");
                // Activation is not awaited: the countdown to readiness starts at once, whether or
                // not activation has finished.
                _ = Service.FetchAndActivateAsync();
                break;
            case RemoteFetchStatus.Failure:
                if (info.LastFetchFailureReason is RemoteFetchFailureReason.Throttled or RemoteFetchFailureReason.Error)
                {
                    Log.Info($"<color=red>RemoteConfigProvider: fetch failed: {info.LastFetchFailureReason}</color>");
                }

                break;
            case RemoteFetchStatus.Pending:
                Log.Info("<color=red>RemoteConfigProvider: fetch status is Pending</color>");
                break;
        }

        // Failed and pending fetches get here too, so a scene waiting for completion is released
        // and can use local values.
        StartCoroutine(CompleteAfterDelay());
    }

    private IEnumerator CompleteAfterDelay()
    {
        yield return new WaitForSecondsRealtime(ReadyDelay);
        InvokeFetchComplete();
    }
}
