namespace Workshop.Platform;

/// <summary>
/// The two clocks of a world: game time (scaled by <see cref="TimeScale"/>, frozen at 0) and real time.
/// Only the host advances them, once per frame, so every reader in a frame sees the same instant.
/// </summary>
public sealed class GameClock
{
    /// <summary>The longest frame the clocks accept; a stall (debugger, window drag) is not a leap in the game.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    /// <summary>Length of one physics step in game seconds.</summary>
    public const float FixedDeltaTime = 0.02f;

    private float _timeScale = 1f;

    /// <summary>Game seconds since the world began.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the world began.</summary>
    public double RealTime { get; private set; }

    /// <summary>Game seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Frames begun so far; 0 during the first frame.</summary>
    public int FrameCount { get; private set; } = -1;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Begins a frame of <paramref name="realDelta"/> real seconds.</summary>
    public void Advance(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f) realDelta = 0f;
        if (realDelta > MaxDeltaTime) realDelta = MaxDeltaTime;
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        DeltaTime = realDelta * _timeScale;
        RealTime += realDelta;
        Time += DeltaTime;
    }
}
