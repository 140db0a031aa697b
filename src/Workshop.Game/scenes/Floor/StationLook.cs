using Workshop.Game.Floor;
using Workshop.Platform;

namespace Workshop.Game.Scenes.Floor;

/// <summary>
/// The primitives that give the floor its look (boxes and cylinders with material colours).
/// Seam: filled in once the presentation module's mesh renderers land; the stations run without them.
/// </summary>
internal static class StationLook
{
    public static void Cutter(World world, ClothCutter cutter)
    {
    }

    public static void Machine(World world, Machine machine)
    {
    }

    public static void Belt(World world, Packer belt)
    {
    }

    public static void Player(World world, Transform player)
    {
    }

    public static void Floor(World world, Transform floor)
    {
    }
}
