using System.Numerics;
using Workshop.Platform.UI;
using Xunit;

namespace Workshop.Platform.Tests.UI;

public sealed class DrawListTests : UiTest
{
    private readonly List<UiDrawItem> _items = new();

    private List<string> DrawnNames()
    {
        Ui.CollectDrawList(_items);
        return _items.Select(i => i.Source.Name).ToList();
    }

    [Fact]
    public void Order_is_canvas_sort_then_parents_before_children_then_siblings()
    {
        var hud = MakeCanvas("hud", sortOrder: 5);
        var popup = MakeCanvas("popup", sortOrder: 10);
        var back = MakeCanvas("back", sortOrder: 0);
        MakeImage(popup, "popupPanel", 0f, 0f, 10f, 10f);
        var bar = MakeImage(hud, "bar", 0f, 0f, 10f, 10f);
        MakeImage(bar, "barFill", 0f, 0f, 10f, 10f);
        MakeImage(hud, "money", 0f, 0f, 10f, 10f);
        MakeImage(back, "background", 0f, 0f, 10f, 10f);

        Assert.Equal(new[] { "background", "bar", "barFill", "money", "popupPanel" }, DrawnNames());

        bar.Transform.SiblingIndex = 1;
        Assert.Equal(new[] { "background", "money", "bar", "barFill", "popupPanel" }, DrawnNames());
    }

    [Fact]
    public void Alpha_multiplies_through_nested_groups_and_invisible_items_are_left_out()
    {
        var canvas = MakeCanvas();
        var bar = MakeImage(canvas, "bar", 0f, 0f, 100f, 100f);
        bar.Color = new Vector4(1f, 0.5f, 0.25f, 0.8f);
        bar.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var fill = MakeImage(bar, "fill", 0f, 0f, 100f, 100f);
        var inner = fill.GameObject.AddComponent<CanvasGroup>();
        inner.Alpha = 0.5f;

        DrawnNames();
        Assert.Equal(new Vector4(1f, 0.5f, 0.25f, 0.4f), _items[0].Color);
        Assert.Equal(0.25f, _items[1].Color.W, 5);

        inner.Alpha = 0f;
        Assert.Equal(new[] { "bar" }, DrawnNames());
    }

    [Fact]
    public void Image_and_text_settings_reach_the_renderer_in_pixels()
    {
        var canvas = MakeCanvas();
        Ui.ScreenSize = new Vector2(540f, 960f);
        var fill = MakeImage(canvas, "fill", 100f, 100f, 200f, 40f);
        fill.Sprite = "bar_fill";
        fill.FillMethod = ImageFillMethod.Radial360;
        fill.FillOrigin = 2;
        fill.FillAmount = 1.7f;
        var label = World.CreateObject("price", canvas.Transform);
        Place(label, 0f, 0f, 300f, 80f);
        var text = label.AddComponent<Text>();
        text.Value = "$150";
        text.FontSize = 48f;
        text.Alignment = TextAlignment.Right;
        World.CreateObject("empty", canvas.Transform).AddComponent<Text>();
        World.CreateObject("noRect", canvas.Transform).AddComponent<Image>();

        Assert.Equal(new[] { "fill", "price" }, DrawnNames());
        var image = _items[0];
        Assert.Equal((UiDrawKind.Image, "bar_fill", ImageFillMethod.Radial360, 2, 1f), (image.Kind, image.Sprite, image.FillMethod, image.FillOrigin, image.FillAmount));
        Assert.Equal(new UiRect(50f, 50f, 100f, 20f), image.Rect);
        var drawnText = _items[1];
        Assert.Equal((UiDrawKind.Text, "$150", 24f, TextAlignment.Right), (drawnText.Kind, drawnText.Text, drawnText.FontSize, drawnText.Alignment));
    }

    [Fact]
    public void Buttons_tint_their_graphic_while_pressed_and_when_disabled()
    {
        var canvas = MakeCanvas();
        var button = MakeButton(canvas, "button", 0f, 0f, 100f, 100f);
        button.PressedTint = new Vector4(0.5f, 0.5f, 0.5f, 1f);
        button.DisabledTint = new Vector4(1f, 1f, 1f, 0.5f);

        PointerDown(50f, 50f);
        DrawnNames();
        Assert.Equal(new Vector4(0.5f, 0.5f, 0.5f, 1f), _items[0].Color);
        PointerUp(50f, 50f);
        DrawnNames();
        Assert.Equal(Vector4.One, _items[0].Color);

        button.Interactable = false;
        DrawnNames();
        Assert.Equal(0.5f, _items[0].Color.W);
    }

    [Fact]
    public void Steady_state_collection_allocates_nothing()
    {
        var canvas = MakeCanvas();
        for (int i = 0; i < 20; i++)
        {
            var panel = MakeImage(canvas, "panel" + i, i * 10f, 0f, 50f, 50f);
            panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.9f;
            var label = World.CreateObject("label" + i, panel.Transform);
            Place(label, 0f, 0f, 50f, 20f);
            label.AddComponent<Text>().Value = "x" + i;
        }

        Ui.CollectDrawList(_items);
        Ui.Raycast(new Vector2(25f, 25f));
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            Ui.CollectDrawList(_items);
            Ui.Raycast(new Vector2(25f, 25f));
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(40, _items.Count);
    }
}
