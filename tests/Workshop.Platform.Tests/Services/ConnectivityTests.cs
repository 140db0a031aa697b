using Workshop.Platform.Services;
using Workshop.Testing;
using Xunit;

namespace Workshop.Platform.Tests.Services;

public sealed class ConnectivityTests : EngineTest
{
    [Fact]
    public void Reachability_needs_an_interface_up_and_no_offline_spell_and_asks_the_system_once_a_frame()
    {
        bool up = true;
        int asked = 0;
        var connectivity = new SimulatedConnectivity(World, () =>
        {
            asked++;
            return up;
        }, offlineForSeconds: 2);
        Host.Step();

        Assert.False(connectivity.IsNetworkReachable);
        Host.RunFor(2f);
        Assert.True(connectivity.IsNetworkReachable);
        Assert.True(connectivity.IsNetworkReachable);
        int before = asked;
        up = false;
        Assert.True(connectivity.IsNetworkReachable);
        Assert.Equal(before, asked);
        Host.Step();
        Assert.False(connectivity.IsNetworkReachable);
        Assert.False(connectivity.StartPing("1.1.1.1").IsDone);
    }

    [Theory]
    [InlineData("1.1.1")]
    [InlineData("1")]
    [InlineData("256.1.1.1")]
    [InlineData("01.1.1.1")]
    [InlineData(" 1.1.1.1")]
    [InlineData("::1")]
    [InlineData("dns.example")]
    [InlineData("1.1.1.1; reboot")]
    [InlineData("1.1.1.1.")]
    [InlineData("1..1.1")]
    [InlineData("1.1.1.1.1")]
    [InlineData("1.1.1.+1")]
    [InlineData("1.1.1.1000")]
    [InlineData("")]
    public void A_ping_to_a_malformed_address_fails_with_one_warning_however_often_it_is_tried(string address)
    {
        var connectivity = new SimulatedConnectivity(World);
        var first = connectivity.StartPing(address);
        var second = connectivity.StartPing(address);
        var good = connectivity.StartPing("9.9.9.9");
        Host.RunFor(1f);

        Assert.False(first.IsDone);
        Assert.False(second.IsDone);
        Assert.Equal(-1, first.TimeMs);
        Assert.True(good.IsDone);
        Assert.Single(Lines.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("is not an IPv4 address", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("0.0.0.0")]
    [InlineData("10.0.200.9")]
    [InlineData("255.255.255.255")]
    public void A_ping_to_any_dotted_decimal_address_answers_without_a_warning(string address)
    {
        var ping = new SimulatedConnectivity(World).StartPing(address);
        Host.RunFor(1f);

        Assert.True(ping.IsDone);
        Assert.DoesNotContain(Lines.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_ping_answers_after_its_latency_only_when_the_network_was_reachable_and_answering()
    {
        var connectivity = new SimulatedConnectivity(World) { PingLatencySeconds = 2.5 };
        var answered = connectivity.StartPing("8.8.8.8");
        connectivity.PingsAnswer = false;
        var captive = connectivity.StartPing("8.8.8.8");
        Host.RunFor(2.4f);
        Assert.False(answered.IsDone);
        Host.RunFor(0.2f);
        Assert.True(answered.IsDone);
        Assert.Equal(2500, answered.TimeMs);
        Assert.False(captive.IsDone);
    }

    [Fact]
    public void The_system_report_reads_the_interface_table_without_failing() =>
        _ = new OsNetworkReport(Log).AnyInterfaceUp();
}
