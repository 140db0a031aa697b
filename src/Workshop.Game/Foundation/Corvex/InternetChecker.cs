using System.Collections;
using Workshop.Platform;
using Workshop.Platform.Services;

namespace Workshop.Game.Foundation.Corvex;

/// <summary>
/// Tests the connection over and over: with the network reachable it pings three resolvers and counts the device
/// online when any answers within <see cref="MaxResponseTime"/>. The result is kept for the whole run, beyond this
/// component, which belongs to its scene: each scene that reacts to connectivity carries its own checker.
/// </summary>
public sealed class InternetChecker : Component
{
    private static readonly AmbientEvent<Action<bool>> AvailabilityChanged = new();

    /// <summary>Ping targets: well-known public DNS resolvers.</summary>
    public string IP1 = "8.8.8.8";
    public string IP2 = "1.1.1.1";
    public string IP3 = "9.9.9.9";

    /// <summary>Real seconds between the end of one check and the start of the next.</summary>
    public float CheckDelay = 2f;

    /// <summary>Real seconds a check waits for a ping answer.</summary>
    public float MaxResponseTime = 3f;

    private const float PollSeconds = 0.05f;

    // One wait for every poll of every check.
    private readonly WaitForSecondsRealtime _poll = new(PollSeconds);

    private bool _exInternetStatus = true;
    private bool _isRunning;
    private Coroutine? _check;

    /// <summary>Raised in the current world when the result changes, never for a repeated one.</summary>
    public static event Action<bool>? InternetAvailabilityChanged
    {
        add => AvailabilityChanged.Add(value);
        remove => AvailabilityChanged.Remove(value);
    }

    /// <summary>The last result in the current world; true until the first check has said otherwise.</summary>
    public static bool InternetAvailable => World.Current is not { } world || InternetStatus.Of(world).Available;

    protected override void Awake() => StartIfIdle();

    protected override void Update() => StartIfIdle();

    // A check cut short by deactivation must not leave the checker thinking one still runs: it would never check again.
    protected override void OnDisable()
    {
        StopCoroutine(_check);
        _isRunning = false;
    }

    private void StartIfIdle()
    {
        if (!_isRunning) _check = StartCoroutine(Check());
    }

    private IEnumerator Check()
    {
        bool success = false;
        _isRunning = true;
        var connectivity = PlatformServices.Of(World).Connectivity;
        if (connectivity.IsNetworkReachable)
        {
            PingRequest[] pings = [connectivity.StartPing(IP1), connectivity.StartPing(IP2), connectivity.StartPing(IP3)];
            double exitTime = World.Clock.RealTime + MaxResponseTime;
            yield return null;
            while (World.Clock.RealTime < exitTime)
            {
                if (Array.Exists(pings, p => p.IsDone))
                {
                    success = true;
                    break;
                }

                yield return _poll;
            }
        }

        InternetStatus.Of(World).Available = success;
        if (success != _exInternetStatus)
        {
            _exInternetStatus = success;
            AvailabilityChanged.In(World)?.Invoke(success);
        }

        yield return new WaitForSecondsRealtime(CheckDelay);
        _isRunning = false;
    }
}
