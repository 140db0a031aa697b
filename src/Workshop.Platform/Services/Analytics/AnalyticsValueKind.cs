namespace Workshop.Platform.Services;

public enum AnalyticsValueKind
{
    Text,
    Integer,
    Real,
}
