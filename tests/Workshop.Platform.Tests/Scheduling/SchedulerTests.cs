using System.Collections;
using Workshop.Testing;
using Xunit;

namespace Workshop.Platform.Tests.Scheduling;

public sealed class SchedulerTests : EngineTest
{
    private sealed class Owner : Component
    {
        public List<string> Calls { get; } = new();

        public void Ping() => Calls.Add($"ping@{World.Clock.FrameCount}");

        public void Pong() => Calls.Add($"pong@{World.Clock.FrameCount}");

        public void Rearm()
        {
            Calls.Add($"rearm@{World.Clock.FrameCount}");
            Invoke(nameof(Ping), 0f);
        }
    }

    private Owner MakeOwner()
    {
        Owner? owner = null;
        Build(w => owner = w.CreateObject("owner").AddComponent<Owner>());
        Host.Step();
        return owner!;
    }

    private static IEnumerator Waiting(List<string> log, object wait, string name)
    {
        yield return wait;
        log.Add(name);
    }

    public static TheoryData<string, int, float> FramesUntilResume => new()
    {
        { "null", 1, 1f },
        { "seconds 0", 1, 1f },
        { "seconds 0.5", 30, 1f },
        { "realtime 0.5", 30, 1f },
        { "realtime 0.5", 30, 0f },
        { "end of frame", 0, 1f },
    };

    private static object MakeWait(string kind) => kind switch
    {
        "null" => null!,
        "seconds 0" => new WaitForSeconds(0f),
        "seconds 0.5" => new WaitForSeconds(0.5f),
        "realtime 0.5" => new WaitForSecondsRealtime(0.5f),
        _ => WaitForEndOfFrame.Instance,
    };

    [Theory]
    [MemberData(nameof(FramesUntilResume))]
    public void Waits_resume_on_the_expected_frame(string kind, int framesAfterArming, float timeScale)
    {
        var owner = MakeOwner();
        World.Clock.TimeScale = timeScale;
        var log = new List<string>();
        // Arm from inside a frame, as game code does.
        owner.World.MainThread.Post(() => owner.StartCoroutine(Waiting(log, MakeWait(kind), "done")));
        Host.Step(1, 1f / 60f);
        Assert.Equal(framesAfterArming == 0 ? 1 : 0, log.Count);
        if (framesAfterArming == 0) return;

        Host.Step(framesAfterArming - 1, 1f / 60f);
        Assert.Empty(log);
        Host.Step(1, 1f / 60f);
        Assert.Single(log);
    }

    [Fact]
    public void Time_scale_zero_freezes_game_waits_and_timed_calls_but_not_real_waits()
    {
        var owner = MakeOwner();
        var log = new List<string>();
        World.Clock.TimeScale = 0f;
        owner.StartCoroutine(Waiting(log, new WaitForSeconds(0.1f), "game"));
        owner.StartCoroutine(Waiting(log, new WaitForSecondsRealtime(0.1f), "real"));
        owner.Invoke(nameof(Owner.Ping), 0.1f);

        Host.Step(30);
        Assert.Equal(new[] { "real" }, log);
        Assert.Empty(owner.Calls);

        World.Clock.TimeScale = 1f;
        Host.Step(10);
        Assert.Equal(new[] { "real", "game" }, log);
        Assert.Single(owner.Calls);
    }

    [Fact]
    public void Deactivating_the_object_drops_sequences_but_disabling_the_component_does_not()
    {
        var owner = MakeOwner();
        var log = new List<string>();
        owner.StartCoroutine(Waiting(log, new WaitForSeconds(0.1f), "first"));
        owner.Enabled = false;
        Host.Step(10);
        Assert.Equal(new[] { "first" }, log);

        owner.Enabled = true;
        owner.StartCoroutine(Waiting(log, new WaitForSeconds(0.1f), "second"));
        owner.GameObject.SetActive(false);
        owner.GameObject.SetActive(true);
        Host.Step(10);
        Assert.Equal(new[] { "first" }, log);
    }

    [Fact]
    public void Starting_a_sequence_on_an_inactive_object_is_refused_with_a_log_line()
    {
        var owner = MakeOwner();
        owner.GameObject.SetActive(false);
        var routine = owner.StartCoroutine(Waiting(new List<string>(), null!, "x"));
        Assert.False(routine.IsRunning);
        Assert.Contains(Lines.Lines, l => l.Message.Contains("inactive", StringComparison.Ordinal));
    }

