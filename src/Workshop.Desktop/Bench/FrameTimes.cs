using System.Globalization;

namespace Workshop.Desktop.Bench;

/// <summary>Collected frame times and their median and 99th percentile.</summary>
internal sealed class FrameTimes
{
    private readonly List<double> _ms = new();

    public int Count => _ms.Count;

    public void Add(double milliseconds) => _ms.Add(milliseconds);

    public double Percentile(double p)
    {
        if (_ms.Count == 0) return double.NaN;
        var sorted = _ms.Order().ToArray();
        int index = (int)Math.Ceiling((p / 100.0 * sorted.Length) - 1);
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }

    public string Describe() => string.Create(
        CultureInfo.InvariantCulture,
        $"median {Percentile(50):F2} ms, p99 {Percentile(99):F2} ms over {Count} frames");
}
