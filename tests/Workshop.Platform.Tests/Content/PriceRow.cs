namespace Workshop.Platform.Tests.Content;

/// <summary>One row of <see cref="PriceTable"/>.</summary>
public sealed class PriceRow
{
    public string? id;
    public int price;
}
