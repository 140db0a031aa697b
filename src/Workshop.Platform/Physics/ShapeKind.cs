/*
 * Separates box maths from segment-and-radius maths, which spheres and capsules share.
 */
namespace Workshop.Platform.Physics;

internal enum ShapeKind
{
    Box,
    Sphere,
    Capsule,
}
