using System.Globalization;
using System.Numerics;
using Workshop.Game.Floor;
using Workshop.Game.Foundation;
using Workshop.Game.Monetisation.SkipTicket;
using Workshop.Game.Progression;
using Workshop.Game.Scenes;
using Workshop.Game.Scenes.Floors;
using Workshop.Platform;
using Xunit;

namespace Workshop.Game.Tests.EndToEnd;

/// <summary>The five floors of the shipped scene: their prices, locks, lifts, stock keys, trucks and progression.</summary>
public sealed class FloorsTests : GameTest
{
    private static string Digit(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static IEnumerable<LiftButton> ButtonsTo(World world, int floor) =>
        world.FindAll<LiftButton>(includeInactive: true).Where(b => b.Name == "LiftTo_floor_" + Digit(floor));

    private static void StoreBought(IKeyValueStore store, int floor, params string[] unlocks)
    {
        foreach (var name in unlocks) store.SetInt("floor_" + Digit(floor) + name, 1);
    }

    // The first floor (its truck slot bought with an ad too) and the point that sells the second, all bought, with
    // the first floor's three workers hired.
    // Every point of the first floor bought with money; the truck slot bought with an ad is not among them, and the
    // floor is complete without it.
    private static readonly string[] FirstFloorPoints =
    [
        "fabric_machine_1", "sawing_machine_1", "packing_machine_1", "fabric_machine_2", "sawing_machine_2", "packing_machine_2",
        "fabric_machine_3", "sawing_machine_3", "packing_machine_3", "truck_1", "HROffice", "worker_1", "worker_2",
        "worker_3", "UpgradeOffice", "Hall_floor_2",
    ];

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Each_upper_floor_is_priced_from_its_records_and_shut_until_bought(int floor)
    {
        Build(MainScene.Build);
        Frames(3);

        Assert.Equal(ShippedTables.Machine(floor, "fabric_machine_1"), World.PointFor("fabric_machine_1", floor).Money);
        Assert.Equal(ShippedTables.Machine(floor, "truck"), World.PointFor("truck_1", floor).Money);
        var door = World.PointFor(FloorBuilder.HallName(floor), floor - 1);
        Assert.Equal(ShippedTables.Floor(floor), door.Money);
        Assert.False(door.MachineToBuy!.ActiveSelf);
        var root = door.MachineToBuy.Transform.Parent!;
        Assert.Equal("floor_" + Digit(floor), root.GameObject.Name);
        Assert.Equal(FloorPlans.All[floor - 1].Origin, root.Position);
        Assert.True(root.Find("Locked")!.GameObject.ActiveSelf);
        Assert.Equal(FloorPlans.Count - 1, ButtonsTo(World, floor).Count());
        Assert.All(ButtonsTo(World, floor), b => Assert.False(b.IsOpen));
        Assert.All(ButtonsTo(World, 1), b => Assert.True(b.IsOpen));
    }

    [Fact]
    public void A_floor_found_bought_opens_with_its_lifts_and_its_stations_keep_stock_keys_of_their_own()
    {
        StoreBought(Store, 1, FirstFloorPoints);
        StoreBought(Store, 2, "fabric_machine_1", "truck_1");
        Store.SetInt("ClothCutter1", 3);
        Store.SetInt("ClothCutter4", 6);
        Build(MainScene.Build);
        Frames(3);

        var hall = World.PointFor(FloorBuilder.HallName(2)).MachineToBuy!;
        Assert.True(hall.ActiveInHierarchy);
        Assert.False(hall.Transform.Parent!.Find("Locked")!.GameObject.ActiveSelf);
        Assert.All(ButtonsTo(World, 2), b => Assert.True(b.IsOpen));
        Assert.All(ButtonsTo(World, 3), b => Assert.False(b.IsOpen));
        Assert.Equal(2, GameManager.Instance!.GetLastOpenedFloorNumber());

        // The workshop's floors' cutting stations; the VIP floor's keep stock numbers of their own, past these.
        var cutters = World.FindAll<ClothCutter>().Where(c => c.Transform.Root.GameObject.Name.StartsWith("floor_", StringComparison.Ordinal)).ToDictionary(c => c.ID);
        Assert.Equal([1, 2, 3, 4], cutters.Keys.Order());
        Assert.Equal("floor_2", cutters[4].Transform.Root.GameObject.Name);
        Assert.Equal((3, 0, 6), (cutters[1].ClothReady.Count, cutters[2].ClothReady.Count, cutters[4].ClothReady.Count));

        // The second floor's truck stands at its own dock, in its own yard.
        var truck = World.PointFor("truck_1", 2).MachineToBuy!.GetComponentInChildren<Truck>()!;
        Assert.Equal(FloorPlans.Two.Origin + FloorPlans.Two.Trucks[0].Place, truck.Transform.Position);

        // The first floor done: the second is current with what was bought there.
        var progression = ProgressionManager.Instance!;
        Assert.Equal((1, 2), (progression.CurrentFloorIndex, progression.PlayerPoints));
        Assert.Equal(FirstFloorPoints.Length, progression._floors[0].PointsCost);
    }

    [Fact]
    public void Ticket_events_report_the_current_floor()
    {
        StoreBought(Store, 1, FirstFloorPoints);
        Build(MainScene.Build);
        Seconds(AnalyticsStartUp);
        TicketManager.Instance!.SubTicket(null);
        Seconds(0.1f);
        var used = Assert.Single(Services.Events.Records, r => r.Name == "skipi_used");
        Assert.Equal("2", used.Parameter("level_number"));
    }

    [Fact]
    public void A_locked_floor_cannot_be_walked_to_and_its_lift_button_takes_nobody()
    {
        Build(MainScene.Build);
        Seconds(AnalyticsStartUp);
        var walk = new ScriptedWalk(World, () => Frames());
        walk.GoTo(new Vector3(9f, 0f, -1f));
        walk.WalkTo(new Vector3(25f, 0f, -1f));
        Assert.InRange(walk.Player.Position.X, 10f, 11.9f);

        walk.WalkTo(new Vector3(9.5f, 0f, -9.8f));
        walk.WalkTo(FloorOne.Plan.Lift.FirstButton);
        Seconds(2f);
        Assert.Equal(FloorOne.Plan.Lift.FirstButton.X, walk.Player.Position.X, 1);
    }

    [Fact]
    public void Buying_the_next_floor_beside_the_lift_reports_it_and_opens_it()
    {
        Store.SetInt("FirstMoney", 1);
        Store.SetInt("Money", 100000);
        Store.SetInt(Workshop.Game.Tutorials.Tutorial.CompletedKey, 1);
        Build(MainScene.Build);
        Seconds(AnalyticsStartUp);
        var walk = new ScriptedWalk(World, () => Frames());
        var door = World.PointFor(FloorBuilder.HallName(2));
        walk.GoTo(FloorOne.Plan.NextFloorPad!.Value);
        walk.StayUntil(() => door.purchased, 20f);

        Assert.Equal(100000 - ShippedTables.Floor(2), MoneyManager.Instance!.Money);
        var unlocked = Assert.Single(Services.Events.Records, r => r.Name == "floor_unlocked");
        Assert.Equal("2", unlocked.Parameter("floor_number"));
        Assert.True(door.MachineToBuy!.ActiveInHierarchy);
        Assert.All(ButtonsTo(World, 2), b => Assert.True(b.IsOpen));
        Assert.Equal(1, Store.GetInt("floor_1Hall_floor_2", 0));
        Assert.Equal(1, ProgressionManager.Instance!.PlayerPoints);
        Assert.Same(door, RemoteConfigManager._instance!.Floors[0]);
    }
}
