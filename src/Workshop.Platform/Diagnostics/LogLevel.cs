namespace Workshop.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
