namespace Workshop.Platform;

/// <summary>Yielded from a timed sequence: resume after this frame's late updates and drawing.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
