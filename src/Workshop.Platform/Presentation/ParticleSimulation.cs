namespace Workshop.Platform.Presentation;

/// <summary>Moves every enabled particle system's particles once per frame, after late updates, before drawing.</summary>
public sealed class ParticleSimulation : ILateFrameSystem
{
    private readonly World _world;
    private readonly List<ParticleSystem> _systems = new();

    private ParticleSimulation(World world) => _world = world;

    public IReadOnlyList<ParticleSystem> Systems => _systems;

    public static ParticleSimulation Of(World world) => world.GetOrAddSystem(w => new ParticleSimulation(w));

    public void LateFrameStep()
    {
        float dt = _world.Clock.DeltaTime;
        for (int i = 0; i < _systems.Count; i++) _systems[i].Simulate(dt);
    }

    internal void Add(ParticleSystem system)
    {
        if (!_systems.Contains(system)) _systems.Add(system);
    }

    internal void Remove(ParticleSystem system) => _systems.Remove(system);
}
