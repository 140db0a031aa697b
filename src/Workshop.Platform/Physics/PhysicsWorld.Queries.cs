using System.Numerics;

namespace Workshop.Platform.Physics;

// Ray casts and overlap queries. They read shapes as the transforms stand at the call, not as of the last step.
public sealed partial class PhysicsWorld
{
    /// <summary>The nearest collider the ray enters within <paramref name="maxDistance"/>, or null.</summary>
    public RaycastHit? Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool includeTriggers = true)
    {
        RefreshMoved();
        RaycastHit? best = null;
        float bestDistance = maxDistance;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!Accepts(c, layerMask, includeTriggers)) continue;
            ref readonly var shape = ref c.Shape;
            if (!RayMath.Intersect(shape, ray, out float distance, out var normal) || distance > bestDistance) continue;
            bestDistance = distance;
            best = new RaycastHit(c, ray.GetPoint(distance), normal, distance);
        }

        return best;
    }

    /// <summary>Adds to <paramref name="results"/> every collider touching the sphere; returns how many were added.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers, bool includeTriggers = true)
    {
        var probe = ColliderShape.Capsule(center, center, MathF.Abs(radius), ShapeKind.Sphere);
        return Overlap(probe, results, layerMask, includeTriggers);
    }

    /// <summary>Adds to <paramref name="results"/> every collider touching the box; returns how many were added.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, List<Collider> results, int layerMask = AllLayers, bool includeTriggers = true)
    {
        var probe = ColliderShape.Box(center, Quaternion.Normalize(rotation), Vector3.Abs(halfExtents));
        return Overlap(probe, results, layerMask, includeTriggers);
    }

    private int Overlap(in ColliderShape probe, List<Collider> results, int layerMask, bool includeTriggers)
    {
        ArgumentNullException.ThrowIfNull(results);
        RefreshMoved();
        int added = 0;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!Accepts(c, layerMask, includeTriggers)) continue;
            ref readonly var shape = ref c.Shape;
            if (!probe.BoundsOverlap(shape) || !ShapeMath.Overlap(probe, shape)) continue;
            results.Add(c);
            added++;
        }

        return added;
    }

    private static bool Accepts(Collider c, int layerMask, bool includeTriggers) =>
        (includeTriggers || !c.IsTrigger) && (layerMask & (1 << (c.Layer & 31))) != 0;
}
