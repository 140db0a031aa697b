using System.Reflection;

namespace Workshop.Platform;

/// <summary>A pending call of a component method by name, in game time.</summary>
internal sealed class TimedCall
{
    public required Component Owner { get; init; }

    public required string MethodName { get; init; }

    public required MethodInfo Method { get; init; }

    public double Due { get; set; }

    /// <summary>Repeat period in game seconds; negative for a one-shot call.</summary>
    public float Rate { get; init; }

    public int ArmedFrame { get; set; }

    public long Sequence { get; set; }

    public bool Cancelled { get; set; }
}
