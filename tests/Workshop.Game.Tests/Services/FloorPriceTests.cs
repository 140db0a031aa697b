using Workshop.Game.Economy;
using Workshop.Game.Foundation;
using Workshop.Platform;
using Xunit;

namespace Workshop.Game.Tests.Services;

/// <summary>The floor points and the two offices take their prices from configuration when it is created.</summary>
public sealed class FloorPriceTests : ServicesTest
{
    private BuyMachine[] _floors = null!;
    private BuyMachine _hr = null!;
    private BuyMachine _upgrade = null!;

    private RemoteConfigManager Create()
    {
        ReadyProvider();
        Host.Step(2);
        RemoteConfigManager manager = null!;
        Build(w =>
        {
            var below = w.CreateObject("floor_1");
            _floors = [.. Enumerable.Range(2, 4).Select(n => Point(w, below.Transform, "Hall_floor_" + n))];
            _hr = Point(w, below.Transform, "HROffice");
            _upgrade = Point(w, below.Transform, "UpgradeOffice");
            manager = w.CreateObject("RemoteConfigManager").AddComponent<RemoteConfigManager>();
            manager.Floors = [.. _floors];
            manager.HROfficePrice = _hr;
            manager.UpgradeOfficePrice = _upgrade;
        });
        return manager;
    }

    private static BuyMachine Point(World world, Transform parent, string unlocks)
    {
        var point = world.CreateObject("BuyPoint_" + unlocks, parent).AddComponent<BuyMachine>();
        point.MachineToBuy = world.CreateObject(unlocks, parent);
        point.MachineToBuy.SetActive(false);
        return point;
    }

    [Fact]
    public void With_the_defaults_the_floors_and_offices_are_priced_before_they_start()
    {
        int[] shipped = [.. Enumerable.Range(2, 4).Select(ShippedTables.Floor)];
        Create();
        Assert.Equal(shipped, _floors.Select(f => f.Money));
        Assert.Equal(shipped.Select(p => (float)p), _floors.Select(f => f.total));
        Assert.Equal((250, 500), (_hr.Money, _upgrade.Money));
        // Priced before the points know their root, so under the bare name of what they unlock.
        Assert.Equal(shipped[0], Store.GetInt("Hall_floor_2Money", 0));
        Assert.Equal(250, Store.GetInt("HROfficeMoney", 0));

        // At their own start they take the price read there as full and store it under their root's key.
        Host.Step(2);
        Assert.Equal(shipped[3], _floors[3].Money);
        Assert.Equal(shipped[3], Store.GetInt("floor_1Hall_floor_5Money", 0));
    }

    [Fact]
    public void Only_the_first_record_of_the_floor_table_counts_and_the_office_keys_set_their_prices()
    {
        RemoteValues(
            ("new_floor_price", "{\"Floors\": [{\"floor_1\": 10, \"floor_2\": 20, \"floor_3\": 30, \"floor_4\": 40}, {\"floor_1\": 99, \"floor_2\": 99, \"floor_3\": 99, \"floor_4\": 99}]}"),
            ("hr_office_price", "75"),
            ("upgrade_office_price", "125"));
        Create();
        Assert.Equal([10, 20, 30, 40], _floors.Select(f => f.Money));
        Assert.Equal((75, 125), (_hr.Money, _upgrade.Money));
    }

    [Fact]
    public void A_stored_remaining_price_is_what_a_floor_point_asks_for()
    {
        Store.SetInt("Hall_floor_3Money", 1234);
        Create();
        Assert.Equal(1234, _floors[1].Money);
    }
}
