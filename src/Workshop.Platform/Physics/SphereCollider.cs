using System.Numerics;

namespace Workshop.Platform.Physics;

/// <summary>A sphere; a non-uniform scale uses its largest axis, so the sphere always covers the scaled object.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override ColliderShape ComputeShape()
    {
        var t = Transform;
        var s = t.LossyScale;
        float radius = MathF.Abs(Radius) * MathF.Max(MaxAbs(s.X, s.Y), MathF.Abs(s.Z));
        var c = t.TransformPoint(Center);
        return ColliderShape.Capsule(c, c, radius, ShapeKind.Sphere);
    }
}
