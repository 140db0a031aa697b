using System.Numerics;
using Workshop.Game.Economy;
using Workshop.Game.Floor;
using Workshop.Game.Foundation;
using Workshop.Game.Monetisation;
using Workshop.Game.Monetisation.SkipTicket;
using Workshop.Platform;
using Workshop.Platform.UI;
using Xunit;

namespace Workshop.Game.Tests.EndToEnd;

/// <summary>
/// Played in the shipped scene by the move axis and the pointer: the player pays for the first worker, hires the
/// second on the HR office's pad with a ticket, then buys a level of every track in the upgrade office and a free
/// one for a rewarded ad once the tickets are gone.
/// </summary>
public sealed class HiringAndUpgradesPlayTests : MainSceneTest
{
    private static readonly Vector3 FirstHirePad = new(-3.4f, 0f, 16.6f);
    private static readonly Vector3 BehindTheRows = new(-3.4f, 0f, 15.6f);
    private static readonly Vector3 HirePad = new(-8f, 0f, 19.1f);
    private static readonly Vector3 UpgradeDoor = new(7.5f, 0f, 19f);

    private UpgradeManager Office => UpgradeManager._instance!;

    private GameManager Director => GameManager.Instance!;

    private void StartPlaying()
    {
        Store.SetInt("TutorialCompleted", 1);
        Store.SetInt("FirstMoney", 1);
        Store.SetInt("Money", 100000);
        Store.SetInt("Tickets", 1);
        foreach (var name in new[] { "fabric_machine_1", "sawing_machine_1", "packing_machine_1", "truck_1", "HROffice", "UpgradeOffice" })
            Store.SetInt("floor_1" + name, 1);
        BuildMainScene();
        RemoteConfigManager._instance!.CanShowIntAd = false;
        Seconds(AnalyticsStartUp);
    }

    private Vector2 ButtonOf(string row, string button) =>
        World.FindAll<Button>(includeInactive: true).Single(b => b.Name == button && b.Transform.Parent!.Parent!.GameObject.Name == row)
            .GetComponent<RectTransform>()!.ScreenPosition;

    [Fact]
    public void A_player_hires_two_workers_and_buys_every_upgrade()
    {
        StartPlaying();
        var first = Director.BuyOption[0];
        var second = Director.BuyOption[1];
        Assert.False(second.Transform.Find("Zone")!.GameObject.ActiveSelf);

        Buy("worker_1", FirstHirePad);
        Assert.Equal(("1/10", 0), (Director.HiredText!.Text, Store.GetInt(GameManager.HiredKey, -1)));
        Assert.True(second.Transform.Find("Locked")!.GameObject.ActiveSelf);
        Seconds(GameManager.HireSeconds);
        Assert.True(Director.helpers[0].ActiveInHierarchy);
        Assert.True(second.Transform.Find("Zone")!.GameObject.ActiveSelf);

        WalkTo(BehindTheRows);
        WalkTo(HirePad with { Z = BehindTheRows.Z });
        WalkTo(HirePad);
        StayUntil(() => second.purchased, 6f);
        Assert.True(second.purchased);
        Assert.Equal(0, TicketManager.Instance!.CurrentSkipTicket);
        Assert.Equal("2/10", Director.HiredText.Text);
        Assert.Contains("worker_2", EventNames);

        WalkTo(BehindTheRows);
        WalkTo(UpgradeDoor with { Z = BehindTheRows.Z });
        WalkTo(UpgradeDoor);
        Frames(3);
        Assert.True(Office.Panel!.ActiveSelf);
        int before = Balance.Money;
        int firstLevels = Enum.GetValues<UpgradeTrack>().Sum(track => ShippedTables.Track(track).Start);
        foreach (var row in new[] { "PlayerCapacity", "PlayerSpeed", "WorkerSpeed", "WorkerCapacity", "TruckCapacity" }) Tap(ButtonOf(row, "Buy"));
        Assert.Equal(firstLevels, before - Balance.Money);
        foreach (var track in Enum.GetValues<UpgradeTrack>()) Assert.Equal(1, Office.Level(track));
        Assert.Equal(0.7f, Office.SpeedUpgradeVar!.Value, 4);
        Assert.Equal(10, Carrier.RollsPos!.Total);
        Assert.Equal(6, Director.helpers[0].GetComponentInChildren<PickDrop>()!.RollsPos!.Total);

        Host.RunUntil(() => Services.AdMediation.IsRewardedAdReady(AdManager._intance!.Current_RewardedAdUnitId), 5f);
        Tap(ButtonOf("WorkerSpeed", "Free"));
        Assert.True(Services.AdMediation.IsShowingFullscreenAd);
        Host.RunUntil(() => !Services.AdMediation.IsShowingFullscreenAd, 30f);
        Frames(2);
        Assert.Equal(2, Office.WorkerSpeedUpgrade);
        Assert.Contains("upgrade_speed_RV", EventNames);
        Assert.Equal(before - firstLevels, Balance.Money);

        WalkTo(UpgradeDoor with { Z = BehindTheRows.Z });
        Assert.False(Office.Panel.ActiveSelf);
    }
}
