using System.Numerics;

namespace Workshop.Platform.Physics;

// Characters as upright cylinders pushed out of solid colliders on the floor plane.
public sealed partial class PhysicsWorld
{
    private const int SlideIterations = 3;

    // How far round the character each pass gathers colliders: pushes seldom go further within one pass.
    private const float Reach = 1f;

    private readonly List<int> _nearby = new();

    /// <summary>
    /// Moves an upright cylinder (radius, feet and head heights) to <paramref name="target"/>, pushed out of every
    /// solid collider its height span meets, on the XZ plane only. What remains of the move along a wall is kept,
    /// so the character slides. Colliders on <paramref name="self"/> and its children are ignored, and so are other
    /// characters' bodies (objects with a <see cref="CharacterMover"/>): people walk through one another, so two
    /// of them going opposite ways round a machine never hold each other up.
    /// </summary>
    /// <returns>The resolved position; <paramref name="contactNormal"/> is the floor-plane normal of the last push, zero when free.</returns>
    /// <remarks>
    /// Each pass goes through the colliders in the world's order, each push moving the character before the next
    /// test. Only the colliders filed near the character are tested: one filed elsewhere cannot reach it while it
    /// stays in the gathered box, and a push out of the box sends the rest of the pass through every later collider.
    /// </remarks>
    public Vector3 ResolveCharacter(Vector3 target, float radius, float feet, float head, Transform? self, out Vector3 contactNormal)
    {
        RefreshMoved();
        contactNormal = Vector3.Zero;
        var p = target;
        for (int iteration = 0; iteration < SlideIterations; iteration++)
        {
            bool pushed = false;
            int rest = 0;
            float minX = p.X - radius - Reach, maxX = p.X + radius + Reach, minZ = p.Z - radius - Reach, maxZ = p.Z + radius + Reach;
            if (_grid.Gather(minX, minZ, maxX, maxZ, _nearby))
            {
                rest = _colliders.Count;
                foreach (int slot in _nearby)
                {
                    if (!TryPush(_colliders[slot], ref p, radius, feet, head, self, ref contactNormal)) continue;
                    pushed = true;
                    if (p.X - radius >= minX && p.X + radius <= maxX && p.Z - radius >= minZ && p.Z + radius <= maxZ) continue;
                    rest = slot + 1;
                    break;
                }
            }

            for (int i = rest; i < _colliders.Count; i++)
            {
                if (TryPush(_colliders[i], ref p, radius, feet, head, self, ref contactNormal)) pushed = true;
            }

            if (!pushed) break;
        }

        return p;
    }

    private static bool TryPush(Collider c, ref Vector3 p, float radius, float feet, float head, Transform? self, ref Vector3 contactNormal)
    {
        ref readonly var shape = ref c.Shape;
        if (shape.Min.Y >= p.Y + head || shape.Max.Y <= p.Y + feet) return false;
        if (shape.Max.X <= p.X - radius || shape.Min.X >= p.X + radius
            || shape.Max.Z <= p.Z - radius || shape.Min.Z >= p.Z + radius) return false;
        if (c.IsTrigger || (self is not null && c.Transform.IsChildOf(self))) return false;
        if (c.GameObject.GetComponent<CharacterMover>() is not null) return false;
        if (!PushOut(shape, ref p, radius, out var normal)) return false;
        contactNormal = normal;
        return true;
    }

    internal static bool PushOut(in ColliderShape shape, ref Vector3 p, float radius, out Vector3 normal)
    {
        normal = Vector3.Zero;
        if (shape.Kind == ShapeKind.Box) return PushOutOfBox(shape, ref p, radius, out normal);
        var closest = ClosestOnFloorSegment(p, shape.A, shape.B);
        var away = Flat(p - closest);
        float reach = radius + shape.Radius;
        float d2 = away.LengthSquared();
        if (d2 >= reach * reach) return false;
        float d = MathF.Sqrt(d2);
        normal = d > 1e-6f ? away / d : Vector3.UnitX;
        p += normal * (reach - d);
        return true;
    }

    private static bool PushOutOfBox(in ColliderShape box, ref Vector3 p, float radius, out Vector3 normal)
    {
        normal = Vector3.Zero;
        var local = ShapeMath.ToBoxLocal(box, p);
        var h = box.HalfExtents;
        var clamped = new Vector3(Math.Clamp(local.X, -h.X, h.X), local.Y, Math.Clamp(local.Z, -h.Z, h.Z));
        var awayLocal = local - clamped;
        awayLocal.Y = 0f;
        float d2 = awayLocal.LengthSquared();
        if (d2 >= radius * radius) return false;
        Vector3 pushLocal;
        if (d2 > 1e-12f)
        {
            float d = MathF.Sqrt(d2);
            pushLocal = awayLocal / d * (radius - d);
        }
        else
        {
            // The centre is inside the footprint: leave by the nearest side.
            float toX = h.X - MathF.Abs(local.X), toZ = h.Z - MathF.Abs(local.Z);
            pushLocal = toX < toZ
                ? new Vector3(MathF.CopySign(toX + radius, local.X == 0f ? 1f : local.X), 0f, 0f)
                : new Vector3(0f, 0f, MathF.CopySign(toZ + radius, local.Z == 0f ? 1f : local.Z));
        }

        var push = Flat(Vector3.Transform(pushLocal, box.Rotation));
        if (push.LengthSquared() < 1e-12f) return false;
        p += push;
        normal = Vector3.Normalize(push);
        return true;
    }

    private static Vector3 ClosestOnFloorSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var fa = Flat(a);
        var fb = Flat(b);
        var closest = ShapeMath.ClosestPointOnSegment(Flat(p), fa, fb);
        return new Vector3(closest.X, p.Y, closest.Z);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
