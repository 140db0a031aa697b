using Workshop.Game.Economy;
using Workshop.Game.Floor;
using Workshop.Game.Foundation;
using Workshop.Game.Monetisation.SkipTicket;
using Workshop.Game.Scenes;
using Workshop.Platform;
using Workshop.Platform.UI;
using Xunit;

namespace Workshop.Game.Tests.EndToEnd;

public sealed class MainSceneTests : GameTest
{
    private BuyMachine PointFor(string unlocks) => World.PointFor(unlocks);

    [Theory]
    [InlineData(0, "fabric_machine_1", "fabric_machine_1")]
    [InlineData(1, "sawing_machine_1", "sawing_machine_1")]
    [InlineData(2, "packing_machine_1", "packing_machine_1")]
    [InlineData(3, "fabric_machine_2", "fabric_machine_2")]
    [InlineData(4, "sawing_machine_2", "sawing_machine_2")]
    [InlineData(5, "packing_machine_2", "packing_machine_2")]
    [InlineData(6, "fabric_machine_3", "fabric_machine_3")]
    [InlineData(7, "sawing_machine_3", "sawing_machine_3")]
    [InlineData(8, "packing_machine_3", "packing_machine_3")]
    [InlineData(9, "truck_1", "truck")]
    public void Every_first_floor_point_takes_its_price_from_the_machine_table(int k, string unlocks, string member)
    {
        int price = ShippedTables.Machine(1, member);
        // The later rows' points come out once the truck is bought.
        if (unlocks.EndsWith('2') || unlocks.EndsWith('3')) Store.SetInt("floor_1truck_1", 1);
        Build(MainScene.Build);
        Frames(3);

        var point = PointFor(unlocks);
        Assert.Equal(price, point.total);
        Assert.Equal(price, point.Money);
        Assert.Equal("$" + price.ToString(System.Globalization.CultureInfo.InvariantCulture), point.MoneyText!.Text);
        Assert.False(point.MachineToBuy!.ActiveInHierarchy);
        Assert.Same(point, RemoteConfigManager._instance!.MachinePrices[k]);
    }

    [Fact]
    public void The_truck_docks_at_its_place_beside_its_pile_and_the_hud_shows_the_tickets()
    {
        Build(MainScene.Build);
        Frames(2);

        var truck = World.FindFirst<Truck>(includeInactive: true)!;
        Assert.Equal(Workshop.Game.Scenes.Floors.FloorOne.DockZ, truck.Transform.Position.Z, 3);
        Assert.NotNull(truck.money);
        Assert.InRange(System.Numerics.Vector3.Distance(truck.money!.Transform.Position, truck.Transform.Position), 1f, 6f);
        Assert.Equal("2", World.FindAll<Text>(includeInactive: true).Single(t => t.Name == "TicketCount").Value);
    }

    [Fact]
    public void The_ticket_keeper_survives_a_scene_load_and_shows_its_count_on_the_new_hud()
    {
        Build(MainScene.Build);
        Frames(2);
        var keeper = TicketManager.Instance!;
        keeper.SubTicket(null);
        Seconds(1.5f);

        World.Scenes.Register(MainScene.Definition);
        World.Scenes.LoadNow(0);
        Frames(2);

        Assert.Same(keeper, TicketManager.Instance);
        Assert.True(keeper.IsAlive);
        Assert.Single(World.FindAll<TicketManager>(includeInactive: true));
        var hud = World.FindAll<Text>(includeInactive: true).Single(t => t.Name == "TicketCount");
        Assert.Equal("1", hud.Value);
    }
}
