namespace Workshop.Platform.Tweens;

/// <summary>One axis of a position or scale, for single-axis tweens.</summary>
public enum Axis
{
    X,
    Y,
    Z,
}
