using Workshop.Testing;
using Xunit;

namespace Workshop.Platform.Tests.Core;

public sealed class LifecycleTests : EngineTest
{
    private readonly List<string> _journal = new();

    public LifecycleTests() => Recorder.NextJournal = _journal;

    private Recorder Add(GameObject obj, string label)
    {
        var r = obj.AddComponent<Recorder>();
        r.Journal = _journal;
        r.Label = label;
        return r;
    }

    [Fact]
    public void Scene_creation_runs_in_build_order_before_any_start()
    {
        Build(w =>
        {
            Add(w.CreateObject("a"), "a");
            var b = w.CreateObject("b");
            Add(b, "b");
            Add(w.CreateObject("b1", b.Transform), "b1");
        });
        Host.Step();

        Assert.Equal(
            new[]
            {
                "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "b1.Awake", "b1.OnEnable",
                "a.Start", "b.Start", "b1.Start", "a.Update", "b.Update", "b1.Update",
            },
            _journal);
    }

    [Fact]
    public void Inactive_object_gets_nothing_until_activated_then_creation_once()
    {
        GameObject? obj = null;
        Build(w =>
        {
            obj = w.CreateObject("sleeper");
            obj.SetActive(false);
            Add(obj, "s");
        });
        Host.Step(2);
        Assert.Empty(_journal);

        obj!.SetActive(true);
        Host.Step();
        obj.SetActive(false);
        obj.SetActive(true);
        Host.Step();

        Assert.Equal(
            new[] { "s.Awake", "s.OnEnable", "s.Start", "s.Update", "s.OnDisable", "s.OnEnable", "s.Update" },
            _journal);
    }

    [Fact]
    public void Component_added_at_run_time_is_created_at_once_and_started_next_frame()
    {
        Build(w =>
        {
            var spawner = Add(w.CreateObject("spawner"), "p");
            spawner.OnUpdate = r =>
            {
                if (r.World.Clock.FrameCount != 0) return;
                Recorder.NextLabel = "c";
                r.World.CreateObject("c").AddComponent<Recorder>();
            };
        });
        Host.Step(2);

        Assert.Equal(
            new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update", "c.Awake", "c.OnEnable", "c.Start", "p.Update", "c.Update" },
            _journal);
    }

    [Fact]
    public void Destroy_during_update_is_deferred_to_end_of_frame()
    {
        Recorder? victim = null;
        Build(w =>
        {
            var killer = Add(w.CreateObject("killer"), "k");
            victim = Add(w.CreateObject("victim"), "v");
            killer.OnUpdate = r =>
            {
                if (victim!.IsAlive) r.World.Destroy(victim.GameObject);
            };
        });
        Host.Step();
        Assert.False(victim!.IsAlive);
        Host.Step();

        Assert.Equal(
            new[] { "k.Awake", "k.OnEnable", "v.Awake", "v.OnEnable", "k.Start", "v.Start", "k.Update", "v.Update", "v.OnDisable", "v.OnDestroy", "k.Update" },
            _journal);
    }

    [Fact]
    public void Destroyed_objects_read_as_gone_and_their_children_too()
    {
        GameObject? parent = null, child = null;
        Build(w =>
        {
            parent = w.CreateObject("parent");
            child = w.CreateObject("child", parent.Transform);
            Add(child, "c");
        });
        Host.Step();
        World.DestroyImmediate(parent);

        Assert.False(parent!.IsAlive);
        Assert.False(child!.IsAlive);
        Assert.Null(World.FindFirst<Recorder>(includeInactive: true));
        Assert.Contains("c.OnDestroy", _journal);
    }

    [Fact]
    public void Quit_reaches_every_created_component_including_persistent_and_disabled_ones()
    {
        Build(w =>
        {
            var keeper = w.CreateObject("keeper");
            w.DontDestroyOnLoad(keeper);
            Add(keeper, "k");
            Add(w.CreateObject("plain"), "p").Enabled = false;
        });
        Host.Step();
        World.NotifyQuit();

        Assert.Contains("k.Quit", _journal);
        Assert.Contains("p.Quit", _journal);
    }

    [Fact]
    public void Exception_in_a_callback_is_logged_with_path_and_others_still_run()
    {
        ExpectErrors();
        Recorder? healthy = null;
        Build(w =>
        {
            var root = w.CreateObject("floor_1");
            var broken = Add(w.CreateObject("Cutter", root.Transform), "b");
            broken.OnUpdate = _ => throw new InvalidOperationException("boom");
            healthy = Add(w.CreateObject("Sewer"), "h");
        });
        Host.Step(2);

        Assert.Equal(2, _journal.Count(l => l == "h.Update"));
        var error = Assert.Single(ErrorLines.Distinct().Take(1));
        Assert.Contains("floor_1/Cutter", error);
        Assert.Contains("Recorder.Update", error);
    }
}
