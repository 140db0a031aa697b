namespace Workshop.Platform.Services;

/// <summary>One ping, done once its answer time has come on the real clock (never, when nothing answers).</summary>
public sealed class PingRequest
{
    private readonly GameClock _clock;
    private readonly double _answerAt;

    internal PingRequest(GameClock clock, string address, double? latencySeconds)
    {
        _clock = clock;
        Address = address;
        _answerAt = latencySeconds is { } l ? clock.RealTime + Math.Max(0, l) : double.PositiveInfinity;
        Latency = latencySeconds;
    }

    public string Address { get; }

    public bool IsDone => _clock.RealTime + 1e-9 >= _answerAt;

    /// <summary>The round trip in milliseconds once done, else -1.</summary>
    public int TimeMs => IsDone && Latency is { } l ? (int)Math.Round(l * 1000) : -1;

    private double? Latency { get; }
}
