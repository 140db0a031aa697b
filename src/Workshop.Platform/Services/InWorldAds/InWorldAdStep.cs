namespace Workshop.Platform.Services;

/// <summary>One scripted report of an in-world placement, so many real seconds after the placement started.</summary>
public sealed record InWorldAdStep(InWorldAdEventKind Kind, double AfterSeconds, string Error = "", double Value = 0);
