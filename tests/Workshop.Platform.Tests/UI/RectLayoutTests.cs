using System.Numerics;
using Workshop.Platform.UI;
using Xunit;

namespace Workshop.Platform.Tests.UI;

public sealed class RectLayoutTests : UiTest
{
    [Theory]
    [InlineData(CanvasScaleMode.MatchWidthOrHeight, 0.5f, 1080f, 1920f, 1f)]
    [InlineData(CanvasScaleMode.MatchWidthOrHeight, 0.5f, 540f, 960f, 0.5f)]
    // Half the width and twice the height balance out in log space.
    [InlineData(CanvasScaleMode.MatchWidthOrHeight, 0.5f, 540f, 3840f, 1f)]
    [InlineData(CanvasScaleMode.MatchWidthOrHeight, 0f, 540f, 3840f, 0.5f)]
    [InlineData(CanvasScaleMode.MatchWidthOrHeight, 1f, 540f, 3840f, 2f)]
    // A landscape desktop window: height ratio 0.5625, width ratio 1.7778.
    [InlineData(CanvasScaleMode.Fit, 0.5f, 1920f, 1080f, 0.5625f)]
    [InlineData(CanvasScaleMode.Fit, 0.5f, 540f, 3840f, 0.5f)]
    [InlineData(CanvasScaleMode.ConstantPixelSize, 0.5f, 540f, 960f, 1f)]
    public void Scale_factor_follows_the_mode(CanvasScaleMode mode, float match, float screenW, float screenH, float expected)
    {
        var canvas = MakeCanvas();
        canvas.ScaleMode = mode;
        canvas.MatchWidthOrHeight = match;
        Ui.ScreenSize = new Vector2(screenW, screenH);
        Assert.Equal(expected, canvas.ScaleFactor, 4);
    }

    // Screen 540 x 960: half the reference, so every canvas unit is half a pixel.
    [Theory]
    // centred, default pivot: 100 x 50 units around the middle
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100f, 50f, 0f, 0f, 245f, 467.5f, 50f, 25f)]
    // top-left corner, pivot top-left, moved 20 right and 40 down
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 100f, 50f, 20f, 40f, 10f, 20f, 50f, 25f)]
    // bottom-right corner, pivot bottom-right, pulled in by 10 units
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 100f, 50f, -10f, -10f, 485f, 930f, 50f, 25f)]
    // stretched across the full width with a 20-unit margin each side, 80 high at the top
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, -40f, 80f, 0f, 0f, 10f, 0f, 520f, 40f)]
    // stretched over the whole screen
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 540f, 960f)]
    public void Rect_from_anchors_pivot_size_and_position(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float sizeX, float sizeY, float posX, float posY,
        float x, float y, float w, float h)
    {
        var canvas = MakeCanvas();
        Ui.ScreenSize = new Vector2(540f, 960f);
        var rt = World.CreateObject("e", canvas.Transform).AddComponent<RectTransform>();
        rt.AnchorMin = new Vector2(minX, minY);
        rt.AnchorMax = new Vector2(maxX, maxY);
        rt.Pivot = new Vector2(pivotX, pivotY);
        rt.SizeDelta = new Vector2(sizeX, sizeY);
        rt.AnchoredPosition = new Vector2(posX, posY);

        AssertRect(new UiRect(x, y, w, h), rt.ScreenRect);
    }

    [Fact]
    public void Children_lay_out_in_their_parent_and_inherit_its_scale()
    {
        var canvas = MakeCanvas();
        Ui.ScreenSize = new Vector2(540f, 960f);
        var panel = Place(World.CreateObject("panel", canvas.Transform), 100f, 200f, 400f, 300f);
        var child = World.CreateObject("child", panel.Transform).AddComponent<RectTransform>();
        child.SetAnchors(new Vector2(1f, 1f));
        child.Pivot = new Vector2(1f, 1f);
        child.SizeDelta = new Vector2(100f, 60f);

        AssertRect(new UiRect(50f, 100f, 200f, 150f), panel.ScreenRect);
        AssertRect(new UiRect(200f, 220f, 50f, 30f), child.ScreenRect);

        // Scaling the panel about its top-left pivot shrinks the child and its offsets with it.
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        child.AnchoredPosition = new Vector2(-20f, 0f);
        AssertRect(new UiRect(50f, 100f, 100f, 75f), panel.ScreenRect);
        AssertRect(new UiRect(120f, 160f, 25f, 15f), child.ScreenRect);
    }

    [Fact]
    public void Local_scale_shrinks_about_the_pivot()
    {
        var canvas = MakeCanvas();
        var rt = World.CreateObject("label", canvas.Transform).AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(200f, 100f);
        rt.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        AssertRect(new UiRect(490f, 935f, 100f, 50f), rt.ScreenRect);
    }

    [Fact]
    public void Set_screen_position_puts_the_pivot_on_the_point()
    {
        var canvas = MakeCanvas();
        Ui.ScreenSize = new Vector2(540f, 960f);
        var panel = Place(World.CreateObject("panel", canvas.Transform), 100f, 100f, 400f, 400f);
        var label = World.CreateObject("label", panel.Transform).AddComponent<RectTransform>();
        label.SetScreenPosition(new Vector2(300f, 400f));
        Assert.Equal(300f, label.ScreenPosition.X, 3);
        Assert.Equal(400f, label.ScreenPosition.Y, 3);
    }

    [Fact]
    public void Elements_outside_a_canvas_have_no_rect()
    {
        var loose = World.CreateObject("loose").AddComponent<RectTransform>();
        var plainParent = World.CreateObject("plain");
        var underPlain = World.CreateObject("child", plainParent.Transform).AddComponent<RectTransform>();
        Assert.False(loose.IsUnderCanvas);
        Assert.False(underPlain.IsUnderCanvas);
        Assert.Equal(default, loose.ScreenRect);
    }

    [Fact]
    public void Bad_screen_size_is_ignored_with_a_warning()
    {
        Ui.ScreenSize = new Vector2(800f, 600f);
        Ui.ScreenSize = new Vector2(0f, 0f);
        Ui.ScreenSize = new Vector2(float.NaN, 10f);
        Assert.Equal(new Vector2(800f, 600f), Ui.ScreenSize);
        Assert.Single(Lines.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("screen size", StringComparison.Ordinal));
    }

    private static void AssertRect(UiRect expected, UiRect actual)
    {
        Assert.True(
            MathF.Abs(expected.X - actual.X) < 1e-3f && MathF.Abs(expected.Y - actual.Y) < 1e-3f
            && MathF.Abs(expected.Width - actual.Width) < 1e-3f && MathF.Abs(expected.Height - actual.Height) < 1e-3f,
            $"expected {expected}, got {actual}");
    }
}
