using System.Numerics;
using Workshop.Platform.UI;
using Xunit;

namespace Workshop.Platform.Tests.UI;

public sealed class SliderTests : UiTest
{
    private Slider MakeSlider(float min, float max, bool whole)
    {
        var slider = MakeImage(MakeCanvas(), "slider", 0f, 0f, 400f, 40f).GameObject.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        return slider;
    }

    [Theory]
    [InlineData(0f, 3f, true, 1.4f, 1f)]
    [InlineData(0f, 3f, true, 1.6f, 2f)]
    [InlineData(0f, 3f, true, 7f, 3f)]
    [InlineData(0f, 3f, true, -2f, 0f)]
    [InlineData(0f, 3f, false, 1.5f, 1.5f)]
    [InlineData(-1f, 1f, false, float.NaN, -1f)]
    public void Value_is_clamped_and_rounded_when_whole(float min, float max, bool whole, float set, float expected)
    {
        var slider = MakeSlider(min, max, whole);
        slider.Value = set;
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void Changed_event_fires_only_for_real_changes()
    {
        var slider = MakeSlider(0f, 3f, whole: true);
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);
        slider.Value = 2f;
        slider.Value = 2.2f;
        slider.SetValueWithoutNotify(3f);
        slider.Value = 3f;
        slider.MaxValue = 1f;
        Assert.Equal(new[] { 2f, 1f }, seen);
        Assert.Equal(1f, slider.NormalizedValue);
    }

    [Fact]
    public void Fill_and_handle_follow_the_value()
    {
        var slider = MakeSlider(0f, 4f, whole: false);
        var fill = MakeImage(slider, "fill", 0f, 0f, 0f, 0f).RectTransform!;
        var handle = MakeImage(slider, "handle", 0f, 0f, 20f, 20f).RectTransform!;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.Value = 1f;
        Assert.Equal(new Vector2(0.25f, 1f), fill.AnchorMax);
        Assert.Equal(new Vector2(0.25f, 0f), handle.AnchorMin);

        slider.Direction = SliderDirection.BottomToTop;
        slider.Value = 3f;
        Assert.Equal(new Vector2(0f, 0.25f), fill.AnchorMin);
        Assert.Equal(new Vector2(1f, 1f), fill.AnchorMax);
    }
}
