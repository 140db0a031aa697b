/*
 * Checks what SceneEvent does when listeners are cleared, throw, or are added mid-raise. Each test
 * builds its own event, lets the listeners write into a local list or counter, raises the event
 * with Invoke and compares what was written.
 */
using Workshop.Testing;
using Xunit;

namespace Workshop.Platform.Tests.Events;

public sealed class SceneEventTests : EngineTest
{
    [Fact]
    public void Removing_all_listeners_keeps_scene_bindings()
    {
        var calls = new List<string>();
        var evt = new SceneEvent();
        evt.Bind(() => calls.Add("bound"));
        // The 7 is fixed when binding, so a raise without arguments still hands it over.
        evt.Bind<int>(n => calls.Add($"const {n}"), 7);
        evt.AddListener(() => calls.Add("runtime"));

        evt.RemoveAllListeners();
        evt.Invoke();

        Assert.Equal(new[] { "bound", "const 7" }, calls);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_others_still_run()
    {
        ExpectErrors();
        var seen = new List<int>();
        var evt = new SceneEvent<int>();
        evt.AddListener(seen.Add);
        evt.AddListener(_ => throw new InvalidOperationException("listener broke"));
        evt.AddListener(v => seen.Add(v * 10));

        evt.Invoke(3);

        Assert.Equal(new[] { 3, 30 }, seen);
        Assert.Contains(ErrorLines, l => l.Contains("listener broke", StringComparison.Ordinal));
    }

    [Fact]
    public void A_listener_added_while_raising_waits_for_the_next_raise()
    {
        var calls = 0;
        var evt = new SceneEvent();
        evt.AddListener(() => evt.AddListener(() => calls++));
        evt.Invoke();
        Assert.Equal(0, calls);
        // This raise adds another inner listener too, but just the first one runs, so the count is
        // 1, not 2.
        evt.Invoke();
        Assert.Equal(1, calls);
    }
}
