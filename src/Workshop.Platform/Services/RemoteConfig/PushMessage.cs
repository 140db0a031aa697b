namespace Workshop.Platform.Services;

/// <summary>A push message as the service would deliver it. No stand-in ever receives one.</summary>
public sealed record PushMessage(string From, IReadOnlyDictionary<string, string> Data);
