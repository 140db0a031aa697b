using System.Numerics;

namespace Workshop.Platform.UI;

/// <summary>
/// Lays out the UI trees: single elements on demand (walking up to their canvas), and whole canvases top-down once
/// per query into a reused list, which the draw list and the hit test both read.
/// </summary>
internal sealed class UiLayout
{
    private readonly List<UiNode> _nodes = new();

    /// <summary>Graphics in draw order: canvases by sort order, then parents before children, siblings by index.</summary>
    public List<UiNode> Nodes => _nodes;

    /// <param name="screenOnly">Leave out world-space canvases, which the pointer never hits.</param>
    public void Build(List<Canvas> canvasesInOrder, bool screenOnly = false)
    {
        _nodes.Clear();
        foreach (var canvas in canvasesInOrder)
        {
            if (!canvas.IsActiveAndEnabled || (screenOnly && canvas.RenderMode == CanvasRenderMode.WorldSpace)) continue;
            var parts = UiParts.Of(canvas.GameObject);
            float scale = canvas.ScaleFactor;
            float alpha = 1f;
            bool interactable = true, blocks = true;
            ApplyGroup(parts.Group, ref alpha, ref interactable, ref blocks);
            AddGraphic(parts.Graphic, canvas, canvas.RootRect, scale, alpha, interactable, blocks);
            VisitChildren(canvas.Transform, canvas, canvas.RootRect, new Vector2(scale, scale), alpha, interactable, blocks);
        }
    }

    private void VisitChildren(Transform parent, Canvas canvas, UiRect parentRect, Vector2 parentScale, float alpha, bool interactable, bool blocks)
    {
        var children = parent.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var go = children[i].GameObject;
            if (!go.ActiveInHierarchy) continue;
            var parts = UiParts.Of(go);
            if (parts.Canvas is not null || parts.Rect is null) continue;
            Place(parts.Rect, parentRect, parentScale, out var rect, out var scale);
            float a = alpha;
            bool inter = interactable, block = blocks;
            ApplyGroup(parts.Group, ref a, ref inter, ref block);
            AddGraphic(parts.Graphic, canvas, rect, scale.Y, a, inter, block);
            VisitChildren(go.Transform, canvas, rect, scale, a, inter, block);
        }
    }

    private void AddGraphic(Graphic? graphic, Canvas canvas, UiRect rect, float pixelScale, float alpha, bool interactable, bool blocks)
    {
        if (graphic is null || !graphic.Enabled) return;
        _nodes.Add(new UiNode(graphic, canvas, rect, pixelScale, alpha, interactable, blocks));
    }

    private static void ApplyGroup(CanvasGroup? group, ref float alpha, ref bool interactable, ref bool blocks)
    {
        if (group is null || !group.Enabled) return;
        alpha *= group.Alpha;
        interactable &= group.Interactable;
        blocks &= group.BlocksRaycasts;
    }

    /// <summary>The rectangle and pixels-per-unit of an element, or false when no canvas is above it.</summary>
    public static bool TryLayout(RectTransform rt, out UiRect rect, out Vector2 scale)
    {
        if (rt.GameObject.GetComponent<Canvas>() is { } canvas)
        {
            rect = canvas.RootRect;
            scale = new Vector2(canvas.ScaleFactor);
            return true;
        }

        if (!TryParentFrame(rt, out var parentRect, out var parentScale))
        {
            rect = default;
            scale = Vector2.One;
            return false;
        }

        Place(rt, parentRect, parentScale, out rect, out scale);
        return true;
    }

    /// <summary>The rectangle an element is laid out in: its parent's, or its canvas's.</summary>
    public static bool TryParentFrame(RectTransform rt, out UiRect rect, out Vector2 scale)
    {
        rect = default;
        scale = Vector2.One;
        var parent = rt.Transform.Parent?.GameObject;
        if (parent is null) return false;
        if (parent.GetComponent<Canvas>() is { } canvas)
        {
            rect = canvas.RootRect;
            scale = new Vector2(canvas.ScaleFactor);
            return true;
        }

        return parent.GetComponent<RectTransform>() is { } parentRt && TryLayout(parentRt, out rect, out scale);
    }

    /// <summary>Where the pivot sits before the anchored position moves it: the pivot's share of the anchor span.</summary>
    public static Vector2 AnchorPivotPoint(RectTransform rt, UiRect parent)
    {
        var (x0, x1) = Span(parent.X, parent.Width, rt.AnchorMin.X, rt.AnchorMax.X);
        var (y0, y1) = Span(parent.Y, parent.Height, rt.AnchorMin.Y, rt.AnchorMax.Y);
        return new Vector2(x0 + (x1 - x0) * rt.Pivot.X, y0 + (y1 - y0) * rt.Pivot.Y);
    }

    public static void Place(RectTransform rt, UiRect parent, Vector2 parentScale, out UiRect rect, out Vector2 scale)
    {
        var (x0, x1) = Span(parent.X, parent.Width, rt.AnchorMin.X, rt.AnchorMax.X);
        var (y0, y1) = Span(parent.Y, parent.Height, rt.AnchorMin.Y, rt.AnchorMax.Y);
        var own = rt.Transform.LocalScale;
        float width = ((x1 - x0) + rt.SizeDelta.X * parentScale.X) * own.X;
        float height = ((y1 - y0) + rt.SizeDelta.Y * parentScale.Y) * own.Y;
        float pivotX = x0 + (x1 - x0) * rt.Pivot.X + rt.AnchoredPosition.X * parentScale.X;
        float pivotY = y0 + (y1 - y0) * rt.Pivot.Y + rt.AnchoredPosition.Y * parentScale.Y;
        float left = pivotX - rt.Pivot.X * width;
        float top = pivotY - rt.Pivot.Y * height;

        // A negative scale mirrors the element; the rectangle itself stays the right way round.
        if (width < 0f) (left, width) = (left + width, -width);
        if (height < 0f) (top, height) = (top + height, -height);
        rect = new UiRect(left, top, width, height);
        scale = new Vector2(parentScale.X * own.X, parentScale.Y * own.Y);
    }

    private static (float From, float To) Span(float start, float length, float anchorMin, float anchorMax) =>
        (start + anchorMin * length, start + anchorMax * length);
}
