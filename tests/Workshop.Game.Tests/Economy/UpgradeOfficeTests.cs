using System.Numerics;
using Workshop.Game.Economy;
using Workshop.Game.Floor;
using Workshop.Game.Monetisation;
using Workshop.Game.Scenes.Player;
using Workshop.Platform.Physics;
using Workshop.Platform.Services;
using Xunit;

namespace Workshop.Game.Tests.Economy;

public sealed class UpgradeOfficeTests : UpgradeOfficeFixture
{
    /// <summary>Each track over the shipped table: the price of every level, its stored key, its event and its view.</summary>
    [Theory]
    [InlineData(UpgradeTrack.PlayerCapacity, "CapacityUpgrade", "player", "upgrade_capacity")]
    [InlineData(UpgradeTrack.PlayerSpeed, "SpeedUpgrade", "player", "upgrade_speed")]
    [InlineData(UpgradeTrack.WorkerSpeed, "SpeedWorkerUpgrade", "worker", "upgrade_speed")]
    [InlineData(UpgradeTrack.WorkerCapacity, "CapacityWorkerUpgrade", "worker", "upgrade_capacity")]
    [InlineData(UpgradeTrack.TruckCapacity, "TruckUpgrade", "truck", "upgrade_capacity")]
    public void Every_level_costs_its_price_and_is_stored_shown_and_reported(UpgradeTrack track, string key, string character, string eventName)
    {
        var (start, jump) = ShippedTables.Track(track);
        BuildOffice(money: 100000);
        Assert.Equal(start.ToString(), Cost(track));
        Assert.Equal(0, Store.GetInt(key, -1));

        int[] expected = [start, jump, 2 * jump, 3 * jump, 4 * jump];
        for (int level = 1; level <= 5; level++)
        {
            int before = Balance.Money;
            Buy(track)();
            Assert.Equal(expected[level - 1], before - Balance.Money);
            Assert.Equal(level, Store.GetInt(key, -1));
            Assert.Equal(level, LitPips(track));
            var sent = Services.Events.Records.Last(r => r.Name == eventName);
            Assert.Equal((character, level.ToString()), (sent.Parameter("character"), sent.Parameter("level")));
        }

        var row = Row(track);
        Assert.False(row.Buttons.ActiveSelf);
        Assert.True(row.Badge.ActiveSelf);
        int spent = Balance.Money;
        Buy(track)();
        Assert.Equal(spent, Balance.Money);
        Assert.Equal(5, Store.GetInt(key, -1));

        Seconds(2f);
        RestartOffice();
        Frames(2);
        Assert.Equal(5, Office.Level(track));
        Assert.Equal(5, LitPips(track));
        Assert.False(Row(track).Buttons.ActiveSelf);
        Assert.True(Row(track).Badge.ActiveSelf);
    }

    [Fact]
    public void A_balance_short_of_the_price_buys_nothing_and_the_panel_fades_in_and_out()
    {
        int price = ShippedTables.Track(UpgradeTrack.PlayerCapacity).Start;
        BuildOffice(money: price - 1);
        Office.UpgradeCapacity();

        Assert.Equal(price - 1, Balance.Money);
        Assert.Equal(0, Office.CapacityUpgrade);
        Assert.Equal(price.ToString(), Cost(UpgradeTrack.PlayerCapacity));
        Assert.DoesNotContain("upgrade_capacity", EventNames);
        Seconds(0.5f);
        Assert.InRange(Office.noMoneyPopup!.Alpha, 0.1f, 0.9f);
        Seconds(0.6f);
        Assert.Equal(1f, Office.noMoneyPopup.Alpha, 3);
        Seconds(1.8f);
        Assert.Equal(1f, Office.noMoneyPopup.Alpha, 3);
        Seconds(1.2f);
        Assert.Equal(0f, Office.noMoneyPopup.Alpha, 3);
    }

    [Fact]
    public void The_charge_follows_the_level_not_what_the_label_reads()
    {
        BuildOffice(money: 100000);
        for (int i = 0; i < 4; i++) Office.UpgradeCapacity();
        Office.CapacityCostText!.Value = "Max";
        int before = Balance.Money;

        Office.UpgradeCapacity();

        Assert.Equal(4 * ShippedTables.Track(UpgradeTrack.PlayerCapacity).Jump, before - Balance.Money);
        Assert.Equal("Max", Cost(UpgradeTrack.PlayerCapacity));
    }

    [Fact]
    public void Speeds_follow_the_levels_and_a_restart_gives_the_speed_that_was_bought()
    {
        BuildOffice();
        Assert.Equal(0.6f, Office.SpeedUpgradeVar!.Value, 4);
        Assert.Equal(0.5f, Office.WorkerSpeedVar!.Value, 4);
        for (int i = 0; i < 3; i++) Office.UpgradeSpeed();
        Office.UpgradeWorkerSpeed();
        Assert.Equal(0.6f, Office.WorkerSpeedVar.Value, 4);
        Office.UpgradeWorkerSpeed();
        Assert.Equal(0.9f, Office.SpeedUpgradeVar.Value, 4);
        Assert.Equal(0.7f, Office.WorkerSpeedVar.Value, 4);

        Seconds(2f);
        RestartOffice();
        Frames(2);
        Assert.Equal(0.9f, Office.SpeedUpgradeVar!.Value, 4);
        Assert.Equal(0.7f, Office.WorkerSpeedVar!.Value, 4);
    }

