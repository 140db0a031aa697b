/*
 * Fires rays and overlap queries at a few colliders placed in an otherwise empty world and checks
 * who is hit, where and how far off. The colliders come from Place, which leaves their sizes at
 * the defaults, so the expected distances rest on shapes that reach 0.5 from their centre. The
 * camera test builds its ray from view and projection matrices first, then sends it through the
 * same Raycast.
 */
using System.Numerics;
using Workshop.Platform.Physics;
using Workshop.Testing;
using Xunit;

namespace Workshop.Platform.Tests.Physics;

public sealed class RaycastTests : EngineTest
{
    private PhysicsWorld Physics => PhysicsWorld.Of(World);

    private T Place<T>(string name, Vector3 at, int layer = 0, bool trigger = false)
        where T : Collider, new()
    {
        var obj = World.CreateObject(name);
        obj.Layer = layer;
        obj.Transform.Position = at;
        var c = obj.AddComponent<T>();
        c.IsTrigger = trigger;
        return c;
    }

    /// <summary>
    /// Three colliders stand in line at z = 3, 5 and 8, and each is met 0.5 before its centre.
    /// Ignoring triggers uncovers the ball at 4.5, mask 1 &lt;&lt; 3 leaves just layer 3, and 1
    /// &lt;&lt; 4 matches nobody, so no hit comes back.
    /// </summary>
    [Theory]
    [InlineData(PhysicsWorld.AllLayers, true, "Trigger", 2.5f)]
    [InlineData(PhysicsWorld.AllLayers, false, "Near", 4.5f)]
    [InlineData(1 << 3, true, "Far", 7.5f)]
    [InlineData(1 << 4, true, null, 0f)]
    public void First_hit_along_the_ray_honours_layer_mask_and_trigger_flag(int mask, bool triggers, string? expected, float distance)
    {
        Place<BoxCollider>("Trigger", new Vector3(0f, 0f, 3f), trigger: true);
        Place<SphereCollider>("Near", new Vector3(0f, 0f, 5f));
        Place<CapsuleCollider>("Far", new Vector3(0f, 0f, 8f), layer: 3);

        var hit = Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), 100f, mask, triggers);

        Assert.Equal(expected, hit?.Collider.Name);
        if (hit is { } h)
        {
            Assert.Equal(distance, h.Distance, 3);
            Assert.Equal(new Vector3(0f, 0f, distance), h.Point);
            Assert.Equal(-Vector3.UnitZ, h.Normal);
        }
    }

    [Fact]
    public void Max_distance_and_disabled_colliders_stop_hits()
    {
        // The near face is at z = 9.5, so a ray of 9 falls short and one of 9.6 reaches it.
        var box = Place<BoxCollider>("Box", new Vector3(0f, 0f, 10f));
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        Assert.Null(Physics.Raycast(ray, 9f));
        Assert.NotNull(Physics.Raycast(ray, 9.6f));
        box.Enabled = false;
        Assert.Null(Physics.Raycast(ray, 100f));
    }

    [Fact]
    public void Turned_and_scaled_box_is_hit_on_its_world_shape()
    {
        var box = Place<BoxCollider>("Box", new Vector3(0f, 0f, 10f));
        box.Transform.LocalScale = new Vector3(4f, 1f, 1f);
        box.Transform.EulerAngles = new Vector3(0f, 90f, 0f);

        // Turned a quarter about +Y, the box's long side now runs along Z: its near face is at z = 8.
        var hit = Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ));
        Assert.Equal(8f, hit!.Value.Distance, 3);
        // Unturned, the box would reach x = 2 and stop this ray at x = 1; turned, it covers x only
        // from -0.5 to 0.5.
        Assert.Null(Physics.Raycast(new Ray(new Vector3(1f, 0f, 0f), Vector3.UnitZ)));
    }

    [Fact]
    public void Screen_centre_ray_of_a_camera_looks_down_its_forward_axis()
    {
        var eye = new Vector3(0f, 10f, -10f);
        var view = Matrix4x4.CreateLookAt(eye, Vector3.Zero, Vector3.UnitY);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3f, 9f / 16f, 0.3f, 100f);

        // (540, 960) is the middle of a 1080 by 1920 screen, whose 9:16 shape matches the
        // projection's aspect ratio.
        var ray = Ray.FromScreenPoint(new Vector2(540f, 960f), new Vector2(1080f, 1920f), view, projection);

        // The ray has to start at the eye itself, not on the near plane 0.3 in front of it.
        Assert.True(Vector3.Distance(eye, ray.Origin) < 1e-3f);
        Assert.True(Vector3.Distance(Vector3.Normalize(-eye), ray.Direction) < 1e-4f);

        // A point in the top half of the screen looks further up than the centre.
        var upper = Ray.FromScreenPoint(new Vector2(540f, 200f), new Vector2(1080f, 1920f), view, projection);
        Assert.True(upper.Direction.Y > ray.Direction.Y);
        Place<SphereCollider>("Target", Vector3.Zero);
        Assert.Equal("Target", Physics.Raycast(ray)?.Collider.Name);
    }

    [Fact]
    public void Overlap_queries_find_touching_colliders()
    {
        Place<BoxCollider>("Box", new Vector3(2f, 0f, 0f));
        Place<SphereCollider>("Ball", new Vector3(-2f, 0f, 0f), trigger: true);
        var found = new List<Collider>();

        // The sphere covers x from 0.4 to 1.6 and the box starts at 1.5; the ball ends at -1.5,
        // out of reach.
        Assert.Equal(1, Physics.OverlapSphere(new Vector3(1f, 0f, 0f), 0.6f, found));
        Assert.Equal("Box", found[0].Name);

        found.Clear();
        // The sizes are half extents: 1.6 to each side just passes the faces at 1.5 and -1.5. The
        // ball is a trigger and counts unless excluded, as the last query does.
        Assert.Equal(2, Physics.OverlapBox(Vector3.Zero, new Vector3(1.6f, 0.1f, 0.1f), Quaternion.Identity, found));
        found.Clear();
        Assert.Equal(1, Physics.OverlapBox(Vector3.Zero, new Vector3(1.6f, 0.1f, 0.1f), Quaternion.Identity, found, includeTriggers: false));
    }
}
