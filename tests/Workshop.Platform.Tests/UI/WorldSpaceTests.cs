using System.Numerics;
using Workshop.Platform.UI;
using Xunit;

namespace Workshop.Platform.Tests.UI;

public sealed class WorldSpaceTests : UiTest
{
    [Fact]
    public void World_labels_are_listed_while_enabled_and_follow_their_object()
    {
        var truck = World.CreateObject("truck");
        var label = truck.AddComponent<WorldLabel>();
        label.Text = "0/5";
        label.Offset = new Vector3(0f, 2f, 0f);
        truck.Transform.Position = new Vector3(3f, 0f, 4f);
        Assert.Same(label, Assert.Single(Ui.WorldLabels));
        Assert.Equal(new Vector3(3f, 2f, 4f), label.WorldPosition);

        truck.SetActive(false);
        Assert.Empty(Ui.WorldLabels);
    }

    [Fact]
    public void World_space_canvas_lays_out_around_its_object_and_maps_into_the_world()
    {
        var pad = MakeCanvas("pad");
        pad.RenderMode = CanvasRenderMode.WorldSpace;
        pad.WorldSize = new Vector2(2f, 2f);
        pad.Transform.Position = new Vector3(10f, 0f, 0f);
        var fill = World.CreateObject("fill", pad.Transform).AddComponent<RectTransform>();
        fill.Stretch();
        fill.GameObject.AddComponent<Image>().FillMethod = ImageFillMethod.Radial360;
        Ui.ScreenSize = new Vector2(540f, 960f);

        var items = new List<UiDrawItem>();
        Ui.CollectDrawList(items);
        var item = Assert.Single(items);
        Assert.Equal(new UiRect(-1f, -1f, 2f, 2f), item.Rect);
        Assert.Equal(CanvasRenderMode.WorldSpace, item.Canvas.RenderMode);

        // Layout y grows downwards, so the rect's top edge is the panel's +Y side.
        Assert.Equal(new Vector3(9f, 1f, 0f), pad.CanvasToWorld(new Vector2(item.Rect.X, item.Rect.Y)));
    }

    [Fact]
    public void Copied_button_keeps_its_scene_wiring_and_tints_its_own_image()
    {
        var canvas = MakeCanvas();
        var template = MakeButton(canvas, "template", 0f, 0f, 100f, 100f);
        int clicks = 0;
        template.OnClick.Bind(() => clicks++);
        var copy = World.Instantiate(template.GameObject, canvas.Transform).GetComponent<Button>()!;
        copy.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(300f, 0f);
        copy.PressedTint = new Vector4(0.5f, 0.5f, 0.5f, 1f);

        Assert.Same(copy.GetComponent<Image>(), copy.TargetGraphic);
        Tap(350f, 50f);
        Assert.Equal(1, clicks);
        PointerDown(350f, 50f);
        var items = new List<UiDrawItem>();
        Ui.CollectDrawList(items);
        Assert.Equal(Vector4.One, items[0].Color);
        Assert.Equal(0.5f, items[1].Color.X);
    }
}
