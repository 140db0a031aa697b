using System.Globalization;

namespace Workshop.Platform.Tests.Content;

/// <summary>A record shaped like the game's price tables: public fields, nested lists and objects, one property.</summary>
public sealed class PriceTable
{
    public int floor;
    public float multiplier;
    public List<PriceRow>? rows;
    public int[]? levels;
    public long big;
    public double ratio;
    public string? name;
    public Depth? inner;
    public int withInitialiser = 5;

    public int Level { get; set; }

    public string Describe() => string.Create(CultureInfo.InvariantCulture,
        $"floor={floor} multiplier={multiplier} rows={List(rows?.Select(r => $"{r.id}:{r.price}"))} " +
        $"levels={List(levels?.Select(l => l.ToString(CultureInfo.InvariantCulture)))} big={big} ratio={ratio} " +
        $"name={name ?? "null"} inner={(inner is null ? "null" : inner.depth.ToString(CultureInfo.InvariantCulture))} " +
        $"Level={Level} withInitialiser={withInitialiser}");

    private static string List(IEnumerable<string>? items) => items is null ? "null" : $"[{string.Join(",", items)}]";
}
