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

    [Theory]
    [InlineData("Awake")]
    [InlineData("OnEnable")]
    [InlineData("OnDisable")]
    public void A_component_destroying_itself_in_a_step_does_not_rob_its_sibling_of_that_step(string step)
    {
        GameObject? obj = null;
        Build(w =>
        {
            obj = w.CreateObject("o");
            Add(obj, "a").OnStep = (r, s) =>
            {
                if (s == step) r.World.DestroyImmediate(r);
            };
            Add(obj, "b");
        });
        Host.Step();
        obj!.SetActive(false);
        Host.Step();

        Assert.Contains($"b.{step}", _journal);
        Assert.Equal(1, _journal.Count(l => l == "b.Update"));
    }

    public static TheoryData<string> TreeChangesDuringDestroy => new()
    {
        "OnDestroy destroys a sibling component",
        "OnDisable destroys a sibling object",
        "OnDisable moves a sibling object out",
    };

    [Theory]
    [MemberData(nameof(TreeChangesDuringDestroy))]
    public void Destroying_a_tree_whose_callbacks_change_it_reaches_every_part(string change)
    {
        GameObject? root = null, first = null, second = null;
        Build(w =>
        {
            root = w.CreateObject("root");
            first = w.CreateObject("first", root.Transform);
            second = w.CreateObject("second", root.Transform);
            var a = Add(first, "a");
            var b = Add(change.StartsWith("OnDestroy", StringComparison.Ordinal) ? first : second, "b");
            a.OnStep = (r, s) =>
            {
                if (change == "OnDestroy destroys a sibling component" && s == "OnDestroy") r.World.DestroyImmediate(b);
                if (change == "OnDisable destroys a sibling object" && s == "OnDisable") r.World.DestroyImmediate(second);
                if (change == "OnDisable moves a sibling object out" && s == "OnDisable") second!.Transform.SetParent(null);
            };
        });
        Host.Step();
        World.Destroy(root);
        Host.Step();

        Assert.False(root!.IsAlive);
        Assert.False(first!.IsAlive);
        Assert.Equal(1, _journal.Count(l => l == "a.OnDestroy"));
        Assert.Equal(1, _journal.Count(l => l == "b.OnDestroy") + (second!.IsAlive ? 1 : 0));
    }

    [Fact]
    public void A_child_leaving_while_its_parent_deactivates_does_not_keep_a_sibling_active()
    {
        GameObject? parent = null, stays = null;
        Build(w =>
        {
            parent = w.CreateObject("parent");
            var leaves = w.CreateObject("leaves", parent.Transform);
            Add(leaves, "l").OnStep = (r, s) =>
            {
                if (s == "OnDisable") r.Transform.SetParent(null);
            };
            stays = w.CreateObject("stays", parent.Transform);
            Add(stays, "s");
        });
        Host.Step();
        parent!.SetActive(false);
        Host.Step();

        Assert.False(stays!.ActiveInHierarchy);
        Assert.Contains("s.OnDisable", _journal);
        Assert.Equal(1, _journal.Count(l => l == "s.Update"));
    }

    [Fact]
    public void Updates_and_late_updates_reach_the_components_that_have_them_in_the_order_they_were_enabled()
    {
        GameObject? late = null;
        Build(w =>
        {
            Add(w.CreateObject("a"), "a");
            w.CreateObject("plain").AddComponent<Plain>();
            late = w.CreateObject("l");
            late.AddComponent<LateOnly>().Journal = _journal;
            var b = w.CreateObject("b").AddComponent<LateRecorder>();
            b.Journal = _journal;
            b.Label = "b";
        });
        Host.Step();
        late!.SetActive(false);
        late.SetActive(true);
        _journal.Clear();
        Host.Step();

        // Re-enabled, the late-only component steps after the others.
        Assert.Equal(new[] { "a.Update", "b.Update", "b.LateUpdate", "l.LateUpdate" }, _journal);
    }

    private sealed class Plain : Component
    {
    }
}
