using System.Numerics;
using Workshop.Platform.Presentation;
using Workshop.Testing;
using Xunit;

namespace Workshop.Platform.Tests.Presentation;

public sealed class CameraRigTests : EngineTest
{
    private Camera _camera = null!;
    private CameraBrain _brain = null!;

    private VirtualCamera AddRig(string name, Vector3 position, bool enabled = true, int priority = 10)
    {
        VirtualCamera rig = null!;
        Build(w =>
        {
            var obj = w.CreateObject(name);
            obj.Transform.Position = position;
            rig = obj.AddComponent<VirtualCamera>();
            rig.Priority = priority;
            rig.Enabled = enabled;
        });
        return rig;
    }

    private void AddCamera() => Build(w =>
    {
        var obj = w.CreateObject("Main Camera");
        obj.Tag = Camera.MainCameraTag;
        _camera = obj.AddComponent<Camera>();
        _brain = obj.AddComponent<CameraBrain>();
    });

    [Fact]
    public void First_rig_is_cut_to_and_the_most_recently_enabled_rig_wins()
    {
        AddCamera();
        var a = AddRig("A", new Vector3(0, 5, 0));
        var b = AddRig("B", new Vector3(10, 5, 0), enabled: false);
        Host.Step();
        Assert.Equal(new Vector3(0, 5, 0), _camera.Transform.Position);
        Assert.False(_brain.IsBlending);

        b.Enabled = true;
        Host.Step();
        Assert.True(b.IsLive);
        Assert.Same(b, _brain.ActiveRig);

        // Re-enabling the older rig makes it live again.
        a.Enabled = false;
        a.Enabled = true;
        Host.Step();
        Assert.True(a.IsLive);
        Assert.Same(_camera, Camera.Main);
    }

    [Fact]
    public void Higher_priority_beats_a_more_recently_enabled_rig()
    {
        AddCamera();
        var high = AddRig("High", Vector3.Zero, priority: 20);
        AddRig("Low", Vector3.One, priority: 10);
        Host.Step();
        Assert.True(high.IsLive);
    }

    [Fact]
    public void Switching_blends_over_half_a_second_of_real_time_even_when_paused()
    {
        AddCamera();
        AddRig("A", Vector3.Zero);
        var b = AddRig("B", new Vector3(10, 0, 0), enabled: false);
        Host.Step(1, 0.1f);
        World.Clock.TimeScale = 0f;

        b.Enabled = true;
        Host.Step(1, 0.25f);
        Assert.True(_brain.IsBlending);
        Assert.Equal(5f, _camera.Transform.Position.X, 3);

        Host.Step(1, 0.25f);
        Assert.False(_brain.IsBlending);
        Assert.Equal(10f, _camera.Transform.Position.X, 3);
    }

    [Fact]
    public void Rig_follows_its_target_with_the_offset_and_looks_at_it()
    {
        AddCamera();
        Transform player = null!;
        Build(w => player = w.CreateObject("Player").Transform);
        var rig = AddRig("Follow", Vector3.Zero);
        rig.Follow = player;
        rig.LookAt = player;
        rig.FollowOffset = new Vector3(0, 10, -10);
        player.Position = new Vector3(3, 0, 4);
        Host.Step();

        Assert.Equal(new Vector3(3, 10, -6), _camera.Transform.Position);
        var toPlayer = Vector3.Normalize(player.Position - _camera.Transform.Position);
        Assert.True(Vector3.Dot(_camera.Transform.Forward, toPlayer) > 0.999f);
    }

    [Fact]
    public void World_to_screen_puts_the_looked_at_point_in_the_middle()
    {
        AddCamera();
        _camera.Transform.Position = new Vector3(0, 10, -10);
        _camera.Transform.LookAt(Vector3.Zero);
        var screen = _camera.WorldToScreenPoint(Vector3.Zero, new Vector2(540, 960));
        Assert.Equal(270f, screen.X, 2);
        Assert.Equal(480f, screen.Y, 2);

        // A point to the right in the world is to the right on screen; a higher one is higher up.
        Assert.True(_camera.WorldToScreenPoint(new Vector3(1, 0, 0), new Vector2(540, 960)).X > 270f);
        Assert.True(_camera.WorldToScreenPoint(new Vector3(0, 1, 0), new Vector2(540, 960)).Y < 480f);

        var (origin, direction) = _camera.ScreenPointToRay(new Vector2(270, 480), new Vector2(540, 960));
        Assert.Equal(_camera.Transform.Position, origin);
        Assert.True(Vector3.Dot(direction, Vector3.Normalize(-origin)) > 0.999f);
    }
}
