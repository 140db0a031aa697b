using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Workshop.Game.Floor;
using Workshop.Game.Foundation;
using Workshop.Game.Scenes.Floors;
using Workshop.Game.Scenes.Trucks;
using Workshop.Game.Scenes.Vip;
using Workshop.Platform;
using Workshop.Platform.Physics;
using Workshop.Platform.Services;

namespace Workshop.Benchmarks.Game;

/// <summary>
/// Frames of the whole shipped scene with all five floors bought and running: every station, truck, office and
/// floor bought; every station holding a full stock on its timer; every truck either away counting down its return
/// or docked with a full load; every money pile full of notes; the player standing in the first hall with a full
/// stack of pieces. With the ten workers, each carries a full load of packs and, its floor's trucks being away,
/// walks from dock to dock deciding again at each (a second dock stands in every yard for them), so their walking
/// and deciding is measured without items changing hands. Logic only, headless: no drawing.
/// Before measuring, the scene plays <see cref="WarmUpMinutes"/> game minutes as a player who takes no ads (see
/// <see cref="Interruptions"/>), so every timed event of a run has come at least once: banner switches,
/// connectivity checks, interstitial breaks, the partner's invitations and the VIP client.
/// <see cref="Frame"/> is an ordinary frame, between the live services' periodic events (see
/// <see cref="QuietServices"/>); <see cref="PlayedFrame"/> is a frame on average over a minute of play with every
/// service at its shipped period and each break answered.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 15)]
public class FactoryBenchmarks
{
    private const float Delta = ShippedScene.Delta;
    private const int PileNotes = 80;

    /// <summary>Game minutes played before measuring: the VIP client first comes ten minutes into a run.</summary>
    public const int WarmUpMinutes = 11;

    private const int FramesPerMinute = 60 * 60;

    private HeadlessHost _host = null!;
    private Interruptions _interruptions = null!;
    private List<Truck> _trucks = null!;
    private Vector3 _besideCutter;

    [Params(FactoryScene.TrucksAway, FactoryScene.TrucksDocked, FactoryScene.TenWorkers)]
    public FactoryScene Scene { get; set; }

    private bool TrucksAway => Scene != FactoryScene.TrucksDocked;

    [GlobalSetup(Targets = [nameof(Frame), nameof(FixedStep), nameof(CharacterMove)])]
    public void SetupQuiet()
    {
        Setup();
        QuietServices.Apply(_host, _interruptions);
        if (_host.Clock.TimeScale != 1f || _interruptions.Covering) throw new InvalidOperationException("Something covers the game or holds its time.");
        Check(_host.World);
    }

    [GlobalSetup(Target = nameof(PlayedFrame))]
    public void SetupPlayed()
    {
        Setup();
        Check(_host.World);
    }

    [Benchmark]
    public void Frame() => _host.World.Frame(Delta);

    [Benchmark(OperationsPerInvoke = FramesPerMinute)]
    public void PlayedFrame()
    {
        for (int i = 0; i < FramesPerMinute; i++)
        {
            _interruptions.Answer();
            _host.World.Frame(Delta);
        }
    }

    /// <summary>The physics of one fixed step alone: bodies moved, every zone's overlaps found, trigger callbacks run.</summary>
    [Benchmark]
    public void FixedStep() => PhysicsWorld.Of(_host.World).FixedStep(GameClock.FixedDeltaTime);

    /// <summary>One character move against the side of a cutting station, among the colliders of all five floors.</summary>
    [Benchmark]
    public Vector3 CharacterMove() => PhysicsWorld.Of(_host.World).ResolveCharacter(_besideCutter, 0.3f, 0f, 1.8f, null, out _);

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    private void Setup()
    {
        _host = ShippedScene.Start(FullFactoryStore(hired: Scene == FactoryScene.TenWorkers ? GameManager.HireSlots : 0));
        var world = _host.World;
        _interruptions = new Interruptions(world);
        // Away for the whole run: the longest return time the clock shows (99:59), which no run here outlasts.
        var config = RemoteConfigManager._instance!;
        for (int i = 0; i < config.TruckReturnTime.Length; i++) config.TruckReturnTime[i] = 5999;
        _trucks = OnWorkshopFloors<Truck>(world);
        var carrier = world.FindAll<PickDrop>().First(c => !c.IsWorker);
        foreach (var truck in _trucks)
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

        if (Scene == FactoryScene.TenWorkers) SendWorkersWithLoads(world, carrier);
        ShippedScene.Play(_host, WarmUpMinutes * 60f, _interruptions);
        var block = world.FindFirst<ClothCutter>()!.GetComponent<BoxCollider>()!.Bounds;
        _besideCutter = new Vector3(block.Center.X + block.Extents.X + 0.2f, 0f, block.Center.Z);
    }

