using System.Numerics;
using Workshop.Platform.Physics;
using Workshop.Testing;
using Xunit;

namespace Workshop.Platform.Tests.Physics;

public sealed class TriggerTests : EngineTest
{
    private const float Step = 0.02f;

    private (BoxCollider Zone, TriggerRecorder ZoneLog, CapsuleCollider Walker, TriggerRecorder WalkerLog) ZoneAndWalker(Vector3 walkerAt)
    {
        BoxCollider zone = null!;
        CapsuleCollider walker = null!;
        TriggerRecorder zoneLog = null!, walkerLog = null!;
        Build(w =>
        {
            var z = w.CreateObject("Zone");
            zone = z.AddComponent<BoxCollider>();
            zone.IsTrigger = true;
            zone.Size = new Vector3(2f, 2f, 2f);
            zoneLog = z.AddComponent<TriggerRecorder>();

            var c = w.CreateObject("Worker");
            c.Tag = "Animal";
            c.Transform.Position = walkerAt;
            walker = c.AddComponent<CapsuleCollider>();
            walker.Radius = 0.3f;
            walkerLog = c.AddComponent<TriggerRecorder>();
        });
        return (zone, zoneLog, walker, walkerLog);
    }

    [Fact]
    public void Enter_on_first_step_then_stay_from_the_next_step_on_both_sides()
    {
        var (zone, zoneLog, walker, walkerLog) = ZoneAndWalker(Vector3.Zero);
        Host.Step(3, Step);

        Assert.Equal(new[] { ("enter", 0), ("stay", 1), ("stay", 2) }, zoneLog.Calls.Select(c => (c.Kind, c.Frame)));
        Assert.All(zoneLog.Calls, c => Assert.Same(walker, c.Other));
        Assert.Equal(new[] { "enter", "stay", "stay" }, walkerLog.Calls.Select(c => c.Kind));
        Assert.All(walkerLog.Calls, c => Assert.Same(zone, c.Other));
    }

    [Fact]
    public void Quarter_second_stay_delay_passes_on_the_thirteenth_stay_callback()
    {
        var (zone, _, _, _) = ZoneAndWalker(Vector3.Zero);
        var timer = zone.GameObject.AddComponent<StayTimer>();
        Host.Step(20, Step);
        Assert.Equal(13, timer.FirstPassingCallback);
    }

    [Fact]
    public void Walking_out_raises_exit_once_and_stays_stop()
    {
        var (_, zoneLog, walker, _) = ZoneAndWalker(Vector3.Zero);
        Host.Step(2, Step);
        walker.Transform.Position = new Vector3(5f, 0f, 0f);
        Host.Step(3, Step);
        Assert.Equal(new[] { "enter", "stay", "exit" }, zoneLog.Calls.Select(c => c.Kind));
    }

    [Fact]
    public void Zone_enabled_onto_a_collider_already_inside_raises_enter()
    {
        var (zone, zoneLog, _, _) = ZoneAndWalker(Vector3.Zero);
        zone.Enabled = false;
        Host.Step(3, Step);
        Assert.Empty(zoneLog.Calls);

        zone.Enabled = true;
        Host.Step(1, Step);
        Assert.Equal(new[] { "enter" }, zoneLog.Calls.Select(c => c.Kind));
    }

    [Fact]
    public void Zone_moved_onto_a_standing_collider_raises_enter()
    {
        var (zone, zoneLog, _, _) = ZoneAndWalker(new Vector3(10f, 0f, 0f));
        Host.Step(3, Step);
        Assert.Empty(zoneLog.Calls);

        zone.Transform.Position = new Vector3(10f, 0f, 0.5f);
        Host.Step(2, Step);
        Assert.Equal(new[] { "enter", "stay" }, zoneLog.Calls.Select(c => c.Kind));
    }

    [Theory]
    [InlineData("disable collider", new[] { "enter", "stay", "exit" })]
    [InlineData("deactivate object", new[] { "enter", "stay", "exit" })]
    [InlineData("destroy now", new[] { "enter", "stay", "exit" })]
    [InlineData("destroy object", new[] { "enter", "stay", "stay", "exit" })] // destruction waits for the frame's end
    public void Walker_going_away_raises_exit_on_the_zone(string ending, string[] expected)
    {
        var (_, zoneLog, walker, _) = ZoneAndWalker(Vector3.Zero);
        Host.Step(2, Step);
        switch (ending)
        {
            case "disable collider": walker.Enabled = false; break;
            case "deactivate object": walker.GameObject.SetActive(false); break;
            case "destroy object": World.Destroy(walker.GameObject); break;
            case "destroy now": World.DestroyImmediate(walker.GameObject); break;
        }

        Host.Step(3, Step);
        Assert.Equal(expected, zoneLog.Calls.Select(c => c.Kind));
        Assert.Same(walker, zoneLog.Calls[^1].Other);
    }

