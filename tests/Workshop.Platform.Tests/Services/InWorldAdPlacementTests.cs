using Workshop.Platform.Services;
using Workshop.Testing;
using Xunit;

namespace Workshop.Platform.Tests.Services;

public sealed class InWorldAdPlacementTests : EngineTest
{
    private readonly List<string> _reports = new();

    private InWorldAdPlacement Place(string name)
    {
        InWorldAdPlacement? placement = null;
        Build(w =>
        {
            placement = w.CreateObject(name).AddComponent<InWorldAdPlacement>();
            placement.PlacementName = name;
            placement.Loaded.AddListener(() => _reports.Add("loaded"));
            placement.LoadFailed.AddListener(e => _reports.Add("failed " + e));
            placement.Impression.AddListener(() => _reports.Add("impression"));
            placement.Clicked.AddListener(() => _reports.Add("clicked"));
            placement.Paid.AddListener(v => _reports.Add($"paid {v}"));
        });
        return placement!;
    }

    [Fact]
    public void The_default_script_loads_after_half_a_second_of_real_time_even_at_time_scale_0()
    {
        World.Clock.TimeScale = 0;
        var placement = Place("appLoader");
        Host.RunFor(0.45f);
        Assert.Empty(_reports);
        Assert.Equal(string.Empty, placement.TextureName);

        Host.RunFor(0.1f);
        Assert.Equal(["loaded"], _reports);
        Assert.Equal(InWorldAdNetwork.DefaultTextureName, placement.TextureName);
    }

    [Fact]
    public void A_scripted_placement_reports_its_steps_in_time_order_and_a_click_after_loading()
    {
        InWorldAdNetwork.Of(World).Script(
            "conveyorBelt",
            new InWorldAdStep(InWorldAdEventKind.Paid, 2, Value: 0.5),
            new InWorldAdStep(InWorldAdEventKind.LoadFailed, 0, Error: "timeout"),
            new InWorldAdStep(InWorldAdEventKind.Loaded, 1));
        var placement = Place("conveyorBelt");
        Host.Step(); // its start: nothing is reported in the frame that started it
        Assert.Empty(_reports);
        Host.Step();
        Assert.Equal(["failed timeout"], _reports);

        Host.RunFor(1.1f);
        placement.Click();
        Assert.Equal(["failed timeout", "loaded"], _reports);
        Host.RunFor(1.5f);
        Assert.Equal(["failed timeout", "loaded", "clicked", "paid 0.5"], _reports);
    }

    [Fact]
    public void A_placement_without_a_name_plays_the_default_script()
    {
        Build(w =>
        {
            var placement = w.CreateObject("Billboard").AddComponent<InWorldAdPlacement>();
            placement.PlacementName = null!;
            placement.Loaded.AddListener(() => _reports.Add("loaded"));
        });
        Host.RunFor(0.6f);
        Assert.Equal(["loaded"], _reports);
    }
}
