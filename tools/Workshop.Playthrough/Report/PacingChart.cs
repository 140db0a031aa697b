using System.Globalization;
using ScottPlot;

namespace Workshop.Playthrough.Report;

/// <summary>
/// The pacing at a glance: the balance over minutes of play (left axis), money earned per minute over the last
/// minute (right axis), a dot on the balance line for every purchase, and a dashed line where each floor opened.
/// </summary>
internal static class PacingChart
{
    public const int Width = 1600;
    public const int Height = 900;

    public static void Save(PacingLog log, string path)
    {
        var plot = new Plot();
        double[] minutes = [.. log.Samples.Select(s => s.Time / 60)];
        var balance = plot.Add.Scatter(minutes, [.. log.Samples.Select(s => (double)s.Balance)]);
        balance.LegendText = "balance";
        balance.MarkerSize = 0;
        balance.LineWidth = 2;

        var income = plot.Add.Scatter(minutes, IncomePerMinute(log.Samples));
        income.LegendText = "earned per minute (last 5 minutes)";
        income.MarkerSize = 0;
        income.LineWidth = 1.5f;
        income.Axes.YAxis = plot.Axes.Right;

        if (log.Purchases.Count > 0)
        {
            double[] at = [.. log.Purchases.Select(p => p.Time / 60)];
            double[] after = [.. log.Purchases.Select(p => (double)p.Balance)];
            var bought = plot.Add.Markers(at, after);
            bought.LegendText = "purchase";
            bought.MarkerSize = 7;
            bought.Color = Colors.Black;
        }

        foreach (var (floor, at) in log.FloorOpened.Where(f => f.Key > 1))
        {
            var line = plot.Add.VerticalLine(at / 60);
            line.LinePattern = LinePattern.Dashed;
            line.Color = Colors.Gray;
            line.Text = "floor " + floor.ToString(CultureInfo.InvariantCulture);
        }

        plot.Title("Pacing: balance and income over play");
        plot.Axes.Bottom.Label.Text = "minutes of play";
        plot.Axes.Left.Label.Text = "balance";
        plot.Axes.Right.Label.Text = "earned per minute";
        plot.Axes.Left.Label.ForeColor = balance.Color;
        plot.Axes.Right.Label.ForeColor = income.Color;
        plot.ShowLegend(Alignment.UpperLeft);
        plot.SavePng(path, Width, Height);
    }

    // Notes are banked in bursts, so a minute's figure jumps about; five minutes show the trend.
    private const double IncomeWindow = 5 * 60;

    // Earned over the five minutes before each sample, per minute (the start of play counts from 0).
    private static double[] IncomePerMinute(IReadOnlyList<Sample> samples)
    {
        var rates = new double[samples.Count];
        int back = 0;
        for (int i = 0; i < samples.Count; i++)
        {
            while (samples[i].Time - samples[back].Time > IncomeWindow) back++;
            double span = samples[i].Time - samples[back].Time;
            rates[i] = span > 0 ? (samples[i].Earned - samples[back].Earned) / (span / 60) : 0;
        }

        return rates;
    }
}
