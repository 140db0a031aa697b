namespace Workshop.Playthrough.Report;

/// <summary>
/// The pacing the game is tuned for, with the default configuration and no ads: the first station within 10 s,
/// the first truck paid within 2 minutes, the first floor complete within 20 minutes, the second floor open within
/// 30, all five open within about 4 hours, and never more than 5 minutes without something bought.
/// </summary>
internal static class PacingTargets
{
    public const double LongestWait = 5 * 60;

    public static IReadOnlyList<TargetResult> Check(PacingLog log)
    {
        var firstStation = log.Purchases.FirstOrDefault(p => IsStation(p.Unlocks))?.Time;
        int lastFloor = log.FloorOpened.Keys.DefaultIfEmpty(1).Max();
        return
        [
            Within("first station bought", 10, firstStation),
            Within("first truck paid", 2 * 60, log.FirstTruckPaid),
            Within("floor 1 complete", 20 * 60, log.FloorCompleted.GetValueOrDefault(1, double.NaN)),
            Within("floor 2 open", 30 * 60, log.FloorOpened.GetValueOrDefault(2, double.NaN)),
            Within("floor 5 open", 4 * 3600 * 1.05, log.FloorOpened.GetValueOrDefault(5, double.NaN), "about 4:00:00"),
            new("longest wait between purchases", "≤ " + Clock.Format(LongestWait), Clock.Format(LongestGap(log)), LongestGap(log) <= LongestWait),
        ];
    }

    /// <summary>The longest stretch of play without a purchase, up to the last one (or the end of a run that still had things to buy).</summary>
    public static double LongestGap(PacingLog log)
    {
        double last = 0, longest = 0;
        foreach (var p in log.Purchases)
        {
            longest = Math.Max(longest, p.Time - last);
            last = p.Time;
        }

        bool allOpen = log.FloorCompleted.Count == log.FloorCount;
        if (!allOpen) longest = Math.Max(longest, log.Played - last);
        return longest;
    }

    private static bool IsStation(string unlocks) =>
        unlocks.StartsWith("fabric_machine", StringComparison.Ordinal) || unlocks.StartsWith("sawing_machine", StringComparison.Ordinal)
        || unlocks.StartsWith("packing_machine", StringComparison.Ordinal);

    private static TargetResult Within(string name, double seconds, double? actual, string? goal = null)
    {
        bool reached = actual is { } a && !double.IsNaN(a);
        return new TargetResult(name, goal ?? "≤ " + Clock.Format(seconds), reached ? Clock.Format(actual!.Value) : "not reached", reached && actual <= seconds);
    }
}
