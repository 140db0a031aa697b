using Workshop.Game.Foundation.Corvex;
using Workshop.Game.Monetisation.SkipTicket;
using Workshop.Game.Monetisation.SkipTicket.View;
using Workshop.Platform.UI;
using Xunit;

namespace Workshop.Game.Tests.Monetisation;

public sealed class AdPopupRemoteTextViewTests : GameTest
{
    [Theory]
    [InlineData("25", "5", "CLAIM 5x", "GET ONLY 25", "125")]
    [InlineData("40", "3", "CLAIM 3x", "GET ONLY 40", "120")]
    public void The_popup_writes_its_reward_texts_from_configuration(string reward, string multiplier, string claim, string only, string total)
    {
        AdPopupRemoteTextView view = null!;
        Build(w =>
        {
            w.CreateObject("RemoteConfigProvider").AddComponent<RemoteConfigProvider>().Init();
            w.CreateObject("TicketManager").AddComponent<TicketManager>();
            view = w.CreateObject("Popup").AddComponent<AdPopupRemoteTextView>();
            view.multiplier = w.CreateObject("Multiplier").AddComponent<Text>();
            view.interReward = w.CreateObject("Inter").AddComponent<Text>();
            view.rwReward = w.CreateObject("Rewarded").AddComponent<Text>();
            view.iconImg = w.CreateObject("Icon").AddComponent<Image>();
            view.adsIconSpr = "ad";
            view.skipTicketIconSpr = "ticket";
        });
        // Stands in for the remote values: the service answers them for the keys the provider asks about.
        Services.RemoteConfig.SetDefaults(new Dictionary<string, string> { ["interstitial_coins_reward"] = reward, ["multiplier_rv"] = multiplier });
        Frames(2);

        Assert.Equal(claim, view.multiplier!.Value);
        Assert.Equal(only, view.interReward!.Value);
        Assert.Equal(total, view.rwReward!.Value);
        Assert.Equal("ticket", view.iconImg!.Sprite);
    }
}
