namespace Workshop.Platform.Physics;

/// <summary>The cells a collider is filed under in its <see cref="ColliderGrid"/>: a block of cells, or everywhere.</summary>
internal readonly record struct GridCells(bool Everywhere, int MinX, int MinZ, int MaxX, int MaxZ)
{
    public static readonly GridCells All = new(true, 0, 0, 0, 0);
}
