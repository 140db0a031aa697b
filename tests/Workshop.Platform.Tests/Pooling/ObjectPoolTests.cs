using System.Numerics;
using Workshop.Platform.Pooling;
using Workshop.Testing;
using Xunit;

namespace Workshop.Platform.Tests.Pooling;

public sealed class ObjectPoolTests : EngineTest
{
    private ObjectPool Pool => ObjectPool.Of(World);

    private GameObject Template()
    {
        var t = World.CreateObject("Note");
        t.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        t.AddComponent<Resettable>();
        t.SetActive(false);
        return t;
    }

    [Fact]
    public void Despawned_instance_is_reused_reset_and_under_the_new_parent()
    {
        var template = Template();
        var stackA = World.CreateObject("StackA").Transform;
        var stackB = World.CreateObject("StackB").Transform;

        var first = Pool.Spawn(template, stackA)!;
        Assert.True(first.ActiveInHierarchy);
        Assert.Same(stackA, first.Transform.Parent);
        first.Transform.LocalPosition = new Vector3(5f, 5f, 5f);
        first.Transform.LocalScale = Vector3.Zero;

        Pool.Despawn(first);
        Assert.False(first.ActiveSelf);
        Assert.Equal(0, stackA.ChildCount);
        Assert.Equal(1, Pool.CountFree(template));

        var second = Pool.Spawn(template, stackB)!;
        Assert.Same(first, second);
        Assert.True(second.ActiveInHierarchy);
        Assert.Same(stackB, second.Transform.Parent);
        Assert.Equal(new Vector3(0f, 1f, 0f), second.Transform.LocalPosition);
        Assert.Equal(Vector3.One, second.Transform.LocalScale);
        var r = second.GetComponent<Resettable>()!;
        Assert.Equal((2, 1), (r.Spawned, r.Despawned));
    }

    [Fact]
    public void Instances_destroyed_by_others_are_skipped()
    {
        var template = Template();
        var a = Pool.Spawn(template)!;
        var b = Pool.Spawn(template)!;
        Pool.Despawn(a);
        Pool.Despawn(b);
        World.DestroyImmediate(b);           // destroyed while pooled
        var c = Pool.Spawn(template)!;
        Assert.Same(a, c);

        World.Destroy(c);                    // destroyed while out
        Host.Step(1);
        Pool.Despawn(c);                     // a late despawn of a dead one is ignored
        Assert.Equal(0, Pool.CountFree(template));

        var d = Pool.Spawn(template)!;
        Assert.True(d.IsAlive);
        Assert.NotSame(a, d);
        Assert.NotSame(b, d);
    }

    [Fact]
    public void Pool_root_destroyed_with_a_scene_does_not_break_the_pool()
    {
        var template = Template();
        World.DontDestroyOnLoad(template);
        var a = Pool.Spawn(template)!;
        Pool.Despawn(a);
        World.DestroyImmediate(a.Transform.Root.GameObject);

        var b = Pool.Spawn(template)!;
        Assert.True(b.IsAlive);
        Pool.Despawn(b);
        Assert.True(b.IsAlive);
        Assert.Same(b, Pool.Spawn(template));
    }

    [Fact]
    public void Timed_despawn_runs_in_game_time_and_spares_a_reused_instance()
    {
        var template = Template();
        var a = Pool.Spawn(template)!;
        Pool.Despawn(a, 0.1f);
        World.Clock.TimeScale = 0f;
        Host.Step(20, 0.02f);
        Assert.True(a.ActiveSelf);

        World.Clock.TimeScale = 1f;
        Host.Step(6, 0.02f);
        Assert.False(a.ActiveSelf);

        // Despawned early, reused, then the old timer comes due: the new use is left alone.
        var b = Pool.Spawn(template)!;
        Pool.Despawn(b, 0.1f);
        Pool.Despawn(b);
        var again = Pool.Spawn(template)!;
        Assert.Same(b, again);
        Host.Step(10, 0.02f);
        Assert.True(again.ActiveSelf);
    }

    [Fact]
    public void Prefab_templates_are_pooled_too()
    {
        var prefab = new Prefab("Pack", w => w.CreateObject("Pack"));
        var a = Pool.Spawn(prefab)!;
        Pool.Despawn(a);
        Assert.Same(a, Pool.Spawn(prefab));
    }

    [Fact]
    public void Bad_requests_log_and_fall_back()
    {
        ExpectErrors();
        var stranger = World.CreateObject("Stranger");
        Pool.Despawn(stranger);
        Host.Step(1);
        Assert.False(stranger.IsAlive);

        var template = Template();
        World.DestroyImmediate(template);
        Assert.Null(Pool.Spawn(template));
        Assert.Contains(ErrorLines, l => l.Contains("'Note' was destroyed", StringComparison.Ordinal));
    }

    private sealed class Resettable : Component, IPoolable
    {
        public int Spawned;
        public int Despawned;

        public void OnSpawned() => Spawned++;

        public void OnDespawned() => Despawned++;
    }
}
