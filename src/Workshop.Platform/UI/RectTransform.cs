using System.Numerics;

namespace Workshop.Platform.UI;

/// <summary>
/// Placement of a UI element inside its parent's rectangle. Layout coordinates follow the screen: x right, y down,
/// anchor (0, 0) is the parent's top-left corner and (1, 1) its bottom-right. Sizes and positions are canvas units,
/// turned into pixels by the canvas scale. The transform's local scale (x, y) scales the element about its pivot,
/// so scale tweens work on UI; rotation is not used by the layout.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The element's own reference point, (0, 0) top-left to (1, 1) bottom-right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Size added to the anchor span; with equal anchors this is the element's size.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Offset of the pivot from the pivot point of the anchor span.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Anchors both corners to the same point of the parent.</summary>
    public void SetAnchors(Vector2 anchor)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
    }

    /// <summary>Fills the parent's rectangle exactly.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>True when a canvas is found up the chain of rect transforms.</summary>
    public bool IsUnderCanvas => UiLayout.TryLayout(this, out _, out _);

    /// <summary>The element's rectangle in screen pixels (layout units for world-space canvases); empty off-canvas.</summary>
    public UiRect ScreenRect => UiLayout.TryLayout(this, out var rect, out _) ? rect : default;

    /// <summary>The pivot's point on the screen.</summary>
    public Vector2 ScreenPosition
    {
        get
        {
            var r = ScreenRect;
            return new Vector2(r.X + r.Width * Pivot.X, r.Y + r.Height * Pivot.Y);
        }
    }

    /// <summary>Moves the element so its pivot lands on a screen point (a label that follows a 3D object).</summary>
    public void SetScreenPosition(Vector2 screenPoint)
    {
        if (!UiLayout.TryParentFrame(this, out var parent, out var scale)) return;
        var basePivot = UiLayout.AnchorPivotPoint(this, parent);
        AnchoredPosition = new Vector2(SafeDivide(screenPoint.X - basePivot.X, scale.X), SafeDivide(screenPoint.Y - basePivot.Y, scale.Y));
    }

    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? 0f : a / b;
}
