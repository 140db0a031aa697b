using System.Numerics;
using Workshop.Game.Floor;
using Workshop.Game.Foundation;
using Workshop.Game.Monetisation.SkipTicket;
using Workshop.Game.Scenes.Floors;
using Workshop.Platform;
using Xunit;

namespace Workshop.Game.Tests.EndToEnd;

/// <summary>The first floor's truck in the shipped scene: its purchase options, its skip pad and the pile it pays into.</summary>
public sealed class TruckInSceneTests : MainSceneTest
{
    private static readonly Vector3 TruckDrop = FloorOne.Plan.Trucks[0].DropZone with { Y = 0f };
    private static readonly Vector3 SkipPad = FloorOne.Plan.Trucks[0].SkipPad;

    private static readonly string[] LaterPoints =
        ["fabric_machine_2", "sawing_machine_2", "packing_machine_2", "fabric_machine_3", "sawing_machine_3", "packing_machine_3"];

    private Money Pile => Truck.money!;

    private void CarryPack(int value = 100)
    {
        var pack = World.CreateObject("Pack", Carrier.Transform);
        Value.On(pack).value = value;
        Carrier.PackPicked.Add(pack.Transform);
        Carrier.pickStatus = PickStatus.Packs;
    }

    /// <summary>The truck bought on an earlier run, leaving after one pack.</summary>
    private void OpenWithTruck(int tickets)
    {
        Store.SetInt("floor_1truck_1", 1);
        Store.SetInt("Tickets", tickets);
        BuildMainScene();
        var config = RemoteConfigManager._instance!;
        config.FirstTruckCapacity = 1;
        config.TruckBoxLimit[0] = 1;
        Seconds(AnalyticsStartUp);
    }

    private void SendTheTruckAway()
    {
        CarryPack();
        GoTo(TruckDrop);
        StayUntil(() => Truck.SkipTruck!.ActiveSelf, 6f);
        Assert.True(Truck.SkipTruck!.ActiveSelf, "the truck did not leave");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_later_points_come_out_once_the_truck_starts_or_at_its_first_pack_without_the_tutorial_key(bool keyExists)
    {
        BuildMainScene();
        Seconds(AnalyticsStartUp);
        // Whatever reads the key stores it when it is missing, so only a store edited meanwhile lacks it.
        if (!keyExists) Store.DeleteKey("TutorialCompleted");
        Assert.All(LaterPoints, name => Assert.False(PointFor(name).GameObject.ActiveSelf, name + " was out before the truck"));
        Assert.True(PointFor("fabric_machine_1").GameObject.ActiveSelf);

        Buy("truck_1", TruckDrop);
        Frames(2);
        Assert.All(LaterPoints, name => Assert.Equal(keyExists, PointFor(name).GameObject.ActiveSelf));

        CarryPack();
        StayUntil(() => Truck.Packs.Count == 1, 3f);
        Frames(2);
        Assert.All(LaterPoints, name => Assert.True(PointFor(name).GameObject.ActiveSelf, name + " is still hidden"));
        Assert.Equal(ShippedTables.Machine(1, "fabric_machine_2"), PointFor("fabric_machine_2").Money);
    }

    [Fact]
    public void The_countdown_goes_away_with_the_skip_pad_when_a_ticket_calls_the_truck_back()
    {
        OpenWithTruck(tickets: 1);
        SendTheTruckAway();
        var timer = Truck.TimerText!;
        var icon = Truck.SkipTruck!.GetComponentInChildren<ChangeImageTicket>()!.iconImg!;
        Assert.True(timer.GameObject.ActiveInHierarchy);
        Assert.Equal("01:30", timer.Text);
        Seconds(0.5f);
        Assert.Equal("01:29", timer.Text);
        Assert.Equal("ticket", icon.Sprite);

        WalkTo(SkipPad);
        StayUntil(() => Truck.IsTruckReady, 6f);
        Assert.True(Truck.IsTruckReady);
        Assert.Equal(0, TicketManager.Instance!.CurrentSkipTicket);
        Assert.False(timer.GameObject.ActiveInHierarchy);
        Seconds(2f);
        Assert.False(timer.GameObject.ActiveInHierarchy);

        // Out of tickets, the next call-back costs a video: the pad says so.
        WalkTo(TruckDrop);
        SendTheTruckAway();
        Frames();
        Assert.Equal("icon_ad", icon.Sprite);
    }

    [Fact]
    public void Walking_through_the_pile_collects_what_is_left_in_one_sweep_and_reports_its_truck()
    {
        OpenWithTruck(tickets: 2);
        for (int i = 0; i < 40; i++) Truck.ShowMoney();
        Seconds(1f);
        Assert.Equal(40, Pile.MoneyCreated.Count);
        int before = Balance.Money;

        var pile = Pile.Transform.Position;
        GoTo(pile with { Z = TruckDrop.Z });
        WalkTo(pile with { Z = pile.Z - 3f });
        Seconds(2f);

        Assert.Empty(Pile.MoneyCreated);
        Assert.Equal(before + (40 * Pile.money), Balance.Money);
        var collected = Assert.Single(Services.Events.Records, r => r.Name == "collect_money");
        Assert.Equal("1", collected.Parameter("floor_number"));
        Assert.Equal("1", collected.Parameter("truck_number"));
    }

    [Fact]
    public void A_pile_of_one_note_collected_in_one_sweep_pays_it_and_reports_nothing()
    {
        OpenWithTruck(tickets: 2);
        Truck.ShowMoney();
        Seconds(1f);
        int before = Balance.Money;

        Pile.PickMoneyInOneStep();
        Seconds(2f);

        Assert.Equal(before + Pile.money, Balance.Money);
        Assert.DoesNotContain("collect_money", EventNames);
    }
}
