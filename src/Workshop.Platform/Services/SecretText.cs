namespace Workshop.Platform.Services;

/// <summary>How secrets and device ids appear in the log: never in the clear, only their length.</summary>
public static class SecretText
{
    public static string Mask(string? secret) =>
        string.IsNullOrEmpty(secret) ? "<empty>" : $"<hidden, {secret.Length} chars>";
}
