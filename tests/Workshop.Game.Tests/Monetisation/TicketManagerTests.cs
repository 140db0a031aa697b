using Workshop.Game.Monetisation.SkipTicket;
using Workshop.Platform;
using Workshop.Platform.UI;
using Xunit;

namespace Workshop.Game.Tests.Monetisation;

public sealed class TicketManagerTests : GameTest
{
    private TicketManager Tickets { get; set; } = null!;

    private Text Hud { get; set; } = null!;

    private GameObject Marker { get; set; } = null!;

    private void BuildTickets(string? grant)
    {
        if (grant is not null) Services.RemoteConfig.SetDefaults(new Dictionary<string, string> { ["initial_skipads_ticket"] = grant });
        Build(w =>
        {
            AddLiveServices(w);
            var keeper = w.CreateObject("TicketManager");
            Tickets = keeper.AddComponent<TicketManager>();
            Hud = w.CreateObject("Tickets").AddComponent<Text>();
            Marker = w.CreateObject("AddTickets");
            Tickets._textTickets = Hud;
            Tickets.notiAddTickets = Marker;
        });
        Seconds(AnalyticsStartUp);
    }

    [Theory]
    [InlineData("5", 5, true)]
    [InlineData(null, 2, false)]
    [InlineData("", 2, false)]
    [InlineData("lots", 2, false)]
    [InlineData(" 7 ", 7, true)]
    public void A_first_start_takes_the_remote_grant_or_keeps_two(string? grant, int expected, bool stored)
    {
        BuildTickets(grant);

        Assert.Equal(expected, Tickets.CurrentSkipTicket);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), Hud.Value);
        Assert.Equal(stored, Store.HasKey("Tickets"));
        Assert.False(Marker.ActiveSelf);
        if (grant == "lots") Assert.Contains(Lines.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("initial_skipads_ticket", StringComparison.Ordinal));
    }

    [Fact]
    public void Later_starts_read_the_stored_count_and_ignore_the_remote_grant()
    {
        BuildTickets("5");
        RestartGame();
        BuildTickets("9");

        Assert.Equal(5, Tickets.CurrentSkipTicket);
    }

    [Fact]
    public void Spending_the_last_ticket_updates_everything_then_completes_after_the_animation()
    {
        Store.SetInt("Tickets", 1);
        BuildTickets(null);
        var changes = new List<int>();
        void Listener(int count) => changes.Add(count);
        TicketManager.OnTicketChanged += Listener;
        bool completed = false;
        try
        {
            Assert.False(Tickets.IsOutOfSkipTicket());
            Tickets.SubTicket(() => completed = true);
            Assert.True(Tickets.isShowAnimSticket);
            Assert.False(completed);
            Assert.Equal("0", Hud.Value);
            Assert.True(Marker.ActiveSelf);
            Assert.Equal(0, Store.GetInt("Tickets", -1));
            Frames(2);
        }
        finally
        {
            TicketManager.OnTicketChanged -= Listener;
        }

        Assert.True(completed);
        Assert.False(Tickets.isShowAnimSticket);
        Assert.Equal(new[] { 0 }, changes);
        Assert.Equal("1", Services.Events.Records.Single(r => r.Name == "skipi_used").Parameter("level_number"));
        Assert.Contains(Services.Events.Records, r => r.Name == "skipi_currency_zero" && r.Parameter("level_number") == "1");
        Assert.True(Tickets.IsOutOfSkipTicket());
    }

    private Image BuildIconView(string name)
    {
        Image image = null!;
        Build(w =>
        {
            var view = w.CreateObject(name).AddComponent<ChangeImageTicket>();
            image = view.GameObject.AddComponent<Image>();
            view.iconImg = image;
            view.adsIconSpr = "ad";
            view.skipTicketIconSpr = "ticket";
        });
        Frames();
        return image;
    }

    [Fact]
    public void Icon_views_follow_the_count_and_a_late_view_shows_the_current_one()
    {
        Store.SetInt("Tickets", 1);
        BuildTickets(null);
        var early = BuildIconView("Icon");
        Assert.Equal("ticket", early.Sprite);

        Tickets.SubTicket(null);
        Assert.Equal("ad", early.Sprite);

        var late = BuildIconView("LateIcon");
        Assert.Equal("ad", late.Sprite);
    }

    [Fact]
    public void A_second_keeper_removes_itself_and_the_first_survives_a_scene_load()
    {
        BuildTickets(null);
        TicketManager second = null!;
        Build(w => second = w.CreateObject("TicketManager2").AddComponent<TicketManager>());
        Frames();

        Assert.False(second.IsAlive);
        Assert.Same(Tickets, TicketManager.Instance);
        Assert.True(Tickets.GameObject.IsPersistent);
    }
}
