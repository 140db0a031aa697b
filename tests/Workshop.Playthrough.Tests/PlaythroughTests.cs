using Workshop.Platform;
using Workshop.Playthrough.Report;
using Xunit;

namespace Workshop.Playthrough.Tests;

/// <summary>
/// Short play-throughs of the shipped game: a new player's first purchases come in the tutorial's order and soon,
/// the report, tables and chart are written, and one seed always plays the same game.
/// </summary>
public sealed class PlaythroughTests : IDisposable
{
    private const double Minutes = 3;

    private readonly string _out = Directory.CreateTempSubdirectory("workshop-playthrough-test-").FullName;

    private static (PacingLog Log, List<(LogLevel Level, string Message)> Lines) Play(int seed, string outputDir, double minutes = Minutes, bool useAds = false)
    {
        var log = new Log();
        var lines = new List<(LogLevel, string)>();
        log.AddSink(new LineSink(lines));
        return (Playthrough.Run(new PlaythroughOptions(minutes, seed, outputDir) { UseAds = useAds }, log), lines);
    }

    [Fact]
    public void A_new_player_buys_the_first_row_and_the_truck_in_order_and_the_report_is_written()
    {
        var (pacing, lines) = Play(seed: 3, _out);
        var report = PacingReport.Write(pacing, new PlaythroughOptions(Minutes, 3, _out), wallSeconds: 1);

        Assert.DoesNotContain(lines, l => l.Level == LogLevel.Error);
        Assert.True(pacing.Played >= Minutes * 60);
        string[] first = ["fabric_machine_1", "sawing_machine_1", "packing_machine_1", "truck_1"];
        Assert.Equal(first, pacing.Purchases.Take(4).Select(p => p.Unlocks));
        Assert.All(pacing.Purchases, p => Assert.Equal(1, p.Floor));
        Assert.True(pacing.Purchases[0].Time <= 10, $"the first station took {pacing.Purchases[0].Time:0.0} s");
        Assert.Equal(pacing.Purchases.OrderBy(p => p.Time).Select(p => p.Time), pacing.Purchases.Select(p => p.Time));

        // The tutorial's line pays first; only then does the player go on to the next rows.
        Assert.True(pacing.FirstTruckPaid <= 120, $"the first truck paid at {pacing.FirstTruckPaid:0} s");
        Assert.True(pacing.Purchases.Count > 4, "nothing was bought after the truck");
        Assert.All(pacing.Purchases.Skip(4), p => Assert.True(p.Time >= pacing.FirstTruckPaid));

        // No ad and no ticket without the flag: the truck slot sold for an ad stays unsold.
        Assert.DoesNotContain(pacing.Purchases, p => p.Unlocks == "truck_2");
        Assert.DoesNotContain(lines, l => l.Message.Contains("skipi_used", StringComparison.Ordinal) || l.Message.Contains("Rewarded ad displayed", StringComparison.Ordinal));

        string markdown = File.ReadAllText(report.MarkdownPath);
        Assert.Contains("| 1 | 0:00:", markdown, StringComparison.Ordinal);
        Assert.Contains("fabric_machine_1", markdown, StringComparison.Ordinal);
        Assert.Contains("## Income per minute", markdown, StringComparison.Ordinal);
        Assert.Equal(pacing.Purchases.Count + 1, File.ReadAllLines(Path.Combine(_out, PacingReport.PurchasesFile)).Length);
        var png = File.ReadAllBytes(report.ChartPath);
        Assert.True(png.Length > 10_000, "the chart is empty");
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png.Take(4));
    }

    // The hoverboard only comes out in a run that starts with the tutorial done: the player comes back for it.
    [Fact]
    public void With_ads_the_player_comes_back_after_the_tutorial_and_rides_the_hoverboard()
    {
        var (pacing, lines) = Play(seed: 5, _out, minutes: 8, useAds: true);

        Assert.DoesNotContain(lines, l => l.Level == LogLevel.Error);
        var office = pacing.Purchases.FindIndex(p => p.Unlocks == "UpgradeOffice");
        var ride = pacing.Purchases.FindIndex(p => p.Unlocks == "hoverboard ride");
        Assert.True(office >= 0 && ride > office, "no ride after the tutorial's last purchase");
        Assert.Contains(lines, l => l.Message.Contains("Rewarded ad displayed", StringComparison.Ordinal) || l.Message.Contains("skipi_used", StringComparison.Ordinal));
    }

    [Fact]
    public void One_seed_plays_the_same_game_twice()
    {
        var (first, _) = Play(seed: 11, Path.Combine(_out, "a"));
        var (second, _) = Play(seed: 11, Path.Combine(_out, "b"));

        Assert.NotEmpty(first.Purchases);
        Assert.Equal(PacingReport.PurchaseTable(first), PacingReport.PurchaseTable(second));
        Assert.Equal(first.Samples, second.Samples);
        Assert.Equal(first.Earned, second.Earned);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_out, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }

    private sealed class LineSink(List<(LogLevel, string)> lines) : ILogSink
    {
        public void Write(LogLevel level, string message)
        {
            lock (lines) lines.Add((level, message));
        }
    }
}
