namespace Workshop.Platform.Presentation;

/// <summary>Moves from one state (or any state, when <see cref="From"/> is null) to another when its condition holds.</summary>
public sealed record AnimatorTransition(string? From, string To, string Parameter, AnimatorConditionMode Mode, float Threshold = 0f);
