using System.Numerics;
using Workshop.Game.Economy;
using Workshop.Game.Floor;
using Workshop.Game.Monetisation.SkipTicket;
using Workshop.Game.Scenes;
using Workshop.Game.Scenes.Floors;
using Workshop.Platform;
using Xunit;
using static Workshop.Game.Tests.EndToEnd.FirstFloorStops;

namespace Workshop.Game.Tests.EndToEnd;

/// <summary>
/// The whole first-floor loop played headless by scripted joystick input, from a fresh store: buy the first row of
/// machines and the truck, cut, sew, pack, load the truck until it leaves, collect its notes, call it back over the
/// skip pad, buy the second cutting station, and find it all again after a restart.
/// </summary>
public sealed class MainSceneLoopTests(Xunit.Abstractions.ITestOutputHelper output) : GameTest
{
    // Travel runs along a lane clear of every pad and zone; each stop is reached straight from the lane.
    private const float Lane = ScriptedWalk.FrontLane;

    private Transform Player => Carrier.Transform.Parent!;

    private PickDrop Carrier => World.FindAll<PickDrop>().First(c => !c.IsWorker);

    private Truck Truck => World.FindFirst<Truck>(includeInactive: true)!;

    private MoneyManager Balance => MoneyManager.Instance!;

    private BuyMachine PointFor(string unlocks) => World.PointFor(unlocks);

    private ScriptedWalk? _walk;

    private ScriptedWalk Walk => _walk ??= new ScriptedWalk(World, Step);

    private void Step()
    {
        Frames();
        Assert.True(World.Clock.Time < 1500, "the scripted loop ran out of time");
    }

    private void WalkTo(Vector3 target) => Walk.WalkTo(target);

    private void GoTo(Vector3 stop) => Walk.GoTo(stop);

    private void StayUntil(Func<bool> done, float maxSeconds) => Walk.StayUntil(done, maxSeconds);

    private void Buy(string unlocks, Vector3 pad) => Walk.Buy(unlocks, pad);

    /// <summary>One greedy round of carrying: always the most downstream job there is.</summary>
    private void CarryRound()
    {
        var machine = World.FindFirst<Machine>()!;
        var belt = World.FindFirst<Packer>()!;
        output.WriteLine($"t={World.Clock.Time:F1} pos={Player.Position} carry pieces={Carrier.RawCloths.Count} shirts={Carrier.ShirtsPicked.Count} packs={Carrier.PackPicked.Count} status={Carrier.pickStatus} | cutter={World.FindFirst<ClothCutter>()!.ClothReady.Count} machine picked={machine.Picked.Count} shirts={machine.Shirts.Count} | belt packed={belt.Packed.Count} count={belt.shirtCount} | truck={Truck.Packs.Count}");
        // Deliver what is carried first (a carrier holds one kind at a time), then fetch the most downstream job.
        if (Carrier.PackPicked.Count > 0)
        {
            GoTo(TruckDrop);
            StayUntil(() => Carrier.PackPicked.Count == 0 || !Truck.IsTruckReady, 5f);
        }
        else if (Carrier.ShirtsPicked.Count > 0)
        {
            GoTo(BeltDrop);
            StayUntil(() => Carrier.ShirtsPicked.Count == 0, 5f);
        }
        else if (Carrier.RawCloths.Count > 0)
        {
            GoTo(SewingDrop);
            StayUntil(() => Carrier.RawCloths.Count == 0, 5f);
        }
        else if (belt.Packed.Count > 0)
        {
            GoTo(BeltPick);
            StayUntil(() => belt.Packed.Count == 0 || Carrier.PackPicked.Count >= Carrier.PackCapacity, 5f);
        }
        else if (machine.Shirts.Count >= 5 || (machine.Shirts.Count > 0 && machine.Picked.Count == 0))
        {
            GoTo(SewingPick);
            StayUntil(() => machine.Shirts.Count == 0 || Carrier.ShirtsPicked.Count >= Carrier.ShirtCapacity, 8f);
        }
        else if (machine.Picked.Count > 0 || machine.Shirts.Count > 0)
        {
            StayUntil(() => machine.Shirts.Count >= 5 || (machine.Picked.Count == 0 && machine.Shirts.Count > 0), 10f);
        }
        else
        {
            GoTo(CutterPick);
            StayUntil(() => Carrier.RawCloths.Count >= 2, 15f);
        }
    }

    [Fact]
    public void A_new_player_plays_the_first_floor_loop_to_the_second_machine_and_keeps_it_after_a_restart()
    {
        Build(MainScene.Build);
        Seconds(AnalyticsStartUp);
        Assert.Equal(4500, Balance.Money);
        Assert.False(PointFor("fabric_machine_1").MachineToBuy!.ActiveInHierarchy);
        Assert.Equal(2, TicketManager.Instance!.CurrentSkipTicket);

        Buy("fabric_machine_1", FloorOne.Plan.Stations[0].Pad);
        Buy("sawing_machine_1", FloorOne.Plan.Stations[1].Pad);
        Buy("packing_machine_1", FloorOne.Plan.Stations[2].Pad);
        Buy("truck_1", TruckDrop);
        Assert.Equal(4500 - new[] { "fabric_machine_1", "sawing_machine_1", "packing_machine_1", "truck" }.Sum(m => ShippedTables.Machine(1, m)), Balance.Money);
        Assert.Equal("0/5", Truck.text!.Text);

        // Cut, sew, pack and load until the full truck leaves.
        while (Truck.IsTruckReady) CarryRound();
        Assert.Contains("truck_full", EventNames);
        var pile = Truck.money!;
        StayUntil(() => Truck.SkipTruck!.ActiveSelf, 5f);
        Assert.True(pile.MoneyCreated.Count > 0);

        // Walk through the pile: the notes count up on the balance.
        int before = Balance.Money;
        GoTo(new Vector3(3.5f, 0f, -12.6f));
        WalkTo(pile.Transform.Position);
        StayUntil(() => pile.MoneyCreated.Count == 0, 20f);
        Seconds(2f);
        Assert.True(Balance.Money > before, "collecting the pile paid nothing");

        // Call the truck back over the skip pad with a ticket.
        WalkTo(new Vector3(3.5f, 0f, -12.6f));
        WalkTo(new Vector3(-3.5f, 0f, -11f));
        WalkTo(SkipPad);
        StayUntil(() => Truck.IsTruckReady, 6f);
        Assert.True(Truck.IsTruckReady);
        Assert.Equal(1, TicketManager.Instance.CurrentSkipTicket);
        WalkTo(new Vector3(-3.5f, 0f, Lane));

        Buy("fabric_machine_2", FloorOne.Plan.Stations[3].Pad);
        int saved = Balance.Money;
        Seconds(2f);

        RestartGame();
        Build(MainScene.Build);
        Frames(3);
        foreach (var bought in new[] { "fabric_machine_1", "sawing_machine_1", "packing_machine_1", "truck_1", "fabric_machine_2" })
        {
            Assert.True(PointFor(bought).purchased, bought + " was forgotten");
            Assert.True(PointFor(bought).MachineToBuy!.ActiveInHierarchy);
        }

        Assert.False(PointFor("sawing_machine_2").purchased);
        Assert.Equal(saved, Balance.Money);
        Assert.Equal(1, TicketManager.Instance!.CurrentSkipTicket);
    }
}
