namespace Workshop.Platform.Services;

/// <summary>Where the audio ad's icon sits on screen, before its offsets.</summary>
public enum IconAnchor
{
    TopLeft,
    CenterLeft,
    BottomLeft,
    TopRight,
    CenterRight,
    BottomRight,
}