    [Fact]
    public void The_starting_speed_from_configuration_holds_until_the_first_speed_level()
    {
        BuildOffice();
        var config = Workshop.Game.Foundation.RemoteConfigManager._instance!;
        config.PlayerStatrtingSpeed = 3;
        Office.SetPlayerSpeed();
        Assert.Equal(0.9f, Office.SpeedUpgradeVar!.Value, 4);

        Office.UpgradeSpeed();

        Assert.Equal(0.7f, Office.SpeedUpgradeVar.Value, 4);
    }

    [Fact]
    public void Capacity_levels_raise_the_stacks_listening_now_and_after_a_restart()
    {
        BuildOffice();
        Office.UpgradeCapacity();
        Office.UpgradeCapacity();
        Assert.Equal(15, PlayerStack.Total);

        Seconds(2f);
        RestartOffice();
        Frames(2);
        Assert.Equal(15, PlayerStack.Total);
    }

    [Fact]
    public void Truck_levels_add_to_the_configured_capacity_at_every_level_after_a_restart_and_after_a_departure()
    {
        BuildOffice();
        Frames(2);
        int configured = Truck.PacksPos!.Total;
        LoadTruck(3);

        Office.UpgradeTruckCap();

        Assert.Equal(5, Store.GetInt("TruckCap", -1));
        Assert.Equal(configured + 5, Truck.PacksPos.Total);
        Assert.Equal($"3/{configured + 5}", Truck.text!.Text);
        Office.UpgradeTruckCap();
        Assert.Equal(configured + 10, Truck.PacksPos.Total);

        Seconds(2f);
        RestartOffice(w => _carrier = PlayerBuilder.Build(w, null, new Vector3(30f, 0f, 30f)));
        Frames(2);
        Assert.Equal(10, Store.GetInt("TruckCap", -1));
        Assert.Equal(configured + 10, Truck.PacksPos!.Total);

        // A full truck drives off with the configured capacity and the upgrades' packs still on top of it.
        var body = _carrier.Transform.Parent!.GameObject.GetComponent<Collider>()!;
        for (int i = 0; i < configured + 10 && Truck.IsTruckReady; i++)
        {
            var pack = World.CreateObject("Pack", _carrier.Transform);
            _carrier.PackPicked.Add(pack.Transform);
            _carrier.pickStatus = PickStatus.Packs;
            Truck.OnPackDrop(body);
            Seconds(0.15f);
        }

        Assert.False(Truck.IsTruckReady);
        Assert.Equal(configured + 10, Truck.PacksPos.Total);
    }

    private PickDrop _carrier = null!;

    [Fact]
    public void The_max_label_rules()
    {
        BuildOffice(money: 1000000);
        foreach (var track in new[] { UpgradeTrack.PlayerCapacity, UpgradeTrack.PlayerSpeed, UpgradeTrack.WorkerSpeed, UpgradeTrack.TruckCapacity })
        {
            for (int i = 0; i < 5; i++) Buy(track)();
        }

        // A top-level label not set to Max reads the price after the fifth level: five steps.
        string AfterTop(UpgradeTrack track) => (5 * ShippedTables.Track(track).Jump).ToString();
        Assert.Equal("Max", Cost(UpgradeTrack.PlayerCapacity));
        Assert.Equal(AfterTop(UpgradeTrack.PlayerSpeed), Cost(UpgradeTrack.PlayerSpeed));
        Assert.Equal(AfterTop(UpgradeTrack.WorkerSpeed), Cost(UpgradeTrack.WorkerSpeed));
        Assert.Equal(AfterTop(UpgradeTrack.TruckCapacity), Cost(UpgradeTrack.TruckCapacity));

        Seconds(2f);
        RestartOffice();
        Frames(2);
        Assert.Equal("Max", Cost(UpgradeTrack.PlayerCapacity));
        Assert.Equal("Max", Cost(UpgradeTrack.PlayerSpeed));
        Assert.Equal(AfterTop(UpgradeTrack.WorkerSpeed), Cost(UpgradeTrack.WorkerSpeed));
    }

    [Fact]
    public void A_speed_reward_left_pending_makes_the_next_speed_level_free_whichever_button_takes_it()
    {
        Services.AdMediation.DefaultLoad = AdLoadPlan.Fail();
        BuildOffice(money: 100000, tickets: 0);
        Office.BuyAdPlayerSpeed();
        Assert.Equal(AdManager.RewardType.UpgradeSpeed, Ads.rewardType);
        Assert.Equal("player", Ads.RewardObject);
        Assert.Contains("rv_button_click", EventNames);
        int before = Balance.Money;

        Office.UpgradeWorkerSpeed();

        Assert.Equal(before, Balance.Money);
        Assert.Equal(1, Office.WorkerSpeedUpgrade);
        Assert.Equal(AdManager.RewardType.Default, Ads.rewardType);
        Office.UpgradeWorkerSpeed();
        Assert.Equal(ShippedTables.Track(UpgradeTrack.WorkerSpeed).Jump, before - Balance.Money);
    }
}
