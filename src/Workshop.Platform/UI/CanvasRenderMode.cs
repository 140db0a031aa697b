namespace Workshop.Platform.UI;

public enum CanvasRenderMode
{
    /// <summary>Covers the window, drawn over the 3D scene.</summary>
    ScreenSpace,

    /// <summary>
    /// A flat panel in the scene (price pads, signs): its layout is in its own units, centred on the canvas
    /// object, and the renderer places it with <see cref="Canvas.CanvasToWorld"/>. Not hit by the pointer.
    /// </summary>
    WorldSpace,
}
