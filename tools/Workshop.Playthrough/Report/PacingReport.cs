using System.Globalization;
using System.Text;

namespace Workshop.Playthrough.Report;

/// <summary>
/// Writes what a play-through kept: "pacing.md" (the targets, every purchase, the floors, income per minute),
/// "purchases.csv" and "samples.csv" for other tools, and the chart "pacing.png".
/// </summary>
internal static class PacingReport
{
    public const string MarkdownFile = "pacing.md";
    public const string PurchasesFile = "purchases.csv";
    public const string SamplesFile = "samples.csv";
    public const string ChartFile = "pacing.png";

    public static WrittenReport Write(PacingLog log, PlaythroughOptions options, double wallSeconds)
    {
        Directory.CreateDirectory(options.OutputDir);
        var targets = PacingTargets.Check(log);
        var blocks = IncomeBlock.Of(log.Samples, BlockMinutes(log.Played));
        string markdown = Path.Combine(options.OutputDir, MarkdownFile);
        File.WriteAllText(markdown, Markdown(log, options, wallSeconds, targets, blocks));
        File.WriteAllText(Path.Combine(options.OutputDir, PurchasesFile), PurchasesCsv(log));
        File.WriteAllText(Path.Combine(options.OutputDir, SamplesFile), SamplesCsv(log));
        string chart = Path.Combine(options.OutputDir, ChartFile);
        PacingChart.Save(log, chart);
        return new WrittenReport(markdown, chart, Summary(log, wallSeconds, targets));
    }

    /// <summary>The purchase table alone, as it appears in the report (two runs of one seed give the same text).</summary>
    public static string PurchaseTable(PacingLog log)
    {
        var text = new StringBuilder();
        text.AppendLine("| # | time | floor | bought | price | balance after |");
        text.AppendLine("|---:|---:|---:|---|---:|---:|");
        for (int i = 0; i < log.Purchases.Count; i++)
        {
            var p = log.Purchases[i];
            text.AppendLine(Inv($"| {i + 1} | {Clock.Format(p.Time)} | {p.Floor} | {p.Unlocks} | {p.Price:N0} | {p.Balance:N0} |"));
        }

        return text.ToString();
    }

    // Short runs in one-minute stretches, long ones in five-minute stretches.
    private static double BlockMinutes(double played) => played <= 20 * 60 ? 1 : 5;

    private static string Markdown(PacingLog log, PlaythroughOptions options, double wall, IReadOnlyList<TargetResult> targets, List<IncomeBlock> blocks)
    {
        var text = new StringBuilder();
        text.AppendLine("# Pacing play-through");
        text.AppendLine();
        text.AppendLine(Inv($"{Clock.Format(log.Played)} of play, seed {options.Seed}, {Math.Round(1 / options.FrameSeconds)} frames a second, ads {(options.UseAds ? "used" : "not used")}; {Clock.Format(log.Interrupted)} of it under ad breaks and popups."));
        text.AppendLine(Inv($"Ran in {wall:0.0} s ({Speed(log, wall):0}× real time, {log.Frames:N0} frames). Money earned: {log.Earned:N0}."));
        text.AppendLine();
        text.AppendLine("## Targets");
        text.AppendLine();
        text.AppendLine("| target | goal | reached | met |");
        text.AppendLine("|---|---|---|---|");
        foreach (var t in targets) text.AppendLine($"| {t.Name} | {t.Goal} | {t.Result} | {(t.Met ? "yes" : "**no**")} |");
        text.AppendLine();
        text.AppendLine($"The first truck left full (its whole first load) at {(log.FirstTruckFull is { } full ? Clock.Format(full) : "no time in this run")}.");
        text.AppendLine();
        text.AppendLine("## Floors");
        text.AppendLine();
        text.AppendLine("| floor | opened | complete |");
        text.AppendLine("|---:|---:|---:|");
        for (int n = 1; n <= log.FloorCount; n++)
        {
            string opened = log.FloorOpened.TryGetValue(n, out var o) ? Clock.Format(o) : "—";
            string done = log.FloorCompleted.TryGetValue(n, out var c) ? Clock.Format(c) : "—";
            text.AppendLine(Inv($"| {n} | {opened} | {done} |"));
        }

        text.AppendLine();
        text.AppendLine("## Purchases");
        text.AppendLine();
        text.Append(PurchaseTable(log));
        text.AppendLine();
        text.AppendLine("## Income per minute");
        text.AppendLine();
        text.AppendLine("| from | to | earned per minute | balance at the end |");
        text.AppendLine("|---:|---:|---:|---:|");
        foreach (var b in blocks) text.AppendLine(Inv($"| {Clock.Format(b.From)} | {Clock.Format(b.To)} | {b.PerMinute:N0} | {b.Balance:N0} |"));
        text.AppendLine();
        text.AppendLine($"![money and income over time]({ChartFile})");
        return text.ToString();
    }

    private static string Summary(PacingLog log, double wall, IReadOnlyList<TargetResult> targets)
    {
        var text = new StringBuilder();
        text.AppendLine(Inv($"{log.Purchases.Count} purchases in {Clock.Format(log.Played)} of play; ran in {wall:0.0} s ({Speed(log, wall):0}× real time)."));
        foreach (var t in targets) text.AppendLine($"  {(t.Met ? "met   " : "MISSED")} {t.Name}: {t.Result} (goal {t.Goal})");
        return text.ToString().TrimEnd();
    }

    private static string PurchasesCsv(PacingLog log)
    {
        var text = new StringBuilder("seconds,floor,unlocks,price,balance\n");
        foreach (var p in log.Purchases) text.AppendLine(Inv($"{p.Time:0.00},{p.Floor},{p.Unlocks},{p.Price},{p.Balance}"));
        return text.ToString();
    }

    private static string SamplesCsv(PacingLog log)
    {
        var text = new StringBuilder("seconds,balance,earned\n");
        foreach (var s in log.Samples) text.AppendLine(Inv($"{s.Time:0.00},{s.Balance},{s.Earned}"));
        return text.ToString();
    }

    private static double Speed(PacingLog log, double wall) => wall > 0 ? log.Played / wall : 0;

    private static string Inv(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
