using System.Numerics;
using BenchmarkDotNet.Attributes;
using Workshop.Platform;
using Workshop.Platform.Physics;

namespace Workshop.Benchmarks.Physics;

/// <summary>500 characters walking back and forth across a floor of 50 trigger zones: one fixed step.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsBenchmarks
{
    private readonly List<Rigidbody> _bodies = new();
    private HeadlessHost _host = null!;
    private PhysicsWorld _physics = null!;
    private int _steps;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new MemoryKeyValueStore(), new Log());
        var world = _host.World;
        _physics = PhysicsWorld.Of(world);
        var random = new Random(7);
        for (int i = 0; i < 50; i++)
        {
            var zone = world.CreateObject($"Zone{i}");
            zone.Transform.Position = new Vector3((i % 10) * 6f, 0f, (i / 10) * 6f);
            var box = zone.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(2f, 1f, 2f);
            zone.AddComponent<StayCounter>();
        }

        for (int i = 0; i < 500; i++)
        {
            var walker = world.CreateObject($"Walker{i}");
            walker.Tag = "Animal";
            walker.Transform.Position = new Vector3(random.NextSingle() * 60f, 0f, random.NextSingle() * 30f);
            var capsule = walker.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.3f;
            var body = walker.AddComponent<Rigidbody>();
            body.Velocity = new Vector3(random.NextSingle() - 0.5f, 0f, random.NextSingle() - 0.5f) * 6f;
            _bodies.Add(body);
        }

        // Warm the pair tables to steady state.
        for (int i = 0; i < 500; i++) FixedStep();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void FixedStep()
    {
        _physics.FixedStep(GameClock.FixedDeltaTime);

        // Turn everyone round now and then so the crowd stays on the floor.
        if (++_steps % 250 != 0) return;
        foreach (var body in _bodies) body.Velocity = -body.Velocity;
    }

    [Benchmark]
    public RaycastHit? Raycast() => _physics.Raycast(new Ray(new Vector3(-5f, 0.5f, 12f), Vector3.UnitX), 100f);

    private sealed class StayCounter : Component, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
    {
        public int Count;

        public void OnTriggerEnter(Collider other) => Count++;

        public void OnTriggerStay(Collider other) => Count++;

        public void OnTriggerExit(Collider other) => Count--;
    }
}
