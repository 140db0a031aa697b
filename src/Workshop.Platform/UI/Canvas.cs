using System.Numerics;

namespace Workshop.Platform.UI;

/// <summary>
/// The root of a UI tree. Children with a <see cref="RectTransform"/> are laid out inside it and drawn in hierarchy
/// order; canvases are drawn by <see cref="SortOrder"/> (higher on top), equal orders in the order they were enabled.
/// A canvas below another canvas starts a tree of its own that covers the screen again.
/// </summary>
public sealed class Canvas : Component
{
    private int _sortOrder;

    /// <summary>The portrait phone screen the layouts are made for.</summary>
    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpace;

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.MatchWidthOrHeight;

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>0 follows the width ratio, 1 the height ratio; used by <see cref="CanvasScaleMode.MatchWidthOrHeight"/>.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Size of a world-space canvas in its own units (the canvas object's scale then applies).</summary>
    public Vector2 WorldSize { get; set; } = new(1f, 1f);

    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            if (IsAlive) System.MarkCanvasOrderDirty();
        }
    }

    public UiSystem System => World.GetOrAddSystem(w => new UiSystem(w));

    /// <summary>Screen pixels per canvas unit at the current screen size (1 for world-space canvases).</summary>
    public float ScaleFactor => RenderMode == CanvasRenderMode.WorldSpace ? 1f : ComputeScaleFactor(System.ScreenSize);

    /// <summary>The area children are laid out in: the whole screen, or the world-space panel centred on the object.</summary>
    public UiRect RootRect => RenderMode == CanvasRenderMode.WorldSpace
        ? new UiRect(-WorldSize.X * 0.5f, -WorldSize.Y * 0.5f, WorldSize.X, WorldSize.Y)
        : new UiRect(0f, 0f, System.ScreenSize.X, System.ScreenSize.Y);

    internal int EnableSequence { get; set; }

    public float ComputeScaleFactor(Vector2 screenSize)
    {
        var reference = ReferenceResolution;
        if (reference.X <= 0f || reference.Y <= 0f || screenSize.X <= 0f || screenSize.Y <= 0f) return 1f;
        float byWidth = screenSize.X / reference.X;
        float byHeight = screenSize.Y / reference.Y;
        return ScaleMode switch
        {
            CanvasScaleMode.Fit => MathF.Min(byWidth, byHeight),
            CanvasScaleMode.ConstantPixelSize => 1f,
            _ => MathF.Pow(2f, float.Lerp(MathF.Log2(byWidth), MathF.Log2(byHeight), Math.Clamp(MatchWidthOrHeight, 0f, 1f))),
        };
    }

    /// <summary>
    /// Where a point of a world-space canvas's layout lies in the world. Layout y grows downwards, so it maps to
    /// the canvas object's -Y axis; the panel lies in the object's local XY plane.
    /// </summary>
    public Vector3 CanvasToWorld(Vector2 canvasPoint) => Transform.TransformPoint(new Vector3(canvasPoint.X, -canvasPoint.Y, 0f));

    protected internal override void OnEnable() => System.Register(this);

    protected internal override void OnDisable() => System.Unregister(this);
}
