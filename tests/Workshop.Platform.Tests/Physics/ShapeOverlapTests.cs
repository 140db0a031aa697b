/*
 * Runs ShapeMath.Overlap on pairs of shapes built directly, with no world or colliders. Cases
 * names each pair with its expected answer, and the test's switch turns the name into two shapes
 * through the small builders. All centres lie in the plane y = 0, so x, z and yaw decide each
 * case.
 */
using System.Numerics;
using Workshop.Platform.Physics;
using Xunit;

namespace Workshop.Platform.Tests.Physics;

public sealed class ShapeOverlapTests
{
    /// <summary>
    /// A sphere is a capsule whose two ends coincide.
    /// </summary>
    private static ColliderShape Sphere(float x, float z, float r) => ColliderShape.Capsule(new(x, 0f, z), new(x, 0f, z), r, ShapeKind.Sphere);

    private static ColliderShape Box(float x, float z, float yawDegrees = 0f, float half = 1f) =>
        ColliderShape.Box(new(x, 0f, z), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f), new Vector3(half));

    /// <summary>
    /// The segment is 2 long and the radius 0.25, so the ends reach 1.25 from the centre.
    /// </summary>
    private static ColliderShape LyingCapsule(float x, float z) => ColliderShape.Capsule(new(x - 1f, 0f, z), new(x + 1f, 0f, z), 0.25f);

    public static TheoryData<string, bool> Cases => new()
    {
        { "sphere-sphere touching", true },
        { "sphere-sphere apart", false },
        { "box-sphere at the face", true },
        { "box-sphere off the corner", false },
        { "turned box-sphere reaches the corner", true },
        { "box-box apart on a diagonal", false },
        { "turned box-box overlapping edges", true },
        { "capsule-box crossing the middle", true },
        { "capsule-sphere beside the segment", true },
        { "capsule-sphere past the end", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Overlap_of_world_shapes(string name, bool expected)
    {
        // Most gaps are small. The corner at (1, 1) is 0.57 from a ball of radius 0.5, while
        // turning the box by 45 degrees brings a corner to 1.41, past the ball's edge at 1.3. The
        // diagonal boxes have overlapping bounds, yet their facing sides are about 1.25 apart.
        // Past the capsule's end, 1.25 misses 1.3.
        var (a, b) = name switch
        {
            "sphere-sphere touching" => (Sphere(0f, 0f, 1f), Sphere(1.9f, 0f, 1f)),
            "sphere-sphere apart" => (Sphere(0f, 0f, 1f), Sphere(2.1f, 0f, 1f)),
            "box-sphere at the face" => (Box(0f, 0f), Sphere(1.4f, 0f, 0.5f)),
            "box-sphere off the corner" => (Box(0f, 0f), Sphere(1.4f, 1.4f, 0.5f)),
            "turned box-sphere reaches the corner" => (Box(0f, 0f, 45f), Sphere(1.8f, 0f, 0.5f)),
            "box-box apart on a diagonal" => (Box(0f, 0f, 45f), Box(2.3f, 2.3f, 45f)),
            "turned box-box overlapping edges" => (Box(0f, 0f, 45f), Box(2.3f, 0f)),
            "capsule-box crossing the middle" => (LyingCapsule(0f, 0f), Box(0f, 0f, 0f, 0.1f)),
            "capsule-sphere beside the segment" => (LyingCapsule(0f, 0f), Sphere(0.5f, 0.5f, 0.3f)),
            _ => (LyingCapsule(0f, 0f), Sphere(1.6f, 0f, 0.3f)),
        };
        Assert.Equal(expected, ShapeMath.Overlap(a, b));
        // The answer must not depend on which shape comes first.
        Assert.Equal(expected, ShapeMath.Overlap(b, a));
    }
}
