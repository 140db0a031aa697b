namespace Workshop.Platform.Tests.Content;

/// <summary>A nested object of <see cref="PriceTable"/>.</summary>
public sealed class Depth
{
    public int depth;
}
