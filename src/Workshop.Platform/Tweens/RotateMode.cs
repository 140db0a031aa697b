namespace Workshop.Platform.Tweens;

public enum RotateMode
{
    /// <summary>Turn the short way round between the two orientations.</summary>
    Shortest,

    /// <summary>Interpolate each Euler angle over its whole difference, so turns past 360° are kept.</summary>
    Full,
}
