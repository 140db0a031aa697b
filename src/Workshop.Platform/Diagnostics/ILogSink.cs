namespace Workshop.Platform;

/// <summary>Receives every log line; the console, the log file and test collectors are sinks.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
