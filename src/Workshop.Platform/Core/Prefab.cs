namespace Workshop.Platform;

/// <summary>
/// A template given as a builder function: each instance is built fresh, so copies share nothing.
/// The builder creates and wires the objects; creation steps run once it returns.
/// </summary>
public sealed class Prefab(string name, Func<World, GameObject> build)
{
    public string Name { get; } = name;

    internal GameObject Build(World world) => build(world);
}
