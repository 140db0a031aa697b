namespace Workshop.Platform.Services;

/// <summary>What the SDK tells about one ad: its unit, format, the network that served it, placement and revenue (USD).</summary>
public sealed record AdInfo(string AdUnitId, AdFormat Format, string NetworkName, string Placement, double Revenue)
{
    /// <summary>The format as the SDK names it in revenue reports.</summary>
    public string FormatLabel => Format switch
    {
        AdFormat.Interstitial => "INTER",
        AdFormat.Rewarded => "REWARDED",
        _ => "BANNER",
    };
}