    // Everything bought on every floor, with full station stock, as a player who has finished the workshop has it,
    // and the first workers hired.
    private static MemoryKeyValueStore FullFactoryStore(int hired)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("TutorialCompleted", 1);
        store.SetInt("FirstMoney", 1);
        store.SetInt("Money", 10_000_000);
        store.SetInt(Truck.FirstTruckDoneKey, 1);
        // Written when the first truck was bought: from then on the VIP client comes ten minutes into every run.
        store.SetString(GameManager.VipUnlockedKey, GameManager.VipUnlockedKey);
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
        var collider = carrier.Transform.Parent!.GameObject.GetComponent<Workshop.Platform.Physics.Collider>()!;
        while (truck.IsTruckReady)
        {
            var pack = world.CreateObject("Pack", carrier.Transform);
            Value.On(pack).value = 0;
            carrier.PackPicked.Add(pack.Transform);
            carrier.pickStatus = PickStatus.Packs;
            truck.OnPackDrop(collider);
            ShippedScene.Play(_host, 0.12f, _interruptions);
        }
    }

    // Before the hired workers turn up, each is handed a full load of packs and both docks of its floor: the one it
    // has and a second one, built here, whose truck is sent away too.
    private void SendWorkersWithLoads(World world, PickDrop carrier)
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

        foreach (var truck in _trucks)
        {
            var dock = FloorOne.Plan.Trucks[0];
            var second = TruckBuilder.Build(world, truck.Transform.Parent!.Parent!, dock with
            {
                Number = 2,
                Place = dock.Place with { X = -8f },
                DropZone = dock.DropZone with { X = -8f },
                SkipPad = dock.SkipPad with { X = -10f },
            }, null).Truck;
            ShippedScene.Play(_host, 0.1f, _interruptions);
            LoadUntilGone(world, second, carrier);
            foreach (var worker in world.FindAll<AI>(includeInactive: true).Where(w => w.Transform.Root == truck.Transform.Root))
                worker.truck = [truck, second];
        }

        ShippedScene.Play(_host, GameManager.HireSeconds, _interruptions);
        int came = world.FindAll<AI>().Count;
        if (came != GameManager.HireSlots) throw new InvalidOperationException($"{came} workers came, not {GameManager.HireSlots}.");
    }

    // The bonus floor stands beside the workshop floors, idle until a VIP order: its stations and truck are left as they are.
    private static List<T> OnWorkshopFloors<T>(World world)
        where T : Component =>
        world.FindAll<T>().Where(c => c.Transform.Root.GameObject.Name != BonusFloorBuilder.RootName).ToList();

    private void Check(World world)
    {
        var trucks = _trucks;
        var cutters = OnWorkshopFloors<ClothCutter>(world);
        var machines = OnWorkshopFloors<Machine>(world);
        var belts = OnWorkshopFloors<Packer>(world);
        int stations = FloorPlans.Count * FloorBuilder.StationsPerKind;
        if (cutters.Count != stations || machines.Count != stations || belts.Count != stations || trucks.Count != FloorPlans.Count)
            throw new InvalidOperationException($"Not every floor is open: {cutters.Count} cutting stations, {machines.Count} sewing machines, {belts.Count} belts and {trucks.Count} trucks.");
        if (cutters.Any(c => c.ClothReady.Count != 8) || machines.Any(m => m.Shirts.Count != 5) || belts.Any(b => b.Packed.Count != 10))
            throw new InvalidOperationException("The stations are not full.");
        if (trucks.Any(t => t.IsTruckReady == TrucksAway) || trucks.Any(t => t.money!.MoneyCreated.Count < PileNotes))
            throw new InvalidOperationException("The trucks or piles are not as asked.");
        if (Scene == FactoryScene.TenWorkers && world.FindAll<AI>().Any(w => w.pickDrop!.pickStatus != PickStatus.Packs || w.CurrentTask != WorkerTask.DropPacks))
            throw new InvalidOperationException("A worker is not carrying its load from dock to dock.");
    }
}
