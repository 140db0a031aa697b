namespace Workshop.Platform.Services;

/// <summary>Timings of the simulated SDK, all in real seconds.</summary>
public sealed record AdSimulationOptions
{
    public double InitializeSeconds { get; init; } = 0.1;

    public double InterstitialSeconds { get; init; } = 5;

    public double RewardedSeconds { get; init; } = 15;

    /// <summary>How long a full-screen ad plays before its close button appears.</summary>
    public double CloseButtonDelaySeconds { get; init; } = 3;

    /// <summary>Whether an ad that played to the end closes itself (so a headless run never waits for a press).</summary>
    public bool CloseAtEnd { get; init; } = true;

    public string NetworkName { get; init; } = "Simulated Network";

    public AdReward Reward { get; init; } = new("coins", 1);
}
