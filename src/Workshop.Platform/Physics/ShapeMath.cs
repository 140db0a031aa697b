/*
 * Decides whether two world-space shapes touch, for overlap queries once their bounds are known to
 * overlap, and supplies closest points, one of which RayMath uses for normals. Overlap picks the
 * test by kind: separating axes for two boxes, a search along the segment for a box and a rounded
 * shape, and segment distance for two rounded shapes. A sphere is handled as a capsule whose ends
 * coincide, so the segment code has to accept zero length. Touching counts as overlapping.
 */
using System.Numerics;

namespace Workshop.Platform.Physics;

/// <summary>Overlap tests between world-space shapes.</summary>
internal static class ShapeMath
{
    public static bool Overlap(in ColliderShape a, in ColliderShape b)
    {
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box) return BoxBox(a, b);
        if (a.Kind == ShapeKind.Box) return BoxSegment(a, b.A, b.B, b.Radius);
        if (b.Kind == ShapeKind.Box) return BoxSegment(b, a.A, a.B, a.Radius);
        float reach = a.Radius + b.Radius;
        // Comparing squares avoids a root: radii 1 and 2 touch while the squared distance is at
        // most 9.
        return SegmentSegmentDistanceSquared(a.A, a.B, b.A, b.B) <= reach * reach;
    }

    public static Vector3 ClosestPointOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float len = ab.LengthSquared();
        // Ends that coincide would make the division below 0 / 0.
        if (len < 1e-12f) return a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len, 0f, 1f);
        return a + (ab * t);
    }

    /// <summary>Squared distance between the closest points of two segments.</summary>
    public static float SegmentSegmentDistanceSquared(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared();
        float e = d2.LengthSquared();
        float f = Vector3.Dot(d2, r);
        float s, t;
        const float eps = 1e-12f;
        if (a <= eps && e <= eps) return r.LengthSquared();
        // The first segment is a point, so only the second needs a projection; e is above eps
        // here.
        if (a <= eps)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= eps)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = (a * e) - (b * b);
                // Parallel segments have denom near zero and no single closest pair, so s starts
                // at 0 and t is fitted to it.
                s = denom > eps ? Math.Clamp(((b * f) - (c * e)) / denom, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                // When t leaves 0..1 it is pinned to that end and s is solved again for it.
                // Segments (0,0,0)-(4,0,0) and (6,1,0)-(6,3,0) give s = 1 and t = -0.5, so t
                // becomes 0, s stays 1 and the result is 5.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        return ((p1 + (d1 * s)) - (p2 + (d2 * t))).LengthSquared();
    }

    /// <summary>Closest point of a box to a world point; the point itself when inside.</summary>
    public static Vector3 ClosestPointOnBox(in ColliderShape box, Vector3 p)
    {
        var local = ToBoxLocal(box, p);
        // In the box's frame the faces are axis-aligned, so clamping each coordinate gives the
        // closest point.
        var clamped = Vector3.Clamp(local, -box.HalfExtents, box.HalfExtents);
        return box.Center + Vector3.Transform(clamped, box.Rotation);
    }

    public static Vector3 ToBoxLocal(in ColliderShape box, Vector3 p) =>
        Vector3.Transform(p - box.Center, Quaternion.Conjugate(box.Rotation));

    private static float BoxDistanceSquaredLocal(Vector3 local, Vector3 half)
    {
        // Axes within the box add nothing: local (3, 0.5, 0) with half extents of 1 leaves (2, 0,
        // 0), squared distance 4.
        var outside = Vector3.Max(Vector3.Abs(local) - half, Vector3.Zero);
        return outside.LengthSquared();
    }

    /// <summary>
    /// Box against a segment with a radius. The distance from a point moving along the segment to a box is convex,
    /// so a ternary search over the segment finds its minimum.
    /// </summary>
    private static bool BoxSegment(in ColliderShape box, Vector3 a, Vector3 b, float radius)
    {
        // Both ends move into the box's frame once, so each sample below needs no rotation.
        var la = ToBoxLocal(box, a);
        var lb = ToBoxLocal(box, b);
        var half = box.HalfExtents;
        float r2 = radius * radius;
        if (BoxDistanceSquaredLocal(la, half) <= r2 || BoxDistanceSquaredLocal(lb, half) <= r2) return true;
        // For a sphere the end tests have already given the whole answer.
        if ((la - lb).LengthSquared() < 1e-12f) return false;
        float lo = 0f, hi = 1f;
        // Each pass keeps two thirds of the range, so 24 passes narrow it to about 0.00006 of the
        // segment.
        for (int i = 0; i < 24; i++)
        {
            float m1 = lo + ((hi - lo) / 3f);
            float m2 = hi - ((hi - lo) / 3f);
            float d1 = BoxDistanceSquaredLocal(Vector3.Lerp(la, lb, m1), half);
            float d2 = BoxDistanceSquaredLocal(Vector3.Lerp(la, lb, m2), half);
            if (d1 <= r2 || d2 <= r2) return true;
            // By convexity the minimum can't lie beyond m2 when m1 is closer, so the last third
            // can go; otherwise the first third goes.
            if (d1 < d2) hi = m2;
            else lo = m1;
        }

        return BoxDistanceSquaredLocal(Vector3.Lerp(la, lb, (lo + hi) * 0.5f), half) <= r2;
    }

    /// <summary>Separating-axis test of two oriented boxes (face axes of both, then the nine edge cross products).</summary>
    private static bool BoxBox(in ColliderShape a, in ColliderShape b)
    {
        var ma = Matrix4x4.CreateFromQuaternion(a.Rotation);
        var mb = Matrix4x4.CreateFromQuaternion(b.Rotation);
        Span<Vector3> ax = stackalloc Vector3[3];
        Span<Vector3> bx = stackalloc Vector3[3];
        // With row vectors, the rows of a rotation matrix are the box's local axes in world space.
        ax[0] = new Vector3(ma.M11, ma.M12, ma.M13);
        ax[1] = new Vector3(ma.M21, ma.M22, ma.M23);
        ax[2] = new Vector3(ma.M31, ma.M32, ma.M33);
        bx[0] = new Vector3(mb.M11, mb.M12, mb.M13);
        bx[1] = new Vector3(mb.M21, mb.M22, mb.M23);
        bx[2] = new Vector3(mb.M31, mb.M32, mb.M33);
        var t = b.Center - a.Center;
        for (int i = 0; i < 3; i++)
        {
            // One axis with a gap proves the boxes apart; overlap is certain only after every axis
            // fails to show one.
            if (Separated(ax[i], t, a.HalfExtents, b.HalfExtents, ax, bx)) return false;
            if (Separated(bx[i], t, a.HalfExtents, b.HalfExtents, ax, bx)) return false;
        }

        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(ax[i], bx[j]);
                // Nearly parallel edges give a cross product too short to be a usable direction,
                // and the face axes cover that case.
                if (axis.LengthSquared() < 1e-10f) continue;
                if (Separated(axis, t, a.HalfExtents, b.HalfExtents, ax, bx)) return false;
            }
        }

        return true;
    }

    private static bool Separated(Vector3 axis, Vector3 t, Vector3 ha, Vector3 hb, ReadOnlySpan<Vector3> ax, ReadOnlySpan<Vector3> bx)
    {
        // ra and rb are half the length of each box's shadow on the axis. They scale with the axis
        // just as the centre offset does, so the cross products need not be normalized.
        float ra = (ha.X * MathF.Abs(Vector3.Dot(ax[0], axis))) + (ha.Y * MathF.Abs(Vector3.Dot(ax[1], axis)))
            + (ha.Z * MathF.Abs(Vector3.Dot(ax[2], axis)));
        float rb = (hb.X * MathF.Abs(Vector3.Dot(bx[0], axis))) + (hb.Y * MathF.Abs(Vector3.Dot(bx[1], axis)))
            + (hb.Z * MathF.Abs(Vector3.Dot(bx[2], axis)));
        // The slack keeps boxes that just touch overlapping: half extents of 1 with centres 2
        // apart compare 2 with 2.000001, which is no gap.
        return MathF.Abs(Vector3.Dot(t, axis)) > ra + rb + 1e-6f;
    }
}
