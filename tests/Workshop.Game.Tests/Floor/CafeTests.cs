using System.Numerics;
using Workshop.Game.Floor;
using Workshop.Game.Scenes.Coffee;
using Workshop.Game.Scenes.Stations;
using Workshop.Platform;
using Workshop.Testing;
using Xunit;

namespace Workshop.Game.Tests.Floor;

/// <summary>The coffee counter as its builder makes it, served by walking the player into its zone.</summary>
public sealed class CafeTests : EngineTest
{
    private static readonly Vector3 CounterAt = new(0f, 0f, 10f);

    // In front of the counter, inside its zone.
    private static readonly Vector3 AtCounter = CounterAt + new Vector3(0f, 0f, -1.4f);

    private Cafe _cafe = null!;
    private PickDrop _player = null!;

    private void MakeFloor(int cutters, int machines, int idleMachines = 0)
    {
        Build(w =>
        {
            var floor = w.CreateObject("floor_1").Transform;
            Fixtures.Director(w);
            for (int i = 0; i < cutters; i++) CuttingStationBuilder.Build(w, floor, i + 1, new Vector3(-10f, 0f, i * 4f), active: true);
            for (int i = 0; i < machines + idleMachines; i++)
                SewingMachineBuilder.Build(w, floor, i + 1, new Vector3(10f, 0f, i * 4f), active: i < machines);
            _player = Fixtures.Player(w, new Vector3(0f, 0f, -10f));
            _cafe = CoffeeCounterBuilder.Build(w, floor, CounterAt, _player);
        });
        Frames(1);
    }

    private void Frames(int count, float delta = 1f / 60f) => Host.Step(count, delta);

    // Long waits in steps of a third of a second.
    private void Seconds(float seconds) => Frames((int)MathF.Round(seconds * 3f), 1f / 3f);

    private void WalkToCounter()
    {
        _player.Transform.Parent!.Position = AtCounter;
        Frames(20);
    }

    private void GiveCups(int cups)
    {
        for (int i = 0; i < cups; i++) _player.OnCoffeePick(World.CreateObject("Coffee").Transform);
    }

    [Fact]
    public void Reaching_the_counter_hands_out_a_cup_per_standing_station_and_closes_it()
    {
        MakeFloor(cutters: 1, machines: 1, idleMachines: 2);

        WalkToCounter();
        Frames(10);

        Assert.Equal(2, _cafe.totalCoffees);
        Assert.Equal(2, _player.CoffeePicked.Count);
        Assert.Equal(PickStatus.Coffee, _player.pickStatus);
        Assert.False(_cafe.Pick!.ActiveSelf);
        Assert.True(_cafe.UI!.ActiveSelf);
        Assert.All(_player.CoffeePicked, cup => Assert.True(cup.GameObject.ActiveInHierarchy));
    }

    [Theory]
    [InlineData(0, 2, 2)] // room for the whole serving
    [InlineData(1, 3, 2)] // one cup already carried leaves two of the three slots
    [InlineData(3, 3, 0)] // a full cup stack takes nothing, and the counter stays open
    [InlineData(0, 6, 3)] // a bigger serving than the stack holds is cut to its slots
    public void A_serving_into_a_part_full_cup_stack_hands_out_only_the_free_slots(int carried, int stations, int received)
    {
        MakeFloor(cutters: stations / 2, machines: stations - stations / 2);
        int slots = _player.CoffeePos!.list.Count - 1;
        Assert.Equal(3, slots);
        GiveCups(carried);

        WalkToCounter();
        Frames(20);

        Assert.Equal(carried + received, _player.CoffeePicked.Count);
        Assert.True(_player.CoffeePicked.Count <= slots);
        Assert.Equal(received == 0, _cafe.Pick!.ActiveSelf);
    }

    [Fact]
    public void With_no_station_standing_the_serving_is_empty_and_the_counter_still_cools_down()
    {
        MakeFloor(cutters: 0, machines: 0, idleMachines: 2);

        WalkToCounter();

        Assert.Equal(0, _cafe.totalCoffees);
        Assert.Empty(_player.CoffeePicked);
        Assert.False(_cafe.Pick!.ActiveSelf);
        Assert.True(_cafe.UI!.ActiveSelf);
    }

    [Fact]
    public void A_player_carrying_anything_but_coffee_gets_nothing_and_the_counter_stays_open()
    {
        MakeFloor(cutters: 1, machines: 1);
        _player.PickShirts(Fixtures.Item(World, "Shirt"));

        WalkToCounter();
        Frames(30);

        Assert.Empty(_player.CoffeePicked);
        Assert.True(_cafe.Pick!.ActiveSelf);
    }

    [Fact]
    public void The_cooldown_runs_in_game_time_only_and_then_the_counter_serves_again()
    {
        MakeFloor(cutters: 1, machines: 1);
        WalkToCounter();
        _player.Transform.Parent!.Position = new Vector3(0f, 0f, -10f);
        Frames(5);
        Assert.False(_cafe.Pick!.ActiveSelf);

        // A stop of game time longer than the cooldown (a popup open) passes real time only: the counter stays
        // closed and its timer where it was, on the serving's frames before the stop (under half a second).
        const float Cooldown = CoffeeCounterBuilder.Cooldown;
        float filled = _cafe.Timer!.FillAmount;
        Assert.InRange(filled, 0f, 0.5f / Cooldown);
        World.Clock.TimeScale = 0f;
        Seconds(Cooldown + 60f);
        Assert.False(_cafe.Pick.ActiveSelf);
        Assert.Equal(filled, _cafe.Timer.FillAmount);

        const float Short = 3f;
        World.Clock.TimeScale = 1f;
        Seconds(Cooldown - Short);
        Assert.False(_cafe.Pick.ActiveSelf);
        Assert.Equal(filled + ((Cooldown - Short) / Cooldown), _cafe.Timer.FillAmount, 3);
        Seconds(2f * Short);
        Assert.True(_cafe.Pick.ActiveSelf);
        Assert.False(_cafe.UI!.ActiveSelf);
        Assert.Equal(0f, _cafe.Timer.FillAmount);

        _player.OnCoffeeDrop();
        _player.OnCoffeeDrop();
        WalkToCounter();
        Frames(10);
        Assert.Equal(2, _player.CoffeePicked.Count);
    }

    [Fact]
    public void A_cup_from_the_counter_speeds_a_cutting_station_up()
    {
        MakeFloor(cutters: 1, machines: 0);
        var cutter = World.FindFirst<ClothCutter>()!;
        WalkToCounter();
        Frames(10);
        Assert.Single(_player.CoffeePicked);

        _player.Transform.Parent!.Position = cutter.PickPos!.Position;
        Frames(30);

        Assert.Empty(_player.CoffeePicked);
        Assert.NotNull(cutter.Coffee);
        Assert.Equal(cutter.CoffeeBoost, cutter.CuttingTime);
    }
}
