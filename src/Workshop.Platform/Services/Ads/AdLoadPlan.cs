namespace Workshop.Platform.Services;

/// <summary>How one load ends: filled or failed with a code, after a latency in real seconds.</summary>
public sealed record AdLoadPlan(bool Fills, double LatencySeconds = 0, AdErrorCode FailCode = AdErrorCode.NoFill, double Revenue = 0.01)
{
    public static AdLoadPlan Fill(double latencySeconds = 0, double revenue = 0.01) => new(true, latencySeconds, Revenue: revenue);

    public static AdLoadPlan Fail(AdErrorCode code = AdErrorCode.NoFill, double latencySeconds = 0) => new(false, latencySeconds, code);
}
