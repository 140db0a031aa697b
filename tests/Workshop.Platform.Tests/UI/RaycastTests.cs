using System.Numerics;
using Workshop.Platform.UI;
using Xunit;

namespace Workshop.Platform.Tests.UI;

public sealed class RaycastTests : UiTest
{
    private sealed class RejectLeftHalf : Component, IRaycastFilter
    {
        public bool IsRaycastLocationValid(Vector2 screenPoint) => screenPoint.X >= 150f;
    }

    private sealed class ThrowingFilter : Component, IRaycastFilter
    {
        public bool IsRaycastLocationValid(Vector2 screenPoint) => throw new InvalidOperationException("broken filter");
    }

    private static readonly Vector2 Overlap = new(150f, 150f);

    [Fact]
    public void Later_sibling_is_on_top_and_sibling_index_reorders()
    {
        var canvas = MakeCanvas();
        var first = MakeImage(canvas, "first", 100f, 100f, 100f, 100f);
        var second = MakeImage(canvas, "second", 100f, 100f, 100f, 100f);
        Assert.Same(second, Ui.Raycast(Overlap));

        second.Transform.SiblingIndex = 0;
        Assert.Same(first, Ui.Raycast(Overlap));
    }

    [Fact]
    public void Children_are_over_their_parent_and_parent_catches_outside_them()
    {
        var canvas = MakeCanvas();
        var parent = MakeImage(canvas, "parent", 0f, 0f, 400f, 400f);
        var child = MakeImage(parent, "child", 100f, 100f, 100f, 100f);
        MakeImage(canvas, "beside", 500f, 0f, 100f, 100f);
        Assert.Same(child, Ui.Raycast(Overlap));
        Assert.Same(parent, Ui.Raycast(new Vector2(300f, 300f)));
        Assert.Null(Ui.Raycast(new Vector2(450f, 50f)));
    }

    [Fact]
    public void Higher_sort_order_canvas_is_on_top_whatever_the_creation_order()
    {
        var top = MakeCanvas("top", sortOrder: 10);
        var bottom = MakeCanvas("bottom", sortOrder: 0);
        var onTop = MakeImage(top, "a", 100f, 100f, 100f, 100f);
        var below = MakeImage(bottom, "b", 100f, 100f, 100f, 100f);
        Assert.Same(onTop, Ui.Raycast(Overlap));

        bottom.SortOrder = 20;
        Assert.Same(below, Ui.Raycast(Overlap));
    }

    [Fact]
    public void A_world_space_canvas_on_top_is_drawn_but_never_catches_the_pointer()
    {
        var screen = MakeCanvas("screen");
        var under = MakeImage(screen, "under", 100f, 100f, 100f, 100f);
        var label = MakeCanvas("label", sortOrder: 10);
        label.RenderMode = CanvasRenderMode.WorldSpace;
        label.WorldSize = new Vector2(1000f, 1000f);
        var panel = World.CreateObject("panel", label.Transform).AddComponent<RectTransform>();
        panel.Stretch();
        panel.GameObject.AddComponent<Image>();

        Assert.Same(under, Ui.Raycast(Overlap));
        var items = new List<UiDrawItem>();
        Ui.CollectDrawList(items);
        Assert.Equal(new Graphic[] { under, panel.GetComponent<Image>()! }, items.Select(i => i.Source));
    }

    [Fact]
    public void Non_targets_inactive_and_disabled_graphics_let_the_pointer_through()
    {
        var canvas = MakeCanvas();
        var under = MakeImage(canvas, "under", 100f, 100f, 100f, 100f);
        var label = MakeImage(canvas, "notTarget", 100f, 100f, 100f, 100f);
        label.RaycastTarget = false;
        var hidden = MakeImage(canvas, "hidden", 100f, 100f, 100f, 100f);
        hidden.GameObject.SetActive(false);
        var disabled = MakeImage(canvas, "disabled", 100f, 100f, 100f, 100f);
        disabled.Enabled = false;
        Assert.Same(under, Ui.Raycast(Overlap));
    }

    [Fact]
    public void Element_scaled_to_nothing_is_not_hit()
    {
        var canvas = MakeCanvas();
        var under = MakeImage(canvas, "under", 100f, 100f, 100f, 100f);
        var popup = MakeImage(canvas, "popup", 150f, 150f, 100f, 100f);
        popup.RectTransform!.Pivot = Vector2.Zero;
        popup.Transform.LocalScale = Vector3.Zero;
        Assert.Same(under, Ui.Raycast(Overlap));
    }

    [Fact]
    public void Transparent_images_still_catch_the_pointer()
    {
        var canvas = MakeCanvas();
        MakeImage(canvas, "under", 100f, 100f, 100f, 100f);
        var catcher = MakeImage(canvas, "catcher", 100f, 100f, 100f, 100f);
        catcher.Color = Vector4.Zero;
        Assert.Same(catcher, Ui.Raycast(Overlap));
    }

    [Fact]
    public void Group_that_does_not_block_raycasts_hides_its_whole_branch_from_the_pointer()
    {
        var canvas = MakeCanvas();
        var under = MakeImage(canvas, "under", 100f, 100f, 100f, 100f);
        var panel = MakeImage(canvas, "panel", 0f, 0f, 400f, 400f);
        MakeImage(panel, "child", 100f, 100f, 100f, 100f);
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        Assert.Same(under, Ui.Raycast(Overlap));

        group.Enabled = false;
        Assert.NotSame(under, Ui.Raycast(Overlap));
    }

    [Fact]
    public void Filter_decides_per_point_and_rejected_points_reach_what_lies_below()
    {
        var canvas = MakeCanvas();
        var under = MakeImage(canvas, "under", 100f, 100f, 100f, 100f);
        var filtered = MakeImage(canvas, "joystick", 100f, 100f, 100f, 100f);
        var filter = filtered.GameObject.AddComponent<RejectLeftHalf>();
        Assert.Same(under, Ui.Raycast(new Vector2(120f, 150f)));
        Assert.Same(filtered, Ui.Raycast(new Vector2(180f, 150f)));

        filter.Enabled = false;
        Assert.Same(filtered, Ui.Raycast(new Vector2(120f, 150f)));
    }

    [Fact]
    public void Throwing_filter_is_logged_and_lets_the_pointer_through()
    {
        ExpectErrors();
        var canvas = MakeCanvas();
        var under = MakeImage(canvas, "under", 100f, 100f, 100f, 100f);
        MakeImage(canvas, "broken", 100f, 100f, 100f, 100f).GameObject.AddComponent<ThrowingFilter>();
        Assert.Same(under, Ui.Raycast(Overlap));
        Assert.Contains(ErrorLines, l => l.Contains("broken filter", StringComparison.Ordinal));
    }

    [Fact]
    public void World_space_canvases_and_disabled_canvases_are_not_hit()
    {
        var world = MakeCanvas("world");
        world.RenderMode = CanvasRenderMode.WorldSpace;
        world.WorldSize = new Vector2(2000f, 2000f);
        MakeImage(world, "pad", -1000f, -1000f, 2000f, 2000f);
        var off = MakeCanvas("off");
        MakeImage(off, "x", 0f, 0f, 1080f, 1920f);
        off.Enabled = false;
        Assert.Null(Ui.Raycast(Overlap));
    }
}
