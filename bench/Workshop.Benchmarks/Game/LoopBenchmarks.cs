using System.Numerics;
using BenchmarkDotNet.Attributes;
using Workshop.Game.Floor;
using Workshop.Platform;
using Workshop.Platform.Services;

namespace Workshop.Benchmarks.Game;

/// <summary>
/// One frame of the first-floor loop in steady state: the first row of machines and the truck bought, the truck
/// docked with a full load, its pile holding 200 notes, the stations on their timers and the player standing by.
/// The live services' periodic events are moved past the run (see <see cref="QuietServices"/>).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 15)]
public class LoopBenchmarks
{
    private const float Delta = 1f / 60f;
    private const int PileNotes = 200;

    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var store = new MemoryKeyValueStore();
        foreach (var bought in new[] { "fabric_machine_1", "sawing_machine_1", "packing_machine_1", "truck_1" }) store.SetInt("floor_1" + bought, 1);
        store.SetInt("FirstMoney", 1);
        store.SetInt("Money", 100000);
        store.SetInt(SimulatedAdMediation.ConsentKey, 1);
        _host = ShippedScene.Start(store);
        var world = _host.World;
        var truck = world.FindFirst<Truck>()!;
        ShippedScene.FillLoad(world, truck);

        var pile = truck.money!;
        for (int i = 0; i < PileNotes; i++) pile.IncreaseMoney(null);
        // The player waits on the lane, clear of every zone; the notes' flights and the stations settle.
        world.FindAll<PickDrop>().First(c => !c.IsWorker).Transform.Parent!.Position = new Vector3(0f, 0f, -6f);
        var interruptions = new Interruptions(world);
        ShippedScene.Play(_host, 20f, interruptions);
        QuietServices.Apply(_host, interruptions);
    }

    [Benchmark]
    public void Frame() => _host.World.Frame(Delta);

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
