namespace Workshop.Platform.Services;

/// <summary>An ad-revenue record for the attribution SDK: where the revenue came from and how much.</summary>
public sealed record AdRevenueRecord(string Source)
{
    public double Revenue { get; init; }

    public string Currency { get; init; } = "USD";

    public string Network { get; init; } = string.Empty;

    public string AdUnit { get; init; } = string.Empty;

    public string Placement { get; init; } = string.Empty;
}
