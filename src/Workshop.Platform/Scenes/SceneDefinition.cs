namespace Workshop.Platform;

/// <summary>A scene: a name and the builder that creates its objects in a fresh world state.</summary>
public sealed class SceneDefinition(string name, Action<World> build)
{
    public string Name { get; } = name;

    internal Action<World> Build { get; } = build;
}
