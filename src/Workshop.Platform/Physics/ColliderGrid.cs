namespace Workshop.Platform.Physics;

/// <summary>
/// The colliders filed by the squares of floor (cells) their bounds cover, so a character's move looks only at the
/// colliders around it. Cells are hashed into a fixed set of buckets: colliders whose cells share a bucket come
/// along too and are turned away by the exact test after. Bounds that are not finite, or that cover a great many
/// cells, are kept in a list every search takes.
/// </summary>
internal sealed class ColliderGrid
{
    // Four metres: a station, a pile or a few steps. A power of two, so scaling into cells and back is exact.
    private const float CellSize = 4f;
    private const float CellsPerMetre = 1f / CellSize;
    private const int MaxCells = 64;
    private const int BucketCount = 1024;

    // Cells further out than this are not worth filing: such bounds go to the list every search takes.
    private const float FarCell = 1e6f;

    private readonly List<Collider>?[] _buckets = new List<Collider>?[BucketCount];
    private readonly List<Collider> _everywhere = new();
    private long _search;

    public void Add(Collider c)
    {
        c.Cells = CellsOf(c.Shape);
        Insert(c);
    }

    public void Remove(Collider c) => Take(c);

    /// <summary>
    /// Files a collider again after its shape changed, if it now reaches out of the cells it is filed under. One
    /// that shrank stays where it is: filed under more cells than it covers, it is only found more often than needed.
    /// </summary>
    public void Update(Collider c)
    {
        var filed = c.Cells;
        ref readonly var shape = ref c.Shape;
        if (!filed.Everywhere && shape.Min.X >= filed.MinX * CellSize && shape.Min.Z >= filed.MinZ * CellSize
            && shape.Max.X < (filed.MaxX + 1) * CellSize && shape.Max.Z < (filed.MaxZ + 1) * CellSize) return;
        var cells = CellsOf(shape);
        if (cells == filed) return;
        Take(c);
        c.Cells = cells;
        Insert(c);
    }

    /// <summary>
    /// Fills <paramref name="slots"/> with the slot of every collider whose cells meet the floor box, each once, in
    /// slot order: every collider whose bounds reach into the box is among them. False, with nothing filled, when
    /// the box is not finite or too big to search by cells.
    /// </summary>
    public bool Gather(float minX, float minZ, float maxX, float maxZ, List<int> slots)
    {
        slots.Clear();
        var box = CellsOf(minX, minZ, maxX, maxZ);
        if (box.Everywhere) return false;
        long search = ++_search;
        foreach (var c in _everywhere) Collect(c, search, slots);
        for (int x = box.MinX; x <= box.MaxX; x++)
        {
            for (int z = box.MinZ; z <= box.MaxZ; z++)
            {
                if (_buckets[Bucket(x, z)] is not { } bucket) continue;
                foreach (var c in bucket) Collect(c, search, slots);
            }
        }

        SortSlots(slots);
        return true;
    }

    private static void Collect(Collider c, long search, List<int> slots)
    {
        if (c.SearchMark == search) return;
        c.SearchMark = search;
        slots.Add(c.Slot);
    }

    // Insertion sort: a handful of slots, and no allocation.
    private static void SortSlots(List<int> slots)
    {
        for (int i = 1; i < slots.Count; i++)
        {
            int slot = slots[i];
            int j = i - 1;
            for (; j >= 0 && slots[j] > slot; j--) slots[j + 1] = slots[j];
            slots[j + 1] = slot;
        }
    }

    private void Insert(Collider c)
    {
        var cells = c.Cells;
        if (cells.Everywhere)
        {
            _everywhere.Add(c);
            return;
        }

        // A collider goes into its bucket once per cell, and comes out once per cell.
        for (int x = cells.MinX; x <= cells.MaxX; x++)
        {
            for (int z = cells.MinZ; z <= cells.MaxZ; z++) (_buckets[Bucket(x, z)] ??= new List<Collider>()).Add(c);
        }
    }

    private void Take(Collider c)
    {
        var cells = c.Cells;
        if (cells.Everywhere)
        {
            _everywhere.Remove(c);
            return;
        }

        for (int x = cells.MinX; x <= cells.MaxX; x++)
        {
            for (int z = cells.MinZ; z <= cells.MaxZ; z++) _buckets[Bucket(x, z)]!.Remove(c);
        }
    }

    private static GridCells CellsOf(in ColliderShape shape) => CellsOf(shape.Min.X, shape.Min.Z, shape.Max.X, shape.Max.Z);

    // Cell numbers only grow with the coordinate, so two boxes that overlap always share a cell. Every test is
    // false for a NaN, so such bounds go everywhere too.
    private static GridCells CellsOf(float minX, float minZ, float maxX, float maxZ)
    {
        float x0 = MathF.Floor(minX * CellsPerMetre), z0 = MathF.Floor(minZ * CellsPerMetre);
        float x1 = MathF.Floor(maxX * CellsPerMetre), z1 = MathF.Floor(maxZ * CellsPerMetre);
        bool near = x0 >= -FarCell && z0 >= -FarCell && x1 <= FarCell && z1 <= FarCell && x1 >= x0 && z1 >= z0;
        if (!near || (x1 - x0 + 1f) * (z1 - z0 + 1f) > MaxCells) return GridCells.All;
        return new GridCells(false, (int)x0, (int)z0, (int)x1, (int)z1);
    }

    private static int Bucket(int x, int z) => ((x * 73856093) ^ (z * 19349663)) & (BucketCount - 1);
}