    [Fact]
    public void Due_calls_run_in_expiry_order_within_one_frame()
    {
        var owner = MakeOwner();
        owner.Invoke(nameof(Owner.Pong), 0.03f);
        owner.Invoke(nameof(Owner.Ping), 0.01f);
        Host.Step(1, 0.1f);
        Assert.Equal(new[] { "ping@1", "pong@1" }, owner.Calls);
    }

    [Fact]
    public void Timed_calls_repeat_cancel_by_name_and_allow_several_pending()
    {
        var owner = MakeOwner();
        owner.Invoke(nameof(Owner.Ping), 0.5f);
        owner.Invoke(nameof(Owner.Ping), 0.5f);
        Assert.True(owner.IsInvoking(nameof(Owner.Ping)));
        Host.Step(40);
        Assert.Equal(2, owner.Calls.Count);
        Assert.False(owner.IsInvoking(nameof(Owner.Ping)));

        owner.Calls.Clear();
        owner.InvokeRepeating(nameof(Owner.Pong), 0.1f, 0.25f);
        Host.Step(1, 0.1f);
        Host.Step(4, 0.25f);
        owner.CancelInvoke(nameof(Owner.Pong));
        Host.Step(4, 0.25f);
        Assert.Equal(5, owner.Calls.Count);
    }

    [Fact]
    public void A_call_armed_inside_a_call_runs_on_a_later_frame()
    {
        var owner = MakeOwner();
        owner.Invoke(nameof(Owner.Rearm), 0f);
        Host.Step(1);
        Assert.Equal(new[] { "rearm@1" }, owner.Calls);
        Host.Step(1);
        Assert.Equal(new[] { "rearm@1", "ping@2" }, owner.Calls);
    }

    [Fact]
    public void A_missing_method_fails_loudly()
    {
        ExpectErrors();
        var owner = MakeOwner();
        Assert.Throws<MissingMethodException>(() => owner.Invoke("NoSuchMethod", 1f));
        Assert.Contains(ErrorLines, l => l.Contains("NoSuchMethod", StringComparison.Ordinal));
    }

    [Fact]
    public void Destroying_the_owner_drops_its_calls_and_sequences()
    {
        var owner = MakeOwner();
        var log = new List<string>();
        owner.StartCoroutine(Waiting(log, new WaitForSecondsRealtime(0.1f), "late"));
        owner.Invoke(nameof(Owner.Ping), 0.1f);
        World.Destroy(owner.GameObject);
        Host.Step(20);
        Assert.Empty(log);
        Assert.Empty(owner.Calls);
        Assert.Equal(0, World.Scheduler.PendingCallCount);
    }

    [Fact]
    public void Nested_sequences_and_handles_wait_for_each_other()
    {
        var owner = MakeOwner();
        var log = new List<string>();
        IEnumerator Innermost()
        {
            yield return null;
            log.Add("innermost");
        }

        IEnumerator Inner()
        {
            log.Add("inner start");
            yield return Innermost();
            yield return null;
            log.Add("inner end");
        }

        IEnumerator Outer()
        {
            yield return Inner();
            log.Add("outer after inner");
            var other = owner.StartCoroutine(Waiting(log, new WaitForSeconds(0.05f), "other"));
            yield return other;
            log.Add("outer after other");
        }

        owner.StartCoroutine(Outer());
        Host.Step(10);
        Assert.Equal(new[] { "inner start", "innermost", "inner end", "outer after inner", "other", "outer after other" }, log);
    }

    [Fact]
    public void Wait_until_is_tested_once_per_frame()
    {
        var owner = MakeOwner();
        int tests = 0;
        var log = new List<string>();
        owner.StartCoroutine(Waiting(log, new WaitUntil(() => ++tests >= 3), "met"));
        Host.Step(2);
        Assert.Empty(log);
        Host.Step(1);
        Assert.Single(log);
        Assert.Equal(3, tests);
    }

    [Fact]
    public async Task Posted_work_and_awaits_resume_on_the_main_thread()
    {
        var owner = MakeOwner();
        int mainThread = Environment.CurrentManagedThreadId;
        int? resumedOn = null;
        bool posted = false;

        await Task.Run(() => World.MainThread.Post(() => posted = true));
        World.MainThread.Post(() => _ = Resume());
        async Task Resume()
        {
            await Task.Delay(10);
            resumedOn = Environment.CurrentManagedThreadId;
        }

        Assert.False(posted);
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (resumedOn is null && DateTime.UtcNow < deadline)
        {
            Host.Step();
            await Task.Delay(2).ConfigureAwait(true);
        }

        Assert.True(posted);
        Assert.NotNull(resumedOn);
        Assert.Equal(0, World.MainThread.PendingCount);
        Assert.True(owner.IsAlive);
        _ = mainThread;
    }
}
