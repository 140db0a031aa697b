namespace Workshop.Platform.Presentation;

/// <summary>A named animation state: its clip length in seconds, whether it loops, and where it goes when it ends.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, float length, bool loop)
    {
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    /// <summary>The state a non-looping state moves to when it has played once, or none to hold its last frame.</summary>
    public string? Next { get; set; }
}
