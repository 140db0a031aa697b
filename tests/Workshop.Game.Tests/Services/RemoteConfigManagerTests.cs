using Workshop.Game.Foundation;
using Xunit;

namespace Workshop.Game.Tests.Services;

public sealed class RemoteConfigManagerTests : ServicesTest
{
    private RemoteConfigManager CreateManager()
    {
        ReadyProvider();
        Host.Step(2); // fetch-and-activate lands
        RemoteConfigManager manager = null!;
        Build(w => manager = w.CreateObject("RemoteConfigManager").AddComponent<RemoteConfigManager>());
        return manager;
    }

    [Fact]
    public void Defaults_fill_every_value_and_store_the_tutorial_flag()
    {
        var m = CreateManager();
        Assert.Equal(
            (15f, 1, 25, 5, 5, 5, 5, 90, 90, 0, 45, 45, 1),
            (m.Adtimer, m.AdPopUp, m.initAdReward, m.rewardAdMultiplier, m.FirstTruckCapacity, m.TruckBoxLimit[0], m.TruckBoxLimit[1],
                m.TruckReturnTime[0], m.TruckReturnTime[1], m.PlayerStatrtingSpeed, m.SuitCaseTime, m.HoverBoardTime, m.IsAdOn));
        Assert.False(m.CanShowIntAd);
        Assert.True(Store.HasKey("TutorialCompleted"));
        Assert.Equal(5, m.MachinePriceTable!.floor!.Length);
        Assert.Equal(ShippedTables.Floor(2), m.FloorPriceTable!.Floors![0].floor_1);
    }

    [Fact]
    public void A_remote_truck_timer_sets_both_trucks()
    {
        RemoteValues(("truckTimer", "120"));
        var m = CreateManager();
        Assert.Equal([120, 120], m.TruckReturnTime);
    }

    [Theory]
    [InlineData("truckTimer", "abc")]
    [InlineData("truckTimer", " ")]
    [InlineData("truckTimer", "2.5")]
    [InlineData("truckTimer", "99999999999")]
    [InlineData("Ad_Interval", "fifteen")]
    [InlineData("enable_income_popup", "{\"on\": 1}")]
    [InlineData("machines_prices", "{\"floor\": [ {\"truck\": 5")]
    [InlineData("new_floor_price", "not json")]
    public void A_malformed_remote_value_logs_its_key_and_keeps_the_default(string key, string bad)
    {
        ExpectErrors();
        // The good value after the bad one proves one bad key does not skip the rest.
        RemoteValues((key, bad), ("walk_faster_rv", "60"));
        var m = CreateManager();
        Assert.Contains(ErrorLines, l => l.Contains($"\"{key}\"", StringComparison.Ordinal));
        Assert.Equal(60, m.HoverBoardTime);
        Assert.Equal(90, m.TruckReturnTime[1]);
        Assert.Equal(15f, m.Adtimer);
        Assert.Equal(1, m.AdPopUp);
        Assert.Equal(5, m.MachinePriceTable!.floor!.Length);
        Assert.NotNull(m.FloorPriceTable!.Floors);
    }

    private const string TwoFloors = """{"floor":[{"fabric_machine_1":1,"sawing_machine_1":1,"packing_machine_1":1,"fabric_machine_2":1,"sawing_machine_2":1,"packing_machine_2":1,"fabric_machine_3":1,"sawing_machine_3":1,"packing_machine_3":1,"truck":1},{"fabric_machine_1":1,"sawing_machine_1":1,"packing_machine_1":1,"fabric_machine_2":1,"sawing_machine_2":1,"packing_machine_2":1,"fabric_machine_3":1,"sawing_machine_3":1,"packing_machine_3":1,"truck":1}]}""";

