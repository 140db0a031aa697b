using System.Diagnostics;

namespace Workshop.Platform;

/// <summary>
/// Runs a world without a window. Tests step it by hand with fixed deltas; the desktop's headless mode runs it
/// against the wall clock.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultDelta = 1f / 60f;

    private readonly IDisposable? _ownedStore;

    public HeadlessHost(IKeyValueStore store, Log? log = null)
    {
        World = new World(store, log);
        _ownedStore = store as IDisposable;
    }

    public World World { get; }

    public GameClock Clock => World.Clock;

    public InputState Input => World.Input;

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="delta"/> real seconds each.</summary>
    public void Step(int frames = 1, float delta = DefaultDelta)
    {
        for (int i = 0; i < frames; i++) World.Frame(delta);
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void RunFor(float seconds, float delta = DefaultDelta)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(delta);
        double end = Clock.RealTime + seconds - 1e-9;
        while (Clock.RealTime < end) World.Frame(delta);
    }

    /// <summary>Runs frames until the condition holds or the real-time limit passes; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds, float delta = DefaultDelta)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(delta);
        double end = Clock.RealTime + maxSeconds;
        while (!condition())
        {
            if (Clock.RealTime >= end) return false;
            World.Frame(delta);
        }

        return true;
    }

    /// <summary>Runs against the wall clock at about <paramref name="framesPerSecond"/> until quit or cancelled.</summary>
    public void RunRealTime(CancellationToken cancel, double framesPerSecond = 60, double? quitAfterSeconds = null)
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        var frameLength = TimeSpan.FromSeconds(1 / framesPerSecond);
        try
        {
            while (!cancel.IsCancellationRequested && !World.QuitRequested)
            {
                double now = clock.Elapsed.TotalSeconds;
                if (quitAfterSeconds is { } limit && now >= limit) break;
                World.Frame((float)(now - last));
                last = now;
                var spare = frameLength - (clock.Elapsed - TimeSpan.FromSeconds(now));
                if (spare > TimeSpan.Zero) Thread.Sleep(spare);
            }
        }
        finally
        {
            // Quit and save even when a frame threw, as the window does.
            World.NotifyQuit();
        }
    }

    public void Dispose() => _ownedStore?.Dispose();
}
