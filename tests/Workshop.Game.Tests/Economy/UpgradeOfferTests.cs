using Workshop.Game.Economy;
using Workshop.Game.Monetisation;
using Workshop.Platform.Services;
using Xunit;

namespace Workshop.Game.Tests.Economy;

/// <summary>The free path of the upgrade office: a ticket while the player has one, else a rewarded ad.</summary>
public sealed class UpgradeOfferTests : UpgradeOfficeFixture
{
    [Theory]
    [InlineData(UpgradeTrack.PlayerCapacity, "player")]
    [InlineData(UpgradeTrack.PlayerSpeed, "player")]
    [InlineData(UpgradeTrack.WorkerSpeed, "worker")]
    [InlineData(UpgradeTrack.WorkerCapacity, "worker")]
    [InlineData(UpgradeTrack.TruckCapacity, "truck")]
    public void A_ticket_grants_one_free_level_of_its_own_track_after_the_ticket_animation(UpgradeTrack track, string target)
    {
        BuildOffice(money: 100000, tickets: 2);
        int before = Balance.Money;

        Free(track)();

        Assert.Equal(1, Tickets.CurrentSkipTicket);
        Assert.Equal(target, Ads.RewardObject);
        Assert.Equal(AdManager.RewardType.Default, Ads.rewardType);
        Frames(2);
        Assert.Equal(1, Office.Level(track));
        Assert.Equal(before, Balance.Money);
        Assert.DoesNotContain("rv_button_click", EventNames);
    }

    [Fact]
    public void A_money_purchase_during_the_ticket_animation_is_paid_and_the_ticket_still_gives_its_level()
    {
        BuildOffice(money: 100000, tickets: 1);
        int before = Balance.Money;

        Office.BuyAdPlayerCapacity();
        Office.UpgradeCapacity();
        Frames(2);

        Assert.Equal(2, Office.CapacityUpgrade);
        Assert.Equal(ShippedTables.Track(UpgradeTrack.PlayerCapacity).Start, before - Balance.Money);
        Assert.Equal(0, Tickets.CurrentSkipTicket);
    }

    [Fact]
    public void Without_tickets_the_offer_leaves_its_reward_pending_and_shows_the_ad_of_its_placement()
    {
        BuildOffice(tickets: 0);
        Host.RunUntil(() => Services.AdMediation.IsRewardedAdReady(Ads.Current_RewardedAdUnitId), 5f);

        Office.BuyAdTruckCapacity();

        Assert.Equal(AdManager.RewardType.UpgradeCapacity, Ads.rewardType);
        Assert.Equal("truck", Ads.RewardObject);
        Assert.True(Services.AdMediation.IsShowingFullscreenAd);
        Assert.Equal("upgrade_capacity", Services.Events.Records.Single(r => r.Name == "rv_button_click").Parameter("rv_placement"));
    }

    [Fact]
    public void With_no_ad_ready_nothing_is_granted_and_the_type_stays_pending()
    {
        Services.AdMediation.DefaultLoad = AdLoadPlan.Fail();
        BuildOffice(tickets: 0);

        Office.BuyAdWorkerCapacity();
        Frames(5);

        Assert.Equal(0, Office.WorkerCapacityUpgrade);
        Assert.Equal(AdManager.RewardType.UpgradeCapacity, Ads.rewardType);
        Assert.Contains("Ad not ready", Lines.Lines.Select(l => l.Message));
    }

    [Fact]
    public void At_the_top_level_an_offer_spends_nothing_and_a_pending_reward_gives_nothing()
    {
        BuildOffice(money: 1000000, tickets: 2);
        for (int i = 0; i < 5; i++) Office.UpgradeSpeed();

        Office.BuyAdPlayerSpeed();
        Assert.Equal(2, Tickets.CurrentSkipTicket);

        Ads.SetType("speed");
        Office.UpgradeSpeed();
        Assert.Equal(5, Office.SpeedUpgrade);
        Assert.Equal(AdManager.RewardType.UpgradeSpeed, Ads.rewardType);
        Assert.Contains(Lines.Lines, l => l.Message.Contains("top level", StringComparison.Ordinal));
    }
}
