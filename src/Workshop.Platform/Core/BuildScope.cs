namespace Workshop.Platform;

/// <summary>Closes a build scope opened by <see cref="World.BeginBuild"/>.</summary>
public readonly struct BuildScope : IDisposable
{
    private readonly World _world;

    internal BuildScope(World world) => _world = world;

    public void Dispose() => _world.EndBuild();
}
