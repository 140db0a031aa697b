using System.Globalization;
using Workshop.Game.Economy;
using Workshop.Game.Floor;
using Workshop.Game.Foundation;
using Workshop.Game.Foundation.Corvex;
using Workshop.Game.Scenes;
using Xunit;

namespace Workshop.Game.Tests.EndToEnd;

/// <summary>The main scene started on remote values that would make things free or broken: the shipped ones stay.</summary>
public sealed class BadConfigurationTests : ServicesTest
{
    [Fact]
    public void A_wrong_shaped_price_table_a_negative_start_balance_and_truck_capacity_leave_the_shipped_defaults()
    {
        ExpectErrors();
        RemoteValues(("machines_prices", """{"a":1}"""), ("initial_player_money", "-4500"), ("truck_capacity1", "-5"), ("truck_start_capacity", "-5"));
        ReadyProvider();
        Store.SetInt("floor_1truck_1", 1);
        Build(MainScene.Build);
        // The bought truck shows the later rows' pads at its start; they read their prices a frame later.
        Host.Step(3);

        Assert.Equal(MoneyManager.FirstRunMoney, MoneyManager.Instance!.Money);
        Assert.Equal(MoneyManager.FirstRunMoney, Store.GetInt("Money"));
        var config = RemoteConfigManager._instance!;
        Assert.Equal((5, 5), (config.TruckBoxLimit[0], config.FirstTruckCapacity));
        Assert.Equal("0/5", World.FindFirst<Truck>(includeInactive: true)!.text!.Text);
        var points = World.FindAll<BuyMachine>(includeInactive: true).ToList();
        // Ten points on every floor at least (its stations and truck), all priced from the shipped tables.
        Assert.All(Enumerable.Range(1, 5), n => Assert.True(points.Count(p => p.Transform.Root.GameObject.Name == $"floor_{n}") >= 10, $"floor {n}"));
        // The upper floors' points read their prices once their floor is bought; the first floor's have read theirs.
        // Upgrade pads carry their own prices and the truck slot bought with an ad has none.
        var priced = points.Where(p => p is not Upgrade and not BuyMachineForAd);
        Assert.All(priced.Where(p => !p.purchased && p.Transform.Root.GameObject.Name == "floor_1"), p => Assert.True(p.Money == ShippedPrice(p.MachineToBuy!.Name) && p.total == p.Money, $"{p.MachineToBuy!.Name} costs {p.Money}"));
        Assert.Equal(ShippedTables.Machine(1, "fabric_machine_1"), World.PointFor("fabric_machine_1").Money);
        foreach (var key in new[] { "machines_prices", "initial_player_money", "truck_capacity1", "truck_start_capacity" })
        {
            Assert.Contains(ErrorLines, l => l.Contains($"\"{key}\"", StringComparison.Ordinal));
        }
    }

    // What a first-floor point asks with nothing remote in force: its table's price, or its office key's default.
    private static int ShippedPrice(string unlocks) => unlocks switch
    {
        "HROffice" => DefaultOf("hr_office_price"),
        "UpgradeOffice" => DefaultOf("upgrade_office_price"),
        "Hall_floor_2" => ShippedTables.Floor(2),
        _ when unlocks.StartsWith("worker_", StringComparison.Ordinal) => ShippedTables.Worker(int.Parse(unlocks["worker_".Length..], CultureInfo.InvariantCulture)),
        _ => ShippedTables.Machine(1, unlocks),
    };

    private static int DefaultOf(string key) => int.Parse(RemoteConfigDefaults.Keys.Single(k => k.Key == key).Value, CultureInfo.InvariantCulture);
}