    public static TheoryData<string, string, string, double> OutOfShape => new()
    {
        // key, remote text, the value looked at, what stays in force
        { "truck_capacity1", "-3", "truck 1 capacity", 5 },
        { "truck_start_capacity", "0", "first truck capacity", 5 },
        { "truckTimer", "-90", "truck 2 return", 90 },
        { "character_start_speed", "-50", "start speed", 0 },
        { "interstitial_coins_reward", "-25", "interstitial reward", 25 },
        { "suitcase_of_money_rv", "-1", "suitcase time", 45 },
        { "Ad_Interval", "NaN", "ad interval", 15 },
        { "Ad_Interval", "Infinity", "ad interval", 15 },
        { "Ad_Interval", "1e39", "ad interval", 15 },
        { "Ad_Interval", "-1", "ad interval", 15 },
        { "machines_prices", """{"a":1}""", "first machine price", ShippedTables.Machine(1, "fabric_machine_1") },
        { "machines_prices", "[]", "first machine price", ShippedTables.Machine(1, "fabric_machine_1") },
        { "machines_prices", "null", "first machine price", ShippedTables.Machine(1, "fabric_machine_1") },
        { "machines_prices", TwoFloors, "first machine price", ShippedTables.Machine(1, "fabric_machine_1") },
        { "machines_prices", TwoFloors.Replace("\"truck\":1}]", "\"truck\":-1}]", StringComparison.Ordinal), "first machine price", ShippedTables.Machine(1, "fabric_machine_1") },
        { "machines_prices", TwoFloors.Replace("\"truck\":1,", "", StringComparison.Ordinal), "first machine price", ShippedTables.Machine(1, "fabric_machine_1") },
        { "machines_prices", TwoFloors.Replace("\"truck\":1,", "\"truck\":\"x\",", StringComparison.Ordinal), "first machine price", ShippedTables.Machine(1, "fabric_machine_1") },
        { "new_floor_price", """{"Floors":[]}""", "first floor price", ShippedTables.Floor(2) },
        { "new_floor_price", """{"Floors":[{"floor_1":1}]}""", "first floor price", ShippedTables.Floor(2) },
        { "new_floor_price", """{"Floors":[{"floor_1":-1,"floor_2":1,"floor_3":1,"floor_4":1}]}""", "first floor price", ShippedTables.Floor(2) },
    };

    [Theory]
    [MemberData(nameof(OutOfShape))]
    public void A_value_out_of_range_or_shape_is_refused_with_one_line_naming_its_key(string key, string bad, string looked, double inForce)
    {
        ExpectErrors();
        RemoteValues((key, bad));
        var m = CreateManager();

        double actual = looked switch
        {
            "truck 1 capacity" => m.TruckBoxLimit[0],
            "first truck capacity" => m.FirstTruckCapacity,
            "truck 2 return" => m.TruckReturnTime[1],
            "start speed" => m.PlayerStatrtingSpeed,
            "interstitial reward" => m.initAdReward,
            "suitcase time" => m.SuitCaseTime,
            "ad interval" => m.Adtimer,
            "first machine price" => m.MachinePriceTable!.floor![0].fabric_machine_1,
            _ => m.FloorPriceTable!.Floors![0].floor_1,
        };
        Assert.Equal(inForce, actual);
        // One line per read ("truckTimer" is read for both trucks), each naming the key.
        Assert.Equal(key == "truckTimer" ? 2 : 1, ErrorLines.Count());
        Assert.All(ErrorLines, line => Assert.Contains($"\"{key}\"", line, StringComparison.Ordinal));
        if (key == "machines_prices") Assert.Equal(RemoteConfigManager.FloorsPriced, m.MachinePriceTable!.floor!.Length);
    }

    [Fact]
    public void Without_a_provider_the_local_defaults_apply()
    {
        RemoteConfigManager manager = null!;
        Build(w => manager = w.CreateObject("RemoteConfigManager").AddComponent<RemoteConfigManager>());
        Assert.Equal(45, manager.SuitCaseTime);
        Assert.Equal(5, manager.MachinePriceTable!.floor!.Length);
    }
}
