using System.Runtime.InteropServices;

namespace Workshop.Platform.Physics;

/// <summary>
/// Finds which trigger zones overlap which colliders without testing every zone against every collider. Colliders
/// are kept sorted by the low x of their bounds, and a sweep along x only tests pairs whose x spans meet. The floors
/// stand side by side along x, and most colliders never move, so each step's re-sort has little to do.
/// </summary>
internal sealed class TriggerSweep
{
    private readonly List<Collider> _byLowX = new();
    private readonly List<OpenCollider> _openZones = new();
    private readonly List<OpenCollider> _openSolids = new();

    public void Add(Collider c) => _byLowX.Add(c);

    public void Remove(Collider c) => _byLowX.Remove(c);

    /// <summary>
    /// Fills <paramref name="found"/> with every overlapping pair as (zone slot, other slot) keys, sorted, so pairs come
    /// zone by zone in slot order and within a zone in the other's slot order: the order a search of every zone
    /// against every collider finds them in. Shapes are read as the last computed ones.
    /// </summary>
    public void Find(List<long> found)
    {
        found.Clear();
        SortByLowX();
        _openZones.Clear();
        _openSolids.Clear();
        for (int i = 0; i < _byLowX.Count; i++)
        {
            var c = _byLowX[i];
            float low = c.Shape.Min.X;

            // Two solids never pair, so a solid only meets the open zones, and the open solids wait for the next zone.
            Meet(_openZones, c, found);
            if (c.IsTrigger)
            {
                Meet(_openSolids, c, found);
                _openZones.Add(new OpenCollider(c));
            }
            else
            {
                _openSolids.Add(new OpenCollider(c));
            }
        }

        CollectionsMarshal.AsSpan(found).Sort();
    }

    // Insertion sort: from one step to the next almost nothing changes place.
    private void SortByLowX()
    {
        var span = CollectionsMarshal.AsSpan(_byLowX);
        for (int i = 1; i < span.Length; i++)
        {
            var c = span[i];
            float low = LowX(c);
            int j = i - 1;
            for (; j >= 0 && LowX(span[j]) > low; j--) span[j + 1] = span[j];
            span[j + 1] = c;
        }
    }

    // A NaN would break the order for everyone else; such a collider goes last, and bounds with a NaN overlap nothing.
    private static float LowX(Collider c) => float.IsNaN(c.Shape.Min.X) ? float.PositiveInfinity : c.Shape.Min.X;

    /// <summary>Drops the open colliders whose span ends before <paramref name="c"/>'s begins and tests the rest against it.</summary>
    private static void Meet(List<OpenCollider> open, Collider c, List<long> found)
    {
        var min = c.Shape.Min;
        var max = c.Shape.Max;
        var span = CollectionsMarshal.AsSpan(open);
        int count = span.Length;
        for (int i = count - 1; i >= 0; i--)
        {
            ref readonly var o = ref span[i];
            if (o.Max.X < min.X)
            {
                span[i] = span[--count];
                continue;
            }

            // The bounds test first, from the open list itself; it is the first test of a pair's overlap.
            if (!(o.Min.Y <= max.Y && o.Max.Y >= min.Y && o.Min.Z <= max.Z && o.Max.Z >= min.Z && o.Min.X <= max.X)) continue;

            // Two zones pair once, led by the older one.
            var other = o.Collider;
            bool oLeads = other.IsTrigger && (!c.IsTrigger || other.Id < c.Id);
            var (zone, paired) = oLeads ? (other, c) : (c, other);
            if (Overlap(zone, paired)) found.Add(((long)zone.Slot << 32) | (uint)paired.Slot);
        }

        open.RemoveRange(count, open.Count - count);
    }

    // Two colliders on one object never pair.
    private static bool Overlap(Collider zone, Collider other) =>
        zone.Shape.BoundsOverlap(other.Shape) && !ReferenceEquals(zone.GameObject, other.GameObject) && ShapeMath.Overlap(zone.Shape, other.Shape);
}
