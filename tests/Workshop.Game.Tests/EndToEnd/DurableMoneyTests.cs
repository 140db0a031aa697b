using System.Numerics;
using Workshop.Game.Economy;
using Workshop.Game.Floor;
using Workshop.Game.Scenes;
using Workshop.Game.Scenes.Floors;
using Workshop.Platform;
using Xunit;

namespace Workshop.Game.Tests.EndToEnd;

/// <summary>
/// The main scene's money and purchase points against the store: every payment step is stored in its frame with
/// the balance it came from, and damaged stored values neither give a pad away nor lock it for good.
/// </summary>
public sealed class DurableMoneyTests : GameTest
{
    private const string FirstPad = "floor_1fabric_machine_1";

    private MoneyManager Balance => MoneyManager.Instance!;

    private BuyMachine PointFor(string unlocks) => World.PointFor(unlocks);

    private void StartWithBalance(int money)
    {
        Store.SetInt("FirstMoney", 1);
        Store.SetInt("Money", money);
        // The truck is bought, so it shows the later rows' pads at its start.
        Store.SetInt("floor_1truck_1", 1);
        Build(MainScene.Build);
        Frames(3);
    }

    private void StandOn(Vector3 pad) => World.FindAll<PickDrop>().First(c => !c.IsWorker).Transform.Parent!.Position = pad;

    [Fact]
    public void A_player_killed_on_a_pad_mid_payment_keeps_the_part_paid_and_the_balance_it_came_from()
    {
        // Twice the pad's price, so every step is a whole one.
        int start = 2 * ShippedTables.Machine(1, "sawing_machine_2");
        StartWithBalance(start);
        var point = PointFor("sawing_machine_2");
        int price = (int)point.total;
        // The last step, still to pay when the game is killed.
        int unpaid = ((price - 1) % point.Dec) + 1;
        StandOn(FloorOne.Plan.Stations[4].Pad);

        // Each frame's store agrees with itself: the balance plus what the pad holds is the money there was.
        for (int frame = 0; point.Money > unpaid; frame++)
        {
            Assert.True(frame < 60 * 60, "the pad never took its payment");
            Frames();
            Assert.Equal(start, Store.GetInt("Money") + (price - Store.GetInt("floor_1sawing_machine_2Money", price)));
        }

        Assert.Equal(start - (price - unpaid), Balance.Money);

        // No quit, no step off the pad: the game is gone with what its frames handed to the file.
        RestartGame(quit: false);
        Build(MainScene.Build);
        Frames(3);

        Assert.Equal(start - (price - unpaid), Balance.Money);
        Assert.Equal(unpaid, PointFor("sawing_machine_2").Money);
        Assert.Equal(price, PointFor("sawing_machine_2").total);
    }

    private static int FirstPadPrice => ShippedTables.Machine(1, "fabric_machine_1");

    public static TheoryData<string, object, string, int> DamagedValues => new()
    {
        // key, what it holds, whose value is read, what that value then is
        { "Money", "lots", "balance", 0 },
        { "Money", -5, "balance", 0 },
        { FirstPad + "Money", "10", "price", FirstPadPrice },
        { FirstPad + "Money", -1000, "price", FirstPadPrice },
        { FirstPad + "Money", FirstPadPrice + 1, "price", FirstPadPrice },
        { FirstPad, "yes", "bought", 0 },
    };

    [Theory]
    [MemberData(nameof(DamagedValues))]
    public void A_damaged_stored_value_reads_as_missing_and_is_kept_aside(string key, object stored, string read, int expected)
    {
        ExpectErrors();
        Store.SetInt("FirstMoney", 1);
        if (key != "Money") Store.SetInt("Money", 2000);
        if (stored is int number) Store.SetInt(key, number);
        else Store.SetString(key, (string)stored);
        Build(MainScene.Build);
        Frames(2);

        var point = PointFor("fabric_machine_1");
        int actual = read switch
        {
            "balance" => Balance.Money,
            "price" => point.Money,
            _ => point.purchased ? 1 : 0,
        };
        Assert.Equal(expected, actual);
        Assert.False(point.MachineToBuy!.ActiveInHierarchy);
        var side = UnreadableValue.KeyFor(key);
        Assert.Equal(stored, Store.KindOf(side) == ValueKind.Int ? Store.GetInt(side) : Store.GetString(side));
        Assert.Contains(ErrorLines, l => l.Contains($"'{key}'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_station_stock_past_any_capacity_restores_only_what_fits()
    {
        foreach (var bought in new[] { "fabric_machine_1", "sawing_machine_1", "packing_machine_1" }) Store.SetInt("floor_1" + bought, 1);
        foreach (var key in new[] { "ClothCutter1", "Machine1", "Packer1" }) Store.SetInt(key, int.MaxValue);
        Store.SetInt("Machine1_value", 40);
        Store.SetInt("Packer1_value", 400);
        StartWithBalance(100);
        Frames(10);

        var cutter = World.FindFirst<ClothCutter>(includeInactive: true)!;
        var machine = World.FindFirst<Machine>(includeInactive: true)!;
        var belt = World.FindFirst<Packer>(includeInactive: true)!;
        Assert.Equal(cutter.RollsPos!.Total, cutter.ClothReady.Count);
        Assert.Equal(machine.HangerPos.Length, machine.Shirts.Count);
        Assert.Equal(belt.PacksPos!.Total, belt.Packed.Count);
    }
}
