using System.Numerics;
using Workshop.Platform.UI;
using Workshop.Testing;
using Xunit;

namespace Workshop.Platform.Tests.UI;

public sealed class ScreenProjectionTests : EngineTest
{
    private static readonly Vector2 Screen = new(1080f, 1920f);
    private static readonly Vector3 Eye = new(0f, 10f, -10f);
    private static readonly Matrix4x4 Projection = Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3f, Screen.X / Screen.Y, 0.3f, 100f);
    private readonly Matrix4x4 _view;

    public ScreenProjectionTests()
    {
        var camera = World.CreateObject("camera").Transform;
        camera.Position = Eye;
        camera.LookAt(Vector3.Zero);
        _view = ScreenProjection.ViewFor(camera);
    }

    [Fact]
    public void Point_looked_at_is_the_screen_centre_and_up_is_up()
    {
        var centre = ScreenProjection.WorldToScreenPoint(_view, Projection, Screen, Vector3.Zero);
        Assert.Equal(540f, centre.X, 2);
        Assert.Equal(960f, centre.Y, 2);
        Assert.Equal(Vector3.Distance(Eye, Vector3.Zero), centre.Z, 3);

        var above = ScreenProjection.WorldToScreenPoint(_view, Projection, Screen, new Vector3(0f, 1f, 0f));
        var right = ScreenProjection.WorldToScreenPoint(_view, Projection, Screen, new Vector3(1f, 0f, 0f));
        Assert.True(above.Y < centre.Y);
        Assert.True(right.X > centre.X);

        var behind = ScreenProjection.WorldToScreenPoint(_view, Projection, Screen, new Vector3(0f, 20f, -20f));
        Assert.True(behind.Z <= 0f);
    }

    [Theory]
    [InlineData(1f, 0f, 2f)]
    [InlineData(-3f, 0.5f, 4f)]
    public void Ray_through_a_projected_point_passes_through_the_world_point(float x, float y, float z)
    {
        var world = new Vector3(x, y, z);
        var screen = ScreenProjection.WorldToScreenPoint(_view, Projection, Screen, world);
        Assert.True(ScreenProjection.TryScreenPointToRay(_view, Projection, Screen, new Vector2(screen.X, screen.Y), out var origin, out var dir));

        // The world point lies on the ray: its offset from the origin is parallel to the direction.
        var toPoint = world - origin;
        var miss = toPoint - dir * Vector3.Dot(toPoint, dir);
        Assert.True(miss.Length() < 1e-3f, $"ray misses by {miss.Length()}");
        Assert.True(Vector3.Dot(toPoint, dir) > 0f);
    }

    [Fact]
    public void Singular_matrices_give_no_ray()
    {
        Assert.False(ScreenProjection.TryScreenPointToRay(default, Projection, Screen, Vector2.Zero, out _, out _));
    }
}
