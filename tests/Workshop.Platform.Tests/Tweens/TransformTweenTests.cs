using System.Numerics;
using Workshop.Platform.Tweens;
using Xunit;

namespace Workshop.Platform.Tests.Tweens;

public sealed class TransformTweenTests : TweenTestBase
{
    [Fact]
    public void World_move_under_a_moved_parent_follows_world_space()
    {
        var parent = MakeTransform("parent");
        parent.LocalPosition = new Vector3(10, 0, 0);
        var item = World.CreateObject("item", parent).Transform;
        item.MoveTo(new Vector3(14, 0, 0), 1f).SetEase(Ease.Linear);

        StepQuarters(1);
        AssertNear(new Vector3(11, 0, 0), item.Position);
        AssertNear(new Vector3(1, 0, 0), item.LocalPosition);
        StepQuarters(3);
        AssertNear(new Vector3(14, 0, 0), item.Position);
    }

    [Fact]
    public void Local_move_and_one_axis_moves_leave_the_other_axes_alone()
    {
        var a = MakeTransform("a");
        var b = MakeTransform("b");
        b.LocalPosition = new Vector3(0, 5, 7);
        a.MoveLocalTo(new Vector3(4, 8, 0), 1f).SetEase(Ease.Linear);
        b.MoveLocalAxisTo(Axis.X, 4f, 1f).SetEase(Ease.Linear);

        StepQuarters(1);
        AssertNear(new Vector3(1, 2, 0), a.LocalPosition);
        AssertNear(new Vector3(1, 5, 7), b.LocalPosition);

        // Someone else moving y meanwhile is not undone by the x tween.
        b.LocalPosition = b.LocalPosition with { Y = 9 };
        StepQuarters(1);
        AssertNear(new Vector3(2, 9, 7), b.LocalPosition);
    }

    [Fact]
    public void World_axis_move_uses_the_world_coordinate()
    {
        var parent = MakeTransform("parent");
        parent.LocalPosition = new Vector3(0, 0, -10);
        var truck = World.CreateObject("truck", parent).Transform;
        truck.MoveAxisTo(Axis.Z, -22f, 3f).SetEase(Ease.InQuad);

        StepQuarters(6);
        Assert.Equal(-10f - (12f * 0.25f), truck.Position.Z, 4);
        StepQuarters(6);
        Assert.Equal(-22f, truck.Position.Z, 4);
        Assert.Equal(-12f, truck.LocalPosition.Z, 4);
    }

    [Theory]
    [InlineData(90f, RotateMode.Shortest, 45f)]
    [InlineData(270f, RotateMode.Shortest, 315f)]
    [InlineData(450f, RotateMode.Full, 225f)]
    [InlineData(-270f, RotateMode.Full, 225f)]
    public void Rotation_at_half_time(float endYaw, RotateMode mode, float halfYaw)
    {
        var t = MakeTransform();
        t.RotateLocalTo(new Vector3(0, endYaw, 0), 1f, mode).SetEase(Ease.Linear);

        StepQuarters(2);
        Assert.Equal(halfYaw, t.LocalEulerAngles.Y, 3);
        StepQuarters(2);
        AssertNear(new Vector3(0, ((endYaw % 360f) + 360f) % 360f, 0), t.LocalEulerAngles, 1e-3f);
    }

    [Fact]
    public void Full_rotation_passes_through_every_turn()
    {
        var t = MakeTransform();
        t.RotateLocalTo(new Vector3(0, 720, 0), 1f, RotateMode.Full).SetEase(Ease.Linear);
        var seen = new List<float>();
        for (int i = 0; i < 8; i++)
        {
            Host.Step(1, 0.125f);
            seen.Add(t.LocalEulerAngles.Y);
        }

        Assert.Equal(new[] { 90f, 180f, 270f, 0f, 90f, 180f, 270f, 0f }, seen.Select(y => MathF.Round(y) % 360f));
    }

