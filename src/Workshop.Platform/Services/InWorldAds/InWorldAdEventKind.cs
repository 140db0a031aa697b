namespace Workshop.Platform.Services;

public enum InWorldAdEventKind
{
    Loaded,
    LoadFailed,
    Impression,
    Clicked,
    Paid,
}
