namespace Workshop.Platform.Services;

/// <summary>
/// The desktop's simulated SDK: loads fill at <see cref="FillRate"/> after a latency around
/// <see cref="LoadLatencySeconds"/>; ads play until their end or until the player presses close.
/// </summary>
public sealed class DesktopAdMediation : SimulatedAdMediation
{
    private readonly Random _random;

    public DesktopAdMediation(World world, AdSimulationOptions? options = null, int? seed = null)
        : base(world, options)
    {
        _random = seed is { } s ? new Random(s) : new Random();
    }

    /// <summary>The share of loads that fill, 0 to 1.</summary>
    public double FillRate { get; set; } = 0.9;

    public double LoadLatencySeconds { get; set; } = 1.0;

    protected override AdLoadPlan DefaultLoadPlan(AdFormat format, string adUnitId)
    {
        // Latency between half and one and a half times the setting, so loads of two units do not land together.
        double latency = Math.Max(0, LoadLatencySeconds) * (0.5 + _random.NextDouble());
        if (_random.NextDouble() >= Math.Clamp(FillRate, 0, 1)) return AdLoadPlan.Fail(AdErrorCode.NoFill, latency);
        double revenue = format == AdFormat.Banner ? 0.0005 + (_random.NextDouble() * 0.001) : 0.005 + (_random.NextDouble() * 0.02);
        return AdLoadPlan.Fill(latency, Math.Round(revenue, 6));
    }

    // The player decides how a show ends, through the overlay's close button.
    protected override AdShowPlan DefaultShowPlan(AdFormat format, string adUnitId) => AdShowPlan.WatchToEnd;
}
