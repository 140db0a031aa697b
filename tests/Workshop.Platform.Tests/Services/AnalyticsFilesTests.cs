using System.Text.Json;
using Workshop.Platform.Services;
using Workshop.Testing;
using Workshop.Testing.Services;
using Xunit;

namespace Workshop.Platform.Tests.Services;

public sealed class AnalyticsFilesTests : EngineTest
{
    private static List<JsonElement> ReadLines(string path) =>
        File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

    private static string[] ParameterNames(JsonElement line) =>
        line.GetProperty("parameters").EnumerateObject().Select(p => p.Name).ToArray();

    [Fact]
    public void Each_service_appends_its_own_json_lines_in_order_with_parameters_in_order()
    {
        var services = PlatformServices.Desktop(World, new DesktopServiceOptions(DataDir) { LaunchBrowser = false });
        services.Install(World);

        services.EventAnalytics.SetUserProperty("adjust_adid", "a1");
        services.EventAnalytics.LogEvent("interstitial_shown", AnalyticsParameter.Text("curr_floor_number", "2"));
        services.EventAnalytics.LogEvent(
            "ad_impression",
            AnalyticsParameter.Text("ad_platform", "AppLovin"),
            AnalyticsParameter.Text("ad_source", "net"),
            AnalyticsParameter.Real("value", 0.25),
            AnalyticsParameter.Text("currency", "USD"));
        services.EngineAnalytics.CustomEvent("VIP_Order_Start");
        services.ProgressionAnalytics.ProgressionEvent(ProgressionStatus.Complete, "before_init");
        services.ProgressionAnalytics.Initialize();
        services.ProgressionAnalytics.ProgressionEvent(ProgressionStatus.Complete, "after_init");
        services.Attribution.Start("abcdef123456", AttributionEnvironment.Production);
        services.Attribution.TrackEvent("abcdef123456");
        services.Attribution.TrackEvent("int123");

        var events = ReadLines(AnalyticsFiles.PathOf(DataDir, AnalyticsFiles.Events));
        Assert.Equal(["interstitial_shown", "ad_impression"], events.Select(e => e.GetProperty("name").GetString()));
        Assert.Equal(["ad_platform", "ad_source", "value", "currency"], ParameterNames(events[1]));
        Assert.Equal(0.25, events[1].GetProperty("parameters").GetProperty("value").GetDouble());
        Assert.Equal("a1", events[0].GetProperty("user_properties").GetProperty("adjust_adid").GetString());
        Assert.True(DateTimeOffset.TryParse(events[0].GetProperty("timestamp").GetString(), out _));

        var engine = ReadLines(AnalyticsFiles.PathOf(DataDir, AnalyticsFiles.Engine));
        Assert.Equal("VIP_Order_Start", Assert.Single(engine).GetProperty("name").GetString());

        var progression = ReadLines(AnalyticsFiles.PathOf(DataDir, AnalyticsFiles.Progression));
        Assert.Equal(["before_init", "after_init"], progression.Select(e => e.GetProperty("name").GetString()));
        Assert.Equal("Complete", progression[0].GetProperty("parameters").GetProperty("status").GetString());

        var attributionText = File.ReadAllText(AnalyticsFiles.PathOf(DataDir, AnalyticsFiles.Attribution));
        Assert.DoesNotContain("abcdef123456", attributionText, StringComparison.Ordinal);
        var attribution = ReadLines(AnalyticsFiles.PathOf(DataDir, AnalyticsFiles.Attribution));
        Assert.Equal(["start", "event", "event"], attribution.Select(e => e.GetProperty("name").GetString()));
        Assert.Equal(SecretText.Mask("int123"), attribution[2].GetProperty("parameters").GetProperty("token").GetString());
        Assert.DoesNotContain("int123", attributionText, StringComparison.Ordinal);
        Assert.DoesNotContain(Lines.Lines, l => l.Message.Contains("abcdef123456", StringComparison.Ordinal));
    }

    [Fact]
    public void Secret_parameters_and_user_properties_are_written_to_files_masked()
    {
        var services = PlatformServices.Desktop(World, new DesktopServiceOptions(DataDir) { LaunchBrowser = false });
        services.Install(World);
        services.EventAnalytics.SetUserProperty("advertising_id_google", "device-1234", secret: true);
        services.EventAnalytics.SetUserProperty("floor", "2");
        services.EventAnalytics.LogEvent("user_adid", AnalyticsParameter.Secret("adjust_adid", "adid-5678"), AnalyticsParameter.Text("plain", "shown"));

        var text = File.ReadAllText(AnalyticsFiles.PathOf(DataDir, AnalyticsFiles.Events));
        Assert.DoesNotContain("device-1234", text, StringComparison.Ordinal);
        Assert.DoesNotContain("adid-5678", text, StringComparison.Ordinal);
        var line = Assert.Single(ReadLines(AnalyticsFiles.PathOf(DataDir, AnalyticsFiles.Events)));
        Assert.Equal(SecretText.Mask("adid-5678"), line.GetProperty("parameters").GetProperty("adjust_adid").GetString());
        Assert.Equal("shown", line.GetProperty("parameters").GetProperty("plain").GetString());
        Assert.Equal(SecretText.Mask("device-1234"), line.GetProperty("user_properties").GetProperty("advertising_id_google").GetString());
        Assert.Equal("2", line.GetProperty("user_properties").GetProperty("floor").GetString());
    }

    public static TheoryData<bool, bool, bool> Gates => new()
    {
        { true, true, true },
        { false, true, false },
        { true, false, false },
        { false, false, false },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void Collection_switch_and_analytics_consent_decide_what_is_recorded(bool collection, bool analyticsStorage, bool recorded)
    {
        var scripted = ScriptedServices.Install(World);
        var analytics = scripted.EventAnalytics;
        analytics.SetCollectionEnabled(collection);
        analytics.SetConsent(new AnalyticsConsent(true, analyticsStorage, true, true));

        analytics.LogEvent("rv_shown");

        Assert.Equal(recorded ? 1 : 0, scripted.Events.Records.Count);
        Assert.Equal(recorded ? 0 : 1, analytics.DroppedCount);
    }

    [Fact]
    public void Each_record_keeps_the_user_properties_as_they_were_when_it_was_made()
    {
        var scripted = ScriptedServices.Install(World);
        var analytics = scripted.EventAnalytics;
        analytics.LogEvent("none_yet");
        analytics.SetUserProperty("adjust_adid", "a1", secret: true);
        analytics.SetUserProperty("floor", "1");
        analytics.LogEvent("first");
        analytics.LogEvent("second");
        analytics.SetUserProperty("adjust_adid", string.Empty);
        analytics.SetUserProperty("floor", "2", secret: true);
        analytics.LogEvent("third");

        var records = scripted.Events.Records;
        Assert.Empty(records[0].UserProperties);
        Assert.Equal([new("adjust_adid", "a1"), new("floor", "1")], records[1].UserProperties);
        Assert.Equal(["adjust_adid"], records[1].SecretUserProperties!);
        Assert.Equal(records[1].UserProperties, records[2].UserProperties);
        Assert.Equal([new("floor", "2")], records[3].UserProperties);
        Assert.Equal(["floor"], records[3].SecretUserProperties!);
    }
}
