using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Workshop.Game.Floor;
using Workshop.Game.Foundation;
using Workshop.Game.Scenes.Floors;
using Workshop.Game.Scenes.Trucks;
using Workshop.Platform;
using Workshop.Platform.Physics;
using Workshop.Platform.Services;

namespace Workshop.Benchmarks.Game;

/// <summary>
/// One frame of the whole shipped scene with all five floors bought and running: every station, truck, office and
/// floor bought; every station holding a full stock on its timer; every truck either away counting down its return
/// or docked with a full load; every money pile full of notes; the player standing in the first hall with a full
/// stack of pieces. With the ten workers, each carries a full load of packs and, its floor's trucks being away,
/// walks from dock to dock deciding again at each (a second dock stands in every yard for them), so their walking
/// and deciding is measured without items changing hands. Logic only, headless: no drawing.
/// Each iteration runs a fixed number of frames, so a whole run (20 iterations of 8192 frames, 45 minutes of game
/// time) stays inside the trucks' time away however quick a frame gets.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 15, invocationCount: 8192)]
public class FactoryBenchmarks
{
    private const float Delta = ShippedScene.Delta;
    private const int PileNotes = 80;

    private HeadlessHost _host = null!;
    private Vector3 _besideCutter;

    [Params(FactoryScene.TrucksAway, FactoryScene.TrucksDocked, FactoryScene.TenWorkers)]
    public FactoryScene Scene { get; set; }

    private bool TrucksAway => Scene != FactoryScene.TrucksDocked;

    [GlobalSetup]
    public void Setup()
    {
        _host = ShippedScene.Start(FullFactoryStore(hired: Scene == FactoryScene.TenWorkers ? GameManager.HireSlots : 0));
        var world = _host.World;
        // Away for the whole run: the longest return time the clock shows (99:59), which no run here outlasts.
        var config = RemoteConfigManager._instance!;
        for (int i = 0; i < config.TruckReturnTime.Length; i++) config.TruckReturnTime[i] = 5999;
        // No interstitial countdown: the passive-income popup it ends in stops game time, and a stopped game is not measured.
        config.CancelInvoke(nameof(RemoteConfigManager.ShowAdWithInterval));
        var trucks = OnTheFloors<Truck>(world);
        var carrier = world.FindAll<PickDrop>().First(c => !c.IsWorker);
        foreach (var truck in trucks)
        {
            if (TrucksAway) LoadUntilGone(world, truck, carrier);
            else ShippedScene.FillLoad(world, truck);
            for (int i = 0; i < PileNotes; i++) truck.money!.IncreaseMoney(null);
        }

        // The player waits on the first floor's lane with a full stack of pieces, clear of every zone.
        carrier.Transform.Parent!.Position = new Vector3(-3.5f, 0f, -6f);
        var piece = world.FindFirst<ClothCutter>()!.ClothObject!;
        for (int i = 0; i < carrier.ClothCapacity; i++)
        {
            var copy = world.Instantiate(piece);
            copy.SetActive(true);
            carrier.PickRawCloth(copy.Transform);
        }

        if (Scene == FactoryScene.TenWorkers) SendWorkersWithLoads(world, trucks, carrier);
        _host.RunFor(20f, Delta);
        Check(world, trucks);
        var block = world.FindFirst<ClothCutter>()!.GetComponent<BoxCollider>()!.Bounds;
        _besideCutter = new Vector3(block.Center.X + block.Extents.X + 0.2f, 0f, block.Center.Z);
    }

    [Benchmark]
    public void Frame() => _host.World.Frame(Delta);

    /// <summary>The physics of one fixed step alone: bodies moved, every zone's overlaps found, trigger callbacks run.</summary>
    [Benchmark]
    public void FixedStep() => PhysicsWorld.Of(_host.World).FixedStep(GameClock.FixedDeltaTime);

    /// <summary>One character move against the side of a cutting station, among the colliders of all five floors.</summary>
    [Benchmark]
    public Vector3 CharacterMove() => PhysicsWorld.Of(_host.World).ResolveCharacter(_besideCutter, 0.3f, 0f, 1.8f, null, out _);

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    // Everything bought on every floor, with full station stock, as a player who has finished the workshop has it,
    // and the first workers hired.
    private static MemoryKeyValueStore FullFactoryStore(int hired)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("TutorialCompleted", 1);
        store.SetInt("FirstMoney", 1);
        store.SetInt("Money", 10_000_000);
        store.SetInt(Truck.FirstTruckDoneKey, 1);
        store.SetInt(SimulatedAdMediation.ConsentKey, 1);
        foreach (var plan in FloorPlans.All)
        {
            string floor = "floor_" + plan.Number.ToString(CultureInfo.InvariantCulture);
            foreach (var kind in new[] { "fabric_machine_", "sawing_machine_", "packing_machine_" })
            {
                for (int k = 1; k <= FloorBuilder.StationsPerKind; k++) store.SetInt(floor + kind + k.ToString(CultureInfo.InvariantCulture), 1);
            }

            store.SetInt(floor + "truck_1", 1);
            if (plan.Number > 1) store.SetInt("floor_" + (plan.Number - 1).ToString(CultureInfo.InvariantCulture) + FloorBuilder.HallName(plan.Number), 1);
        }

