using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Workshop.Desktop.Bench;

/// <summary>Average time per frame spent in named parts of the loop, to see where a frame goes.</summary>
internal sealed class FrameSections
{
    private readonly List<(string Name, double Total)> _sections = new();
    private long _mark;
    private int _frames;
    private bool _counting;

    public void BeginFrame(bool count)
    {
        _counting = count;
        if (count) _frames++;
        _mark = Stopwatch.GetTimestamp();
    }

    /// <summary>Ends the running section under this name and starts the next.</summary>
    public void Mark(string name)
    {
        long now = Stopwatch.GetTimestamp();
        if (_counting)
        {
            double ms = Stopwatch.GetElapsedTime(_mark, now).TotalMilliseconds;
            int i = _sections.FindIndex(s => s.Name == name);
            if (i < 0) _sections.Add((name, ms));
            else _sections[i] = (name, _sections[i].Total + ms);
        }

        _mark = now;
    }

    public string Describe()
    {
        var text = new StringBuilder();
        foreach (var (name, total) in _sections)
        {
            if (text.Length > 0) text.Append(", ");
            text.Append(CultureInfo.InvariantCulture, $"{name} {total / Math.Max(1, _frames):F2}");
        }

        return text.Append(" ms per frame").ToString();
    }
}
