using System.Numerics;
using Workshop.Game.Floor;
using Workshop.Platform;
using Workshop.Platform.Characters;
using Workshop.Platform.Physics;

namespace Workshop.Playthrough.Navigation;

/// <summary>
/// One floor seen from above as square cells. What stands solid on it (walls, stations, trucks, grown by the
/// player's girth) cannot be walked through; the zones of pads, stations, piles and lift buttons cost extra to cross,
/// so a route keeps clear of them the way a player steps round a station they have no business at. The cells are
/// laid anew for every route, so stations bought, pads gone and trucks away are seen as they stand. Every other
/// zone does something to whoever stands in it (a pad takes money, the skip pad an ad, the counter hands out
/// coffee, the bin takes what is carried, an offer pops up) and is as solid as a wall unless it is the goal.
/// </summary>
internal sealed class WalkGrid
{
    public const float CellSize = 0.25f;

    /// <summary>Cost of a cell nobody can enter.</summary>
    public const int Blocked = 0;

    public const int Free = 1;

    // Crossing one cell of a zone costs as much as walking this many free cells round it.
    private const int ZoneCost = 40;

    // The player's capsule radius and a little room.
    private const float Girth = 0.45f;

    // Every collider that can stand in the way, with the cost of the cells it covers.
    private readonly List<(Collider Collider, int Cost)> _colliders;
    private readonly Vector2 _min;
    private readonly byte[] _cost;

    /// <param name="floorColliders">Every collider of the floor.</param>
    /// <param name="stationZones">The production line's zones, which may be crossed at a cost; any other zone is kept off unless it is the goal.</param>
    public WalkGrid(IEnumerable<Collider> floorColliders, IEnumerable<Collider> stationZones)
    {
        var crossable = stationZones.ToHashSet();
        _colliders = floorColliders.Where(c => !IsCharacter(c) && (!c.IsTrigger || c.GameObject.GetComponent<OnTrigger>() is not null))
            .Select(c => (c, crossable.Contains(c) ? Free + ZoneCost : Blocked))
            .ToList();
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var (collider, _) in _colliders)
        {
            var b = collider.Bounds;
            min = Vector2.Min(min, new Vector2(b.Min.X, b.Min.Z));
            max = Vector2.Max(max, new Vector2(b.Max.X, b.Max.Z));
        }

        if (_colliders.Count == 0) (min, max) = (Vector2.Zero, Vector2.One);
        _min = min;
        Width = (int)MathF.Ceiling((max.X - min.X) / CellSize) + 1;
        Height = (int)MathF.Ceiling((max.Y - min.Y) / CellSize) + 1;
        _cost = new byte[Width * Height];
    }

    public int Width { get; }

    public int Height { get; }

    public int CostAt(int x, int z) => x < 0 || z < 0 || x >= Width || z >= Height ? Blocked : _cost[(z * Width) + x];

    public (int X, int Z) CellOf(Vector3 world) =>
        ((int)MathF.Floor((world.X - _min.X) / CellSize), (int)MathF.Floor((world.Z - _min.Y) / CellSize));

    public Vector3 CentreOf(int x, int z) => new(_min.X + ((x + 0.5f) * CellSize), 0f, _min.Y + ((z + 0.5f) * CellSize));

    /// <summary>Lays the cells as the floor stands now; the zone of <paramref name="goal"/> costs nothing extra.</summary>
    public void Lay(Collider? goal)
    {
        Array.Fill(_cost, (byte)Free);
        foreach (var (collider, cost) in _colliders)
        {
            if (collider.IsRegistered && collider != goal) Mark(collider, Girth, cost);
        }
    }

    private void Mark(Collider collider, float grow, int cost)
    {
        var b = collider.Bounds;
        var (x0, z0) = CellOf(b.Min - new Vector3(grow));
        var (x1, z1) = CellOf(b.Max + new Vector3(grow));
        for (int z = Math.Max(0, z0); z <= Math.Min(Height - 1, z1); z++)
        {
            for (int x = Math.Max(0, x0); x <= Math.Min(Width - 1, x1); x++)
            {
                int i = (z * Width) + x;
                // Solid wins over a zone; among zones, the dearer stays.
                if (cost == Blocked || (_cost[i] != Blocked && cost > _cost[i])) _cost[i] = (byte)cost;
            }
        }
    }

    // The player and any worker move; they are never in the way for long.
    private static bool IsCharacter(Collider collider)
    {
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            var o = t.GameObject;
            if (o.GetComponent<PlayerMover>() is not null || o.GetComponent<NavAgent>() is not null || o.GetComponent<PickDrop>() is not null) return true;
        }

        return false;
    }
}
