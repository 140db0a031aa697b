namespace Workshop.Platform.UI;

/// <summary>How a screen-space canvas turns its reference resolution into the window's pixels.</summary>
public enum CanvasScaleMode
{
    /// <summary>
    /// Blends the width and height ratios by <see cref="Canvas.MatchWidthOrHeight"/> (0 = width, 1 = height) in log
    /// space, so halving one side and doubling the other keeps the scale at 1 with the default blend of 0.5.
    /// </summary>
    MatchWidthOrHeight,

    /// <summary>The smaller ratio: the whole reference layout fits inside the window.</summary>
    Fit,

    /// <summary>One canvas unit is one pixel.</summary>
    ConstantPixelSize,
}
