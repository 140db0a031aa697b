using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using Workshop.Game.Economy;
using Workshop.Game.Floor;
using Workshop.Game.Scenes.Floors;
using Workshop.Platform;
using Workshop.Platform.Physics;
using Workshop.Playthrough.Navigation;

namespace Workshop.Playthrough.Player;

/// <summary>What the player sees of one floor of the shipped scene: its stations, truck, pile, pads and lift, and its walkable cells.</summary>
internal sealed class FloorView
{
    private FloorView(GameObject root, int number)
    {
        Root = root;
        Number = number;
        Hall = root.Transform.Find(FloorBuilder.HallName(number))?.GameObject ?? throw new InvalidOperationException($"{root.Name} has no hall.");
        Cutters = root.GetComponentsInChildren<ClothCutter>(includeInactive: true);
        Machines = root.GetComponentsInChildren<Machine>(includeInactive: true);
        Belts = root.GetComponentsInChildren<Packer>(includeInactive: true);
        Trucks = root.GetComponentsInChildren<Truck>(includeInactive: true);
        Piles = root.GetComponentsInChildren<Money>(includeInactive: true);
        Points = root.GetComponentsInChildren<BuyMachine>(includeInactive: true);
        LiftButtons = root.GetComponentsInChildren<LiftButton>(includeInactive: true);
        Bins = root.GetComponentsInChildren<Trash>(includeInactive: true);
        Counter = root.GetComponentsInChildren<Cafe>(includeInactive: true).FirstOrDefault();
        HirePad = root.GetComponentsInChildren<Collider>(includeInactive: true).FirstOrDefault(c => c.IsTrigger && c.Transform.Parent?.GameObject.Name == "HirePad");
        UpgradeEntrance = root.GetComponentsInChildren<Collider>(includeInactive: true).FirstOrDefault(c => c.IsTrigger && c.GameObject.Name == "Entrance");
        Grid = new WalkGrid(root.GetComponentsInChildren<Collider>(includeInactive: true), StationZones());
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var c in root.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            var b = c.Bounds;
            min = Vector2.Min(min, new Vector2(b.Min.X, b.Min.Z));
            max = Vector2.Max(max, new Vector2(b.Max.X, b.Max.Z));
        }

        (Min, Max) = (min, max);
    }

    private static readonly ConditionalWeakTable<GameObject, Dictionary<string, Collider>> KnownZones = [];

    public GameObject Root { get; }

    public int Number { get; }

    public List<ClothCutter> Cutters { get; }

    public List<Machine> Machines { get; }

    public List<Packer> Belts { get; }

    public List<Truck> Trucks { get; }

    public List<Money> Piles { get; }

    public List<BuyMachine> Points { get; }

    public List<LiftButton> LiftButtons { get; }

    public List<Trash> Bins { get; }

    /// <summary>The floor's coffee counter, if it has one.</summary>
    public Cafe? Counter { get; }

    /// <summary>The upgrade office's doorway, on the floor that has the office.</summary>
    public Collider? UpgradeEntrance { get; }

    /// <summary>The HR office's pad that hires the next worker for a ticket or an ad.</summary>
    public Collider? HirePad { get; }

    public WalkGrid Grid { get; }

    private Vector2 Min { get; }

    private Vector2 Max { get; }

    public bool Contains(Vector3 p) => p.X >= Min.X && p.X <= Max.X && p.Z >= Min.Y && p.Z <= Max.Y;

    /// <summary>The floor's hall stands open (the first floor's always does).</summary>
    public bool IsOpen => Hall.ActiveInHierarchy;

    public GameObject Hall { get; }

    // The zones of the production line, where a player passing through only hands over or takes what they meant to;
    // every other zone (pads, the skip pad, the coffee counter, the bin, offers, the VIP client, the office door)
    // does something to whoever steps in.
    private IEnumerable<Collider> StationZones() =>
        Cutters.Select(c => Zone(c, "PickZone"))
            .Concat(Machines.SelectMany(m => new[] { Zone(m, "PickZone"), Zone(m, "DropZone") }))
            .Concat(Belts.SelectMany(b => new[] { Zone(b, "PickZone"), Zone(b, "DropZone") }))
            .Concat(Trucks.Select(t => Zone(t, "DropZone")))
            .Concat(Piles.Select(p => Zone(p, "PileZone")));

    /// <summary>The floors of the scene, "floor_1" first.</summary>
    public static List<FloorView> All(World world) =>
        [.. world.Roots
            .Where(r => r.Name.StartsWith("floor_", StringComparison.Ordinal))
            .Select(r => new FloorView(r, int.Parse(r.Name["floor_".Length..], CultureInfo.InvariantCulture)))
            .OrderBy(f => f.Number)];

    /// <summary>The point hires a worker: it sells a worker's locker.</summary>
    public static bool IsHirePoint(BuyMachine point) => point.MachineToBuy?.Name.StartsWith("worker_", StringComparison.Ordinal) == true;

    /// <summary>The point can be bought now: shown, open (a locked hire point's zone is hidden) and not bought yet.</summary>
    public static bool OnOffer(BuyMachine point) =>
        !point.purchased && point.GameObject.ActiveInHierarchy && Zone(point.GameObject, "Zone").GameObject.ActiveInHierarchy;

    /// <summary>The trigger zone named <paramref name="name"/> in the owner's object or below it.</summary>
    public static Collider Zone(Component owner, string name) => Zone(owner.GameObject, name);

    public static Collider Zone(GameObject owner, string name)
    {
        // Asked for every choice the player makes; the scene's zones never change owner, so each is looked up once.
        var zones = KnownZones.GetOrCreateValue(owner);
        if (zones.TryGetValue(name, out var known)) return known;
        var zone = owner.GetComponentsInChildren<Collider>(includeInactive: true).FirstOrDefault(c => c.IsTrigger && c.GameObject.Name == name)
            ?? throw new InvalidOperationException($"{owner.Path} has no zone {name}.");
        zones[name] = zone;
        return zone;
    }
}
