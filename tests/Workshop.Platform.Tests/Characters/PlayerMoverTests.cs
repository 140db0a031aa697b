using System.Numerics;
using Workshop.Platform.Characters;
using Workshop.Platform.Physics;
using Workshop.Testing;
using Xunit;

namespace Workshop.Platform.Tests.Characters;

public sealed class PlayerMoverTests : EngineTest
{
    private readonly FloatVariable _speed = new("SpeedUpgradeVar", 2f);

    private PlayerMover Player(Vector3 at)
    {
        PlayerMover mover = null!;
        Build(w =>
        {
            var p = w.CreateObject("Player");
            p.Transform.Position = at;
            mover = p.AddComponent<PlayerMover>();
            mover.SpeedVariable = _speed;
            mover.TurnSpeed = -1f;
        });
        return mover;
    }

    private void Wall(Vector3 at, Vector3 size, float yaw = 0f)
    {
        var wall = World.CreateObject("Wall");
        wall.Transform.Position = at;
        wall.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        wall.AddComponent<BoxCollider>().Size = size;
    }

    [Fact]
    public void Walks_by_the_move_axis_at_the_variable_speed_and_faces_its_way()
    {
        var player = Player(Vector3.Zero);
        World.Input.SetMoveAxis(new Vector2(1f, 0f));
        Host.Step(50, 0.02f);
        Assert.Equal(2f, player.Transform.Position.X, 3);
        Assert.True(Vector3.Distance(Vector3.UnitX, player.Transform.Forward) < 1e-4f);

        _speed.Value = 1f;
        World.Input.SetMoveAxis(new Vector2(0f, -1f));
        Host.Step(50, 0.02f);
        Assert.Equal(-1f, player.Transform.Position.Z, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-30f)]
    public void Slides_along_a_wall_instead_of_passing_through(float wallYaw)
    {
        var player = Player(Vector3.Zero);
        Wall(new Vector3(0f, 1f, 2f), new Vector3(20f, 2f, 1f), wallYaw);

        // Pushing diagonally into a wall in front: the forward part is stopped, the sideways part carries on.
        World.Input.SetMoveAxis(Vector2.Normalize(new Vector2(1f, 1f)));
        Host.Step(150, 0.02f);

        var p = player.Transform.Position;
        var wallLocal = Vector3.Transform(p - new Vector3(0f, 1f, 2f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, -wallYaw * MathF.PI / 180f));
        Assert.True(wallLocal.Z <= -0.5f - player.Mover.Radius + 1e-3f, $"inside the wall at {p}");
        Assert.True(p.X > 2f, $"did not slide: {p}");
        Assert.True(player.Mover.IsTouching);
    }

    [Fact]
    public void Triggers_do_not_block_and_time_scale_zero_freezes()
    {
        var player = Player(Vector3.Zero);
        var zone = World.CreateObject("Zone");
        zone.Transform.Position = new Vector3(1f, 0f, 0f);
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        World.Input.SetMoveAxis(new Vector2(1f, 0f));
        Host.Step(50, 0.02f);
        Assert.Equal(2f, player.Transform.Position.X, 3);

        World.Clock.TimeScale = 0f;
        Host.Step(10, 0.02f);
        Assert.Equal(2f, player.Transform.Position.X, 3);
    }
}