    [Fact]
    public void Disabling_the_zone_collider_tells_the_zone_and_the_walker()
    {
        var (zone, zoneLog, _, walkerLog) = ZoneAndWalker(Vector3.Zero);
        Host.Step(1, Step);
        zone.Enabled = false;
        Assert.Equal("exit", zoneLog.Calls[^1].Kind);
        Assert.Equal("exit", walkerLog.Calls[^1].Kind);
        Host.Step(2, Step);
        Assert.Equal(2, zoneLog.Calls.Count);
    }

    [Fact]
    public void Deactivated_zone_object_does_not_hear_its_own_exit_but_the_walker_does()
    {
        var (zone, zoneLog, _, walkerLog) = ZoneAndWalker(Vector3.Zero);
        Host.Step(1, Step);
        zone.GameObject.SetActive(false);
        Assert.Equal(new[] { "enter" }, zoneLog.Calls.Select(c => c.Kind));
        Assert.Equal(new[] { "enter", "exit" }, walkerLog.Calls.Select(c => c.Kind));
    }

    [Fact]
    public void No_fixed_steps_at_time_scale_zero()
    {
        var (zone, zoneLog, _, _) = ZoneAndWalker(Vector3.Zero);
        var timer = zone.GameObject.AddComponent<StayTimer>();
        Host.Step(1, Step);
        World.Clock.TimeScale = 0f;
        Host.Step(10, Step);
        Assert.Equal(new[] { "enter" }, zoneLog.Calls.Select(c => c.Kind));
        Assert.Equal(0f, timer.Stayed);

        World.Clock.TimeScale = 1f;
        Host.Step(1, Step);
        Assert.Equal(1, timer.StayCallbacks);
    }

    [Fact]
    public void Body_velocity_carries_a_collider_into_a_zone()
    {
        var (_, zoneLog, walker, _) = ZoneAndWalker(new Vector3(-3f, 0f, 0f));
        var body = walker.GameObject.AddComponent<Rigidbody>();
        body.Velocity = new Vector3(10f, 0f, 0f);
        Host.Step(10, Step);

        // 0.2 units a step from x = −3; the capsule's edge reaches the box at x = −1.3, on the ninth step.
        Assert.Equal(-1f, walker.Transform.Position.X, 3);
        Assert.Equal("enter", zoneLog.Calls[0].Kind);
        Assert.Equal(8, zoneLog.Calls[0].Frame);
    }

    [Fact]
    public void Throwing_handler_is_logged_and_others_still_hear()
    {
        ExpectErrors();
        var (zone, zoneLog, _, _) = ZoneAndWalker(Vector3.Zero);
        zone.GameObject.AddComponent<Thrower>();
        var second = zone.GameObject.AddComponent<TriggerRecorder>();
        Host.Step(1, Step);
        Assert.Single(zoneLog.Calls);
        Assert.Single(second.Calls);
        Assert.Contains(ErrorLines, l => l.Contains("Zone (Thrower.OnTriggerEnter)", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_triggers_pair_once_and_colliders_on_one_object_never_pair()
    {
        var (zone, zoneLog, walker, _) = ZoneAndWalker(Vector3.Zero);
        walker.IsTrigger = true;
        var own = zone.GameObject.AddComponent<SphereCollider>();
        own.IsTrigger = true;
        own.Center = new Vector3(0.8f, 0f, 0.8f);
        own.Radius = 0.2f;
        Host.Step(2, Step);
        Assert.Equal(new[] { "enter", "stay" }, zoneLog.Calls.Select(c => c.Kind));
        Assert.DoesNotContain(zoneLog.Calls, c => c.Other == own);
    }

    [Fact]
    public void Copied_zone_gets_its_own_pairs()
    {
        var (zone, zoneLog, walker, _) = ZoneAndWalker(Vector3.Zero);
        Host.Step(1, Step);
        var copy = World.Instantiate(zone.GameObject);
        var copyLog = copy.GetComponent<TriggerRecorder>()!;
        copyLog.Calls.Clear(); // the copy came with the template's log
        Host.Step(1, Step);
        Assert.Equal(new[] { "enter" }, copyLog.Calls.Where(c => c.Other == walker).Select(c => c.Kind));
        Assert.Equal(new[] { "enter", "stay" }, zoneLog.Calls.Where(c => c.Other == walker).Select(c => c.Kind));
    }

    private sealed class Thrower : Component, ITriggerEnterHandler
    {
        public void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }
}
