namespace Workshop.Platform.Services;

public enum AttributionEnvironment
{
    Sandbox,
    Production,
}
