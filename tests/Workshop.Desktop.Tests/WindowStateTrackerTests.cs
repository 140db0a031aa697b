using Workshop.Desktop.Hosting;
using Workshop.Platform;
using Xunit;

namespace Workshop.Desktop.Tests;

public sealed class WindowStateTrackerTests
{
    [Theory]
    // Each step is "minimised,focused"; the calls are what the components heard, in order.
    [InlineData("0,1 0,1", "")]
    [InlineData("0,0 0,0 0,0 0,1 0,1", "focus:False focus:True")]
    [InlineData("1,0 1,0 0,1 0,1", "focus:False pause:True pause:False focus:True")]
    [InlineData("0,0 1,0 1,0 0,0 0,1", "focus:False pause:True pause:False focus:True")]
    public void Each_change_is_delivered_once(string steps, string expected)
    {
        using var host = new HeadlessHost(new MemoryKeyValueStore(), new Log());
        var probe = host.World.CreateObject("Probe").AddComponent<AppCallbacks>();
        var tracker = new WindowStateTracker();

        foreach (var step in steps.Split(' '))
        {
            var flags = step.Split(',');
            tracker.Update(host.World, flags[0] == "1", flags[1] == "1");
            host.Step();
        }

        Assert.Equal(expected, string.Join(' ', probe.Calls));
    }

    private sealed class AppCallbacks : Component
    {
        public List<string> Calls { get; } = new();

        protected override void OnApplicationPause(bool paused) => Calls.Add($"pause:{paused}");

        protected override void OnApplicationFocus(bool focused) => Calls.Add($"focus:{focused}");
    }
}
