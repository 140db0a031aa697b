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
    private readonly List<Collider> _openZones = new();
    private readonly List<Collider> _openSolids = new();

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
            Meet(_openZones, c, low, found);
            if (c.IsTrigger)
            {
                Meet(_openSolids, c, low, found);
                _openZones.Add(c);
            }
            else
            {
                _openSolids.Add(c);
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

    /// <summary>Drops the open colliders whose span ends before <paramref name="low"/> and tests the rest against <paramref name="c"/>.</summary>
    private static void Meet(List<Collider> open, Collider c, float low, List<long> found)
    {
        for (int i = open.Count - 1; i >= 0; i--)
        {
            var o = open[i];
            if (o.Shape.Max.X < low)
            {
                open[i] = open[^1];
                open.RemoveAt(open.Count - 1);
                continue;
            }

            // Two zones pair once, led by the older one.
            bool oLeads = o.IsTrigger && (!c.IsTrigger || o.Id < c.Id);
            var (zone, other) = oLeads ? (o, c) : (c, o);
            if (Overlap(zone, other)) found.Add(((long)zone.Slot << 32) | (uint)other.Slot);
        }
    }

    // Two colliders on one object never pair.
    private static bool Overlap(Collider zone, Collider other) =>
        zone.Shape.BoundsOverlap(other.Shape) && !ReferenceEquals(zone.GameObject, other.GameObject) && ShapeMath.Overlap(zone.Shape, other.Shape);
}
