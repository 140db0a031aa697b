using System.Numerics;

namespace Workshop.Platform.Physics;

/// <summary>A sphere; a non-uniform scale uses its largest axis, so the sphere always covers the scaled object.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set => SetShapeValue(ref _radius, value);
    }

    internal override ColliderShape ComputeShape()
    {
        var t = Transform;
        var s = t.LossyScale;
        float radius = MathF.Abs(Radius) * MathF.Max(MaxAbs(s.X, s.Y), MathF.Abs(s.Z));
        var c = t.TransformPoint(Center);
        return ColliderShape.Capsule(c, c, radius, ShapeKind.Sphere);
    }
}
