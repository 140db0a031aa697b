using Workshop.Platform;

namespace Workshop.Game.Floor;

/// <summary>
/// Where the floor's items come from and go back to.
/// Seam: copies and destroys until the engine's pooling module lands.
/// </summary>
internal static class ItemPool
{
    public static GameObject Spawn(GameObject template, Transform? parent)
    {
        var item = template.World.Instantiate(template, parent);
        return item;
    }

    public static void Despawn(GameObject item)
    {
        if (item.IsAlive) item.World.Destroy(item);
    }
}
