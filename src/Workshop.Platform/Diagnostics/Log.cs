namespace Workshop.Platform;

/// <summary>
/// The engine log. Text is passed through as-is, so colour tags written by game code stay literal.
/// Game code reaches it through <see cref="Current"/>; the host installs the sinks.
/// </summary>
public sealed class Log
{
    private readonly List<ILogSink> _sinks = new();
    private readonly object _gate = new();

    /// <summary>The log the running world writes to. Replaced by each new world.</summary>
    public static Log Current { get; set; } = new();

    public void AddSink(ILogSink sink)
    {
        lock (_gate) _sinks.Add(sink);
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_gate) _sinks.Remove(sink);
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            foreach (var sink in _sinks)
            {
                try
                {
                    sink.Write(level, message);
                }
                catch (IOException)
                {
                    // A failing sink (full disk, closed console) must not take the game down with it.
                }
            }
        }
    }
}
