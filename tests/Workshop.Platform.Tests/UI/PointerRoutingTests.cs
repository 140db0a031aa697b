using System.Numerics;
using Workshop.Platform.UI;
using Xunit;

namespace Workshop.Platform.Tests.UI;

public sealed class PointerRoutingTests : UiTest
{
    private sealed class WorldTapProbe : Component
    {
        public int Taps;

        protected internal override void Update()
        {
            var ui = World.GetOrAddSystem(w => new UiSystem(w));
            if (World.Input.PointerDown && !ui.PointerCapturedByUi) Taps++;
        }
    }

    [Fact]
    public void Click_needs_the_press_and_release_on_the_same_button()
    {
        var canvas = MakeCanvas();
        var a = MakeButton(canvas, "a", 0f, 0f, 100f, 100f);
        var b = MakeButton(canvas, "b", 200f, 0f, 100f, 100f);
        int clicksA = 0, clicksB = 0;
        a.OnClick.AddListener(() => clicksA++);
        b.OnClick.AddListener(() => clicksB++);

        PointerDown(50f, 50f);
        Assert.Equal(0, clicksA);
        Assert.True(a.IsPressed);
        PointerUp(50f, 50f);
        Assert.Equal(1, clicksA);
        Assert.False(a.IsPressed);

        // Down on a, up on b, and down on empty screen then up on a: no clicks.
        PointerDown(50f, 50f);
        PointerUp(250f, 50f);
        PointerDown(600f, 600f);
        PointerUp(50f, 50f);
        Assert.Equal((1, 0), (clicksA, clicksB));
    }

    [Fact]
    public void Press_on_a_child_graphic_works_the_button_above_it()
    {
        var canvas = MakeCanvas();
        var button = MakeButton(canvas, "button", 0f, 0f, 300f, 100f);
        var label = World.CreateObject("label", button.Transform);
        Place(label, 0f, 0f, 300f, 100f);
        label.AddComponent<Text>().Value = "Continue";
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Tap(150f, 50f);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Non_interactable_controls_take_the_pointer_but_do_nothing()
    {
        var canvas = MakeCanvas();
        var panel = MakeImage(canvas, "panel", 0f, 0f, 500f, 500f);
        var button = MakeButton(panel, "button", 0f, 0f, 100f, 100f);
        var probe = World.CreateObject("probe").AddComponent<WorldTapProbe>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        button.Interactable = false;
        Tap(50f, 50f);
        button.Interactable = true;
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        Tap(50f, 50f);
        Assert.Equal(0, clicks);
        Assert.Equal(0, probe.Taps);

        group.Interactable = true;
        Tap(50f, 50f);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Taps_the_ui_did_not_take_reach_the_world()
    {
        var canvas = MakeCanvas();
        var button = MakeButton(canvas, "button", 0f, 0f, 100f, 100f);
        var panel = MakeImage(canvas, "passThrough", 200f, 0f, 100f, 100f);
        panel.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var probe = World.CreateObject("probe").AddComponent<WorldTapProbe>();
        Host.Step();

        Tap(50f, 50f);
        Assert.Equal(0, probe.Taps);
        Tap(250f, 50f);
        Tap(700f, 700f);
        Assert.Equal(2, probe.Taps);
    }

    [Fact]
    public void Capture_lasts_from_press_over_ui_through_release_even_when_dragged_off()
    {
        var canvas = MakeCanvas();
        MakeButton(canvas, "button", 0f, 0f, 100f, 100f);

        PointerDown(50f, 50f);
        Assert.True(Ui.IsPointerOverUi);
        Assert.True(Ui.PointerCapturedByUi);
        World.Input.SetPointer(true, new Vector2(600f, 600f));
        Host.Step();
        Assert.False(Ui.IsPointerOverUi);
        Assert.True(Ui.PointerCapturedByUi);
        PointerUp(600f, 600f);
        Host.Step();
        Assert.False(Ui.PointerCapturedByUi);

        // A press that starts off the UI stays the world's when it moves over a button.
        PointerDown(600f, 600f);
        World.Input.SetPointer(true, new Vector2(50f, 50f));
        Host.Step();
        Assert.True(Ui.IsPointerOverUi);
        Assert.False(Ui.PointerCapturedByUi);
    }

    [Fact]
    public void Toggle_click_flips_and_raises_the_new_value()
    {
        var canvas = MakeCanvas();
        var background = MakeImage(canvas, "sound", 0f, 0f, 100f, 100f);
        var toggle = background.GameObject.AddComponent<Toggle>();
        var check = MakeImage(background, "check", 10f, 10f, 80f, 80f);
        check.RaycastTarget = false;
        toggle.Checkmark = check;
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);
        Assert.False(check.Enabled);

        Tap(50f, 50f);
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);
        Tap(50f, 50f);
        toggle.SetIsOnWithoutNotify(true);
        toggle.IsOn = true;
        Assert.Equal(new[] { true, false }, seen);
    }

    [Fact]
    public void Slider_follows_the_press_and_drag_along_its_rect()
    {
        var canvas = MakeCanvas();
        var track = MakeImage(canvas, "quality", 100f, 0f, 400f, 50f);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.MaxValue = 3f;
        slider.WholeNumbers = true;
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        PointerDown(300f, 25f);
        Assert.Equal(2f, slider.Value);
        World.Input.SetPointer(true, new Vector2(160f, 25f));
        Host.Step();
        World.Input.SetPointer(true, new Vector2(900f, 25f));
        Host.Step();
        PointerUp(900f, 25f);
        Assert.Equal(new[] { 2f, 0f, 3f }, seen);
    }
}
