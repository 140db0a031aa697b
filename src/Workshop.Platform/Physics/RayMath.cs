/*
 * Finds where a ray enters a collider shape, for PhysicsWorld.Raycast, which then drops hits
 * beyond its range and keeps the nearest. Intersect sends a box to a slab test in the box's own
 * frame, and other kinds to a capsule test that takes the smallest entry among two end spheres and
 * the side of a cylinder. Distances come out in world units because the Ray constructor normalizes
 * the direction.
 */
using System.Numerics;

namespace Workshop.Platform.Physics;

/// <summary>
/// Ray entry distances for world-space shapes. A ray that starts inside a shape does not hit it, as in the
/// engines players know: clicks from inside a trigger volume go through it.
/// </summary>
internal static class RayMath
{
    /// <summary>
    /// A miss leaves distance and normal at zero, and zero can also be a real hit distance, so
    /// callers must check the result first.
    /// </summary>
    public static bool Intersect(in ColliderShape shape, in Ray ray, out float distance, out Vector3 normal) =>
        shape.Kind == ShapeKind.Box
            ? IntersectBox(shape, ray, out distance, out normal)
            : IntersectCapsule(shape, ray, out distance, out normal);

    private static bool IntersectBox(in ColliderShape box, in Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var inverse = Quaternion.Conjugate(box.Rotation);
        var o = Vector3.Transform(ray.Origin - box.Center, inverse);
        var d = Vector3.Transform(ray.Direction, inverse);
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        int axis = -1;
        float sign = 0f;
        for (int i = 0; i < 3; i++)
        {
            float oi = Component(o, i), di = Component(d, i), hi = Component(box.HalfExtents, i);
            // A ray parallel to this pair of faces can't be divided by di; it misses if it starts
            // outside them, otherwise they set no limit.
            if (MathF.Abs(di) < 1e-9f)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }

            float t1 = (-hi - oi) / di, t2 = (hi - oi) / di;
            float s = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                s = 1f;
            }

            // The last face pair to be entered gives the hit. With half extent 1, origin x = -5
            // and direction +X, t1 = 4, t2 = 6 and the normal is -X.
            if (t1 > tMin)
            {
                tMin = t1;
                axis = i;
                sign = s;
            }

            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }

        // A negative tMin means the box is behind the ray or the ray starts inside it.
        if (axis < 0 || tMin < 0f) return false;
        distance = tMin;
        var localNormal = axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ } * sign;
        normal = Vector3.Transform(localNormal, box.Rotation);
        return true;
    }

    private static bool IntersectCapsule(in ColliderShape capsule, in Ray ray, out float distance, out Vector3 normal)
    {
        float best = float.PositiveInfinity;
        if (SphereEntry(capsule.A, capsule.Radius, ray, out float t)) best = t;
        if (SphereEntry(capsule.B, capsule.Radius, ray, out t) && t < best) best = t;
        if (CylinderEntry(capsule.A, capsule.B, capsule.Radius, ray, out t) && t < best) best = t;
        distance = 0f;
        normal = Vector3.Zero;
        if (float.IsPositiveInfinity(best)) return false;
        distance = best;
        var point = ray.GetPoint(best);
        // The normal points away from the nearest point of the core segment, which suits both caps
        // and side; a hit on that segment itself falls back to facing the ray.
        var n = point - ShapeMath.ClosestPointOnSegment(point, capsule.A, capsule.B);
        normal = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : -ray.Direction;
        return true;
    }

    private static bool SphereEntry(Vector3 center, float radius, in Ray ray, out float t)
    {
        t = 0f;
        var m = ray.Origin - center;
        float b = Vector3.Dot(m, ray.Direction);
        float c = m.LengthSquared() - (radius * radius);
        // Half-b form of the quadratic: origin 5 away, aimed at the centre, radius 1 gives b = -5,
        // c = 24, disc = 1, t = 4.
        float disc = (b * b) - c;
        if (disc < 0f) return false;
        t = -b - MathF.Sqrt(disc);
        return t >= 0f;
    }

    private static bool CylinderEntry(Vector3 a, Vector3 b, float radius, in Ray ray, out float t)
    {
        t = 0f;
        var axis = b - a;
        float length = axis.Length();
        // Spheres have A equal to B and stop here, before the division by length.
        if (length < 1e-6f) return false;
        axis /= length;
        var m = ray.Origin - a;
        // Dropping the parts along the axis leaves a 2D circle test. dPerp is not normalized
        // again, so t remains a distance along the full ray.
        var dPerp = ray.Direction - (axis * Vector3.Dot(ray.Direction, axis));
        var mPerp = m - (axis * Vector3.Dot(m, axis));
        float qa = dPerp.LengthSquared();
        if (qa < 1e-12f) return false;
        float qb = Vector3.Dot(dPerp, mPerp);
        float qc = mPerp.LengthSquared() - (radius * radius);
        float disc = (qb * qb) - (qa * qc);
        if (disc < 0f) return false;
        t = (-qb - MathF.Sqrt(disc)) / qa;
        if (t < 0f) return false;
        float along = Vector3.Dot(ray.GetPoint(t) - a, axis);
        // The infinite cylinder counts only between the two ends; the end spheres cover the rest.
        return along >= 0f && along <= length;
    }

    private static float Component(Vector3 v, int i) => i switch { 0 => v.X, 1 => v.Y, _ => v.Z };
}