    [Fact]
    public void World_rotation_under_a_turned_parent()
    {
        var parent = MakeTransform("parent");
        parent.LocalEulerAngles = new Vector3(0, 30, 0);
        var t = World.CreateObject("t", parent).Transform;
        t.RotateTo(new Vector3(0, 90, 0), 1f).SetEase(Ease.Linear);

        StepQuarters(2);
        Assert.Equal(60f, t.EulerAngles.Y, 3);
        Assert.Equal(30f, t.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void Uniform_and_single_axis_scale()
    {
        var a = MakeTransform("a");
        var b = MakeTransform("b");
        a.ScaleTo(3f, 1f).SetEase(Ease.Linear);
        b.ScaleAxisTo(Axis.Z, 3f, 1f).SetEase(Ease.Linear);

        StepQuarters(2);
        AssertNear(new Vector3(2, 2, 2), a.LocalScale);
        AssertNear(new Vector3(1, 1, 2), b.LocalScale);
    }

    [Theory]
    [InlineData(1, 1.75f)]
    [InlineData(2, 1f)]
    [InlineData(3, 0.875f)]
    [InlineData(4, 1f)]
    public void Punch_scale_swings_out_back_past_rest_and_settles(int quarters, float scale)
    {
        var t = MakeTransform();
        t.PunchScale(new Vector3(1, 1, 1), 1f, vibrato: 2, elasticity: 0.5f).SetEase(Ease.Linear);

        StepQuarters(quarters);
        AssertNear(new Vector3(scale), t.LocalScale);
    }

    [Fact]
    public void Punch_position_returns_to_where_it_started()
    {
        var t = MakeTransform();
        t.LocalPosition = new Vector3(1, 2, 3);
        var punch = t.PunchPosition(new Vector3(0, 1, 0), 0.5f, vibrato: 10, elasticity: 1f);

        StepQuarters(1);
        Assert.NotEqual(new Vector3(1, 2, 3), t.LocalPosition);
        StepQuarters(1);
        Assert.Equal(new Vector3(1, 2, 3), t.LocalPosition);
        Assert.True(punch.IsComplete);
    }

    [Theory]
    [InlineData(1, 1f, 2f)]
    [InlineData(2, 2f, 0f)]
    [InlineData(3, 3f, 2f)]
    [InlineData(4, 4f, 0f)]
    public void Jump_hops_over_a_straight_ground_track(int quarters, float x, float y)
    {
        var t = MakeTransform();
        t.JumpLocalTo(new Vector3(4, 0, 0), power: 2f, jumps: 2, duration: 1f).SetEase(Ease.Linear);

        StepQuarters(quarters);
        AssertNear(new Vector3(x, y, 0), t.LocalPosition);
    }

    [Fact]
    public void Jump_track_follows_the_ease_while_hops_keep_even_time()
    {
        var t = MakeTransform();
        t.JumpTo(new Vector3(4, 0, 0), power: 1.5f, jumps: 1, duration: 1f).SetEase(Ease.OutQuad);

        StepQuarters(2);
        AssertNear(new Vector3(3, 1.5f, 0), t.Position);
    }

    [Theory]
    [InlineData(1, 0.5f, 0f)]
    [InlineData(2, 1f, 0f)]
    [InlineData(3, 1f, 0.5f)]
    [InlineData(4, 1f, 1f)]
    public void Linear_path_runs_at_even_speed(int quarters, float x, float y)
    {
        var t = MakeTransform();
        t.FollowPath(new[] { new Vector3(1, 0, 0), new Vector3(1, 1, 0) }, 1f).SetEase(Ease.Linear);

        StepQuarters(quarters);
        AssertNear(new Vector3(x, y, 0), t.Position);
    }

    [Fact]
    public void Local_path_waypoints_are_in_the_parent_space()
    {
        var parent = MakeTransform("parent");
        parent.LocalPosition = new Vector3(10, 0, 0);
        var t = World.CreateObject("t", parent).Transform;
        t.FollowLocalPath(new[] { new Vector3(0, 2, 0) }, 1f).SetEase(Ease.Linear);

        StepQuarters(2);
        AssertNear(new Vector3(10, 1, 0), t.Position);
    }

    [Fact]
    public void Catmull_rom_path_curves_through_its_waypoints()
    {
        var t = MakeTransform();
        t.FollowLocalPath(new[] { new Vector3(1, 1, 0), new Vector3(2, 0, 0) }, 1f, PathType.CatmullRom, resolution: 20)
            .SetEase(Ease.Linear);

        StepQuarters(1);
        var quarter = t.LocalPosition;
        Assert.True(quarter.Y > quarter.X * 0.999f, $"A curve bulges above the straight line: {quarter}.");
        StepQuarters(1);
        AssertNear(new Vector3(1, 1, 0), t.LocalPosition, 1e-3f);
        StepQuarters(2);
        AssertNear(new Vector3(2, 0, 0), t.LocalPosition);
    }

    [Fact]
    public void Relative_move_and_path_are_offsets_from_the_start()
    {
        var a = MakeTransform("a");
        var b = MakeTransform("b");
        a.LocalPosition = new Vector3(2, 0, 0);
        b.LocalPosition = new Vector3(0, 0, 5);
        a.MoveLocalTo(new Vector3(1, 0, 0), 1f).SetRelative();
        b.FollowLocalPath(new[] { new Vector3(0, 1, 0) }, 1f).SetRelative();

        StepQuarters(4);
        AssertNear(new Vector3(3, 0, 0), a.LocalPosition);
        AssertNear(new Vector3(0, 1, 5), b.LocalPosition);
    }

    [Fact]
    public void From_value_is_shown_at_once_and_the_tween_ends_on_the_current_value()
    {
        var a = MakeTransform("a");
        var b = MakeTransform("b");
        a.ScaleTo(1f, 1f).From(new Vector3(0.5f)).SetEase(Ease.Linear);
        b.LocalPosition = new Vector3(1, 0, 0);
        b.MoveLocalTo(new Vector3(5, 0, 0), 1f).SetEase(Ease.Linear).From();

        AssertNear(new Vector3(0.5f), a.LocalScale);
        AssertNear(new Vector3(5, 0, 0), b.LocalPosition);
        StepQuarters(2);
        AssertNear(new Vector3(0.75f), a.LocalScale);
        AssertNear(new Vector3(3, 0, 0), b.LocalPosition);
        StepQuarters(2);
        AssertNear(new Vector3(1, 0, 0), b.LocalPosition);
    }

    [Fact]
    public void Transform_tweens_use_the_default_ease()
    {
        var t = MakeTransform();
        t.MoveLocalTo(new Vector3(4, 0, 0), 1f);

        StepQuarters(2);
        Assert.Equal(Ease.OutQuad, Tweening.DefaultEase);
        AssertNear(new Vector3(3, 0, 0), t.LocalPosition);
    }
}