        foreach (var office in new[] { "HROffice", "UpgradeOffice" }) store.SetInt("floor_1" + office, 1);
        foreach (var plan in FloorPlans.All)
        {
            foreach (var hire in plan.HirePoints.Where(h => h.Number <= hired))
                store.SetInt("floor_" + plan.Number.ToString(CultureInfo.InvariantCulture) + "worker_" + hire.Number.ToString(CultureInfo.InvariantCulture), 1);
        }

        for (int id = 1; id <= FloorPlans.Count * FloorBuilder.StationsPerKind; id++)
        {
            string n = id.ToString(CultureInfo.InvariantCulture);
            store.SetInt("ClothCutter" + n, 8);
            store.SetInt("Machine" + n, 5);
            store.SetInt("Machine" + n + "_value", 15);
            store.SetInt("Packer" + n, 10);
            store.SetInt("Packer" + n + "_value", 150);
        }

        return store;
    }

    // Loads packs of no value through the drop zone's own operation until the truck drives off.
    private void LoadUntilGone(World world, Truck truck, PickDrop carrier)
    {
        var collider = carrier.Transform.Parent!.GameObject.GetComponent<Collider>()!;
        while (truck.IsTruckReady)
        {
            var pack = world.CreateObject("Pack", carrier.Transform);
            Value.On(pack).value = 0;
            carrier.PackPicked.Add(pack.Transform);
            carrier.pickStatus = PickStatus.Packs;
            truck.OnPackDrop(collider);
            _host.RunFor(0.12f, Delta);
        }
    }

    // Before the hired workers turn up, each is handed a full load of packs and both docks of its floor: the one it
    // has and a second one, built here, whose truck is sent away too.
    private void SendWorkersWithLoads(World world, List<Truck> trucks, PickDrop carrier)
    {
        foreach (var worker in world.FindAll<AI>(includeInactive: true))
        {
            var load = worker.pickDrop!;
            var slots = load.PacksPos!.list;
            for (int i = 0; i < load.PackCapacity; i++)
            {
                var pack = world.CreateObject("Pack", slots[i]);
                Value.On(pack);
                load.PackPicked.Add(pack.Transform);
            }

            load.pickStatus = PickStatus.Packs;
        }

        foreach (var truck in trucks)
        {
            var dock = FloorOne.Plan.Trucks[0];
            var second = TruckBuilder.Build(world, truck.Transform.Parent!.Parent!, dock with
            {
                Number = 2,
                Place = dock.Place with { X = -8f },
                DropZone = dock.DropZone with { X = -8f },
                SkipPad = dock.SkipPad with { X = -10f },
            }, null).Truck;
            _host.RunFor(0.1f, Delta);
            LoadUntilGone(world, second, carrier);
            foreach (var worker in world.FindAll<AI>(includeInactive: true).Where(w => w.Transform.Root == truck.Transform.Root))
                worker.truck = [truck, second];
        }

        _host.RunFor(GameManager.HireSeconds, Delta);
        int came = world.FindAll<AI>().Count;
        if (came != GameManager.HireSlots) throw new InvalidOperationException($"{came} workers came, not {GameManager.HireSlots}.");
    }

    // The five floors' own; the VIP floor stands beside them with stations and a truck of its own.
    private static List<T> OnTheFloors<T>(World world)
        where T : Component =>
        world.FindAll<T>().Where(c => c.Transform.Root.GameObject.Name.StartsWith("floor_", StringComparison.Ordinal)).ToList();

    private void Check(World world, List<Truck> trucks)
    {
        var cutters = OnTheFloors<ClothCutter>(world);
        var machines = OnTheFloors<Machine>(world);
        var belts = OnTheFloors<Packer>(world);
        int stations = FloorPlans.Count * FloorBuilder.StationsPerKind;
        if (cutters.Count != stations || machines.Count != stations || belts.Count != stations || trucks.Count != FloorPlans.Count)
            throw new InvalidOperationException("Not every floor is open.");
        if (cutters.Any(c => c.ClothReady.Count != 8) || machines.Any(m => m.Shirts.Count != 5) || belts.Any(b => b.Packed.Count != 10))
            throw new InvalidOperationException("The stations are not full.");
        if (trucks.Any(t => t.IsTruckReady == TrucksAway) || trucks.Any(t => t.money!.MoneyCreated.Count < PileNotes))
            throw new InvalidOperationException("The trucks or piles are not as asked.");
        if (world.Clock.TimeScale != 1f) throw new InvalidOperationException("Game time is stopped.");
        if (Scene == FactoryScene.TenWorkers && world.FindAll<AI>().Any(w => w.pickDrop!.pickStatus != PickStatus.Packs || w.CurrentTask != WorkerTask.DropPacks))
            throw new InvalidOperationException("A worker is not carrying its load from dock to dock.");
    }
}
