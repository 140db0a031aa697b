using System.Numerics;

namespace Workshop.Platform.UI;

/// <summary>
/// The world's UI: the window size, the enabled canvases and world labels, layout, the draw list, hit testing and
/// pointer routing. Get it with <c>world.GetOrAddSystem(w => new UiSystem(w))</c>. The pointer is read from
/// <see cref="World.Input"/> once per frame, on the first question about it or at the tween step at the latest;
/// clicks and slider drags are delivered at the tween step, so they happen after this frame's updates.
/// </summary>
public sealed partial class UiSystem : IFrameStepSystem
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = new();
    private readonly List<WorldLabel> _labels = new();
    private readonly List<LabelClearance> _clearances = new();
    private readonly UiLayout _layout = new();
    private Vector2 _screenSize = Canvas.DefaultReferenceResolution;
    private bool _orderDirty;
    private int _enableSequence;
    private bool _badSizeLogged;

    public UiSystem(World world) => _world = world;

    /// <summary>The window's drawable size in pixels. Non-positive sizes (a minimised window) are ignored.</summary>
    public Vector2 ScreenSize
    {
        get => _screenSize;
        set
        {
            if (value.X > 0f && value.Y > 0f && float.IsFinite(value.X) && float.IsFinite(value.Y))
            {
                _screenSize = value;
                return;
            }

            if (_badSizeLogged) return;
            _badSizeLogged = true;
            _world.Log.Warning($"UI: ignoring screen size {value}; keeping {_screenSize}.");
        }
    }

    /// <summary>Enabled canvases in draw order (sort order, then the order they were enabled).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return _canvases;
        }
    }

    /// <summary>Enabled world labels, for the renderer to project and draw after the 3D scene.</summary>
    public IReadOnlyList<WorldLabel> WorldLabels => _labels;

    /// <summary>Enabled places world labels keep off, such as the player's figure.</summary>
    public IReadOnlyList<LabelClearance> LabelClearances => _clearances;

    /// <summary>
    /// Clears <paramref name="items"/> and fills it with every visible graphic in draw order (first drawn first).
    /// Fully transparent graphics and empty texts are left out. Allocates nothing once the list has grown.
    /// </summary>
    public void CollectDrawList(List<UiDrawItem> items)
    {
        items.Clear();
        BuildLayout();
        foreach (var node in _layout.Nodes)
        {
            var g = node.Graphic;
            var tint = g.TintSource is { IsAlive: true } control ? control.CurrentTint : Vector4.One;
            var color = g.Color * tint;
            color.W *= node.Alpha;
            if (color.W <= 0f) continue;
            switch (g)
            {
                case Image image:
                    items.Add(new UiDrawItem
                    {
                        Kind = UiDrawKind.Image, Canvas = node.Canvas, Source = g, Rect = node.Rect, Color = color,
                        Sprite = string.IsNullOrEmpty(image.Sprite) ? null : image.Sprite, FillMethod = image.FillMethod,
                        FillOrigin = image.FillOrigin, FillClockwise = image.FillClockwise, FillAmount = image.FillAmount,
                        PreserveAspect = image.PreserveAspect,
                    });
                    break;
                case Text text when text.Value.Length > 0:
                    items.Add(new UiDrawItem
                    {
                        Kind = UiDrawKind.Text, Canvas = node.Canvas, Source = g, Rect = node.Rect, Color = color,
                        Text = text.Value, FontSize = text.FontSize * MathF.Abs(node.PixelScale), Alignment = text.Alignment,
                        Bold = text.Bold, Outline = text.Outline, BestFit = text.BestFit, OutlineColor = text.OutlineColor with { W = text.OutlineColor.W * color.W },
                    });
                    break;
            }
        }
    }

    /// <summary>
    /// The topmost graphic at a screen point that catches the pointer: a raycast target, under no canvas group that
    /// lets rays through, whose filter (if any) accepts the point. World-space canvases are not hit.
    /// </summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        BuildLayout(screenOnly: true);
        var nodes = _layout.Nodes;
        for (int i = nodes.Count - 1; i >= 0; i--)
        {
            var node = nodes[i];
            var g = node.Graphic;
            if (!g.RaycastTarget || !node.BlocksRaycasts) continue;
            // A popup scaled to nothing (before its pop-in) must not catch taps at its pivot.
            if (node.Rect.Width <= 0f || node.Rect.Height <= 0f) continue;
            if (!node.Rect.Contains(screenPoint) || !FilterAccepts(g, screenPoint)) continue;
            return g;
        }

        return null;
    }

    /// <summary>The control that a press on this graphic works: the nearest button, toggle or slider at or above it.</summary>
    public static Selectable? ControlOf(Graphic? graphic)
    {
        if (graphic is null) return null;
        for (var t = graphic.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Selectable>() is { Enabled: true } control) return control;
            if (t.GameObject.GetComponent<Canvas>() is not null) return null;
        }

        return null;
    }

    /// <summary>A world point on this window's screen; see <see cref="ScreenProjection.WorldToScreenPoint"/>.</summary>
    public Vector3 WorldToScreenPoint(Matrix4x4 view, Matrix4x4 projection, Vector3 world) =>
        ScreenProjection.WorldToScreenPoint(view, projection, _screenSize, world);

    /// <summary>The ray through a point of this window; see <see cref="ScreenProjection.TryScreenPointToRay"/>.</summary>
    public bool TryScreenPointToRay(Matrix4x4 view, Matrix4x4 projection, Vector2 screenPoint, out Vector3 origin, out Vector3 direction) =>
        ScreenProjection.TryScreenPointToRay(view, projection, _screenSize, screenPoint, out origin, out direction);

    internal void Register(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        canvas.EnableSequence = ++_enableSequence;
        _canvases.Add(canvas);
        _orderDirty = true;
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void Register(WorldLabel label)
    {
        if (!_labels.Contains(label)) _labels.Add(label);
    }

    internal void Unregister(WorldLabel label) => _labels.Remove(label);

    internal void Register(LabelClearance clearance)
    {
        if (!_clearances.Contains(clearance)) _clearances.Add(clearance);
    }

    internal void Unregister(LabelClearance clearance) => _clearances.Remove(clearance);

    internal void MarkCanvasOrderDirty() => _orderDirty = true;

    private void BuildLayout(bool screenOnly = false)
    {
        SortCanvases();
        _layout.Build(_canvases, screenOnly);
    }

    private void SortCanvases()
    {
        if (!_orderDirty) return;
        _orderDirty = false;

        // Insertion sort: stable, no allocation, and there are only a handful of canvases.
        for (int i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            int j = i - 1;
            while (j >= 0 && Compare(_canvases[j], c) > 0)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }

            _canvases[j + 1] = c;
        }
    }

    private static int Compare(Canvas a, Canvas b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.EnableSequence.CompareTo(b.EnableSequence);

    private static bool FilterAccepts(Graphic graphic, Vector2 screenPoint)
    {
        var filter = graphic.GameObject.GetComponent<IRaycastFilter>();
        if (filter is null || filter is Component { Enabled: false }) return true;
        try
        {
            return filter.IsRaycastLocationValid(screenPoint);
        }
        catch (Exception ex)
        {
            // A broken filter lets the pointer through rather than swallowing every tap.
            if (filter is Component c) World.ReportException(c, nameof(IRaycastFilter.IsRaycastLocationValid), ex);
            else Log.Current.Error($"Exception in raycast filter on {graphic.GameObject.Path}: {ex}");
            return false;
        }
    }
}
