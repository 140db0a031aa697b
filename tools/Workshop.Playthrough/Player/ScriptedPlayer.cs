using Workshop.Game.Economy;
using Workshop.Game.Floor;
using Workshop.Game.Tutorials;
using Workshop.Platform;
using Workshop.Platform.Physics;

namespace Workshop.Playthrough.Player;

/// <summary>
/// A competent player, one choice at a time: hands out the coffee they hold; buys the cheapest thing on offer (a
/// pad, a worker, an upgrade level that pays back) as soon as the balance covers it; when ads are allowed, takes
/// the offers that come with one; otherwise keeps the line of the floor they work on moving (full hangers emptied,
/// machines running dry fed, shirts to the belts, packs onto the truck while it waits, coffee for slowed stations)
/// and banks the notes, their own floor's and, once worth the ride, the other floors'. They work the highest open
/// floor whose line is whole, and never step on a pad that takes a ticket or an ad unless ads are allowed. A short
/// pause of a seeded length comes before each choice, as a person's would.
/// </summary>
internal sealed class ScriptedPlayer(Controls controls, Walker walker, IReadOnlyList<FloorView> floors, PickDrop carrier, MoneyManager balance, UpgradeManager? upgrades, Random random, bool useAds)
{
    private const double MaxPause = 0.3;
    private const double PaybackMinutes = 2;
    private const int NotesWorthARide = 20;
    private const double IncomeWindow = 5 * 60;

    private readonly Queue<(double Time, int Earned)> _earnings = new();
    private readonly Tutorial? _tutorial = controls.Session.World.FindFirst<Tutorial>();
    private readonly CoffeeRound _coffee = new(walker, floors, carrier);
    private readonly OfficeVisit? _office = upgrades is null ? null : new(controls, walker, upgrades);
    private readonly AdOffers? _offers = useAds ? new(walker, controls.Session.World, floors, balance) : null;
    private bool _truckPaid;

    /// <summary>Plays until <paramref name="seconds"/> of play, or until <paramref name="done"/> holds.</summary>
    public void PlayUntil(double seconds, Func<bool>? done = null)
    {
        while (controls.Session.PlayTime < seconds && done?.Invoke() != true)
        {
            walker.Pause(random.NextDouble() * MaxPause);
            if (!Act()) walker.Pause(0.5);
        }
    }

    private bool Act()
    {
        var floor = WorkingFloor();
        if (_coffee.Holding) return _coffee.Deliver(floor);
        if (Cheapest() is { } buy) return buy();
        if (_offers is not null && carrier.pickStatus == PickStatus.Empty && _offers.TakeOne()) return true;
        var truck = floor.Trucks.FirstOrDefault(t => t.GameObject.ActiveInHierarchy);
        if (carrier.PackPicked.Count > 0) return HandlePacks(floor, truck);
        if (carrier.ShirtsPicked.Count > 0) return DropShirts(floor);
        if (carrier.RawCloths.Count > 0) return DropCloth(floor);
        if (_coffee.Wanted(floor)) return _coffee.Fetch(floor);
        return PickSomething(floor, truck);
    }

    // The cheapest thing on offer the balance already covers: a point on an open floor or an upgrade level. While
    // the tutorial runs, what it points at comes first, and nothing else until the first truck has paid, as a new
    // player who follows it does.
    private Func<bool>? Cheapest()
    {
        if (_tutorial is { IsAlive: true } tutorial)
        {
            if (TutorialPoint(tutorial) is { } next) return () => Buy(next);
            _truckPaid = _truckPaid || floors[0].Trucks.Exists(t => t.Packs.Count > 0);
            if (!_truckPaid) return null;
        }

        BuyMachine? point = null;
        foreach (var floor in floors)
        {
            if (!floor.IsOpen) continue;
            foreach (var p in floor.Points)
            {
                if (!FloorView.OnOffer(p) || p.Money > balance.Money || (p is BuyMachineForAd && !useAds)) continue;
                if (point is null || p.Money < point.Money) point = p;
            }
        }

        var officeFloor = floors.FirstOrDefault(f => f.UpgradeEntrance is { } door && door.GameObject.ActiveInHierarchy);
        if (_office is not null && officeFloor is not null)
        {
            bool anyoneHired = floors.SelectMany(f => f.Points).Any(p => p.purchased && FloorView.IsHirePoint(p));
            // A level pays back when a few minutes of income cover it; dearer ones wait while the money goes to pads.
            double affordable = Math.Min(balance.Money, PaybackMinutes * IncomePerMinute());
            foreach (var (track, price) in _office.OnOffer(anyoneHired).OrderBy(o => o.Price))
            {
                if (price > affordable || (point is not null && point.Money <= price)) break;
                return () => _office.Buy(officeFloor, track);
            }
        }

        return point is null ? null : () => Buy(point);
    }

    private BuyMachine? TutorialPoint(Tutorial tutorial) =>
        new[] { tutorial.Buy1, tutorial.Buy2, tutorial.Buy3, tutorial.Buy4, tutorial.HrOfficeBuy, tutorial.FirstWorkerBuy, tutorial.UpgradeOfficeBuy }
            .Select(o => o?.GetComponent<BuyMachine>())
            .FirstOrDefault(p => p is not null && FloorView.OnOffer(p) && p.Money <= balance.Money);

    // Money earned over the last few minutes of play, per minute.
    private double IncomePerMinute()
    {
        double now = controls.ActiveTime;
        _earnings.Enqueue((now, balance.LifeTimeMoney));
        while (now - _earnings.Peek().Time > IncomeWindow) _earnings.Dequeue();
        var (then, earned) = _earnings.Peek();
        return now - then < 60 ? 0 : (balance.LifeTimeMoney - earned) / ((now - then) / 60);
    }

    private bool Buy(BuyMachine point)
    {
        if (!walker.GoTo(FloorView.Zone(point, "Zone"))) return false;
        walker.StayWhile(() => !point.purchased && balance.Money > 0, 30);
        return true;
    }

    // The highest open floor whose line runs from cutting station to truck; before that, the first floor.
    private FloorView WorkingFloor() =>
        floors.LastOrDefault(f => f.IsOpen && Active(f.Cutters).Any() && Active(f.Machines).Any() && Active(f.Belts).Any() && Active(f.Trucks).Any()) ?? floors[0];

    // A pile on another floor, where the workers' trucks pay, with enough notes to be worth the ride.
    private Money? PileElsewhere(FloorView floor) =>
        floors.Where(f => f != floor && f.IsOpen).SelectMany(f => f.Piles).Where(p => p.MoneyCreated.Count >= NotesWorthARide).MaxBy(p => p.MoneyCreated.Count);

    private bool HandlePacks(FloorView floor, Truck? truck)
    {
        if (truck is not null && Docked(truck))
        {
            if (!walker.GoTo(FloorView.Zone(truck, "DropZone"))) return false;
            walker.StayWhile(() => carrier.PackPicked.Count > 0 && Docked(truck), 10);
            return true;
        }

        var belt = BeltWithPacks(floor);
        if (belt is not null && carrier.PackPicked.Count < carrier.PackCapacity) return PickPacks(belt);
        // The truck is away: wait by its pile, which banks what it pays.
        var pile = floor.Piles.FirstOrDefault();
        if (pile is null || !walker.GoTo(FloorView.Zone(pile, "PileZone"))) return false;
        walker.Pause(1);
        return true;
    }

    private bool PickSomething(FloorView floor, Truck? truck)
    {
        if (PileElsewhere(floor) is { } away) return Collect(away);
        var pile = floor.Piles.FirstOrDefault(p => p.MoneyCreated.Count > 0);
        if (pile is not null && (truck is null || !Docked(truck) || pile.MoneyCreated.Count >= 10)) return Collect(pile);
        if (truck is not null && Docked(truck) && BeltWithPacks(floor) is { } belt) return PickPacks(belt);
        // Machines with full hangers stop; machines running dry come next; a long queue of pieces can wait.
        bool packing = Active(floor.Belts).Any();
        if (packing && MachineWithShirts(floor, 5) is { } full) return PickShirts(floor, full);
        if (RunningDry(floor) && CutterWithCloth(floor) is { } cutter) return PickCloth(floor, cutter);
        if (pile is not null) return Collect(pile);
        if (MachineRoom(floor) > 0 && CutterWithCloth(floor) is { } any) return PickCloth(floor, any);
        if (packing && MachineWithShirts(floor, 1) is { } some && !Busy(floor)) return PickShirts(floor, some);
        return false;
    }

    private bool Collect(Money pile)
    {
        if (!walker.GoTo(FloorView.Zone(pile, "PileZone"))) return false;
        walker.StayWhile(() => pile.MoneyCreated.Count > 0, 10);
        return true;
    }

    private bool PickPacks(Packer belt)
    {
        if (!walker.GoTo(FloorView.Zone(belt, "PickZone"))) return false;
        walker.StayGiving(() => carrier.PackPicked.Count, () => belt.Packed.Count > 0 && carrier.PackPicked.Count < carrier.PackCapacity);
        return true;
    }

    // Takes no more pieces than this floor's machines have room for (the cutter counts every floor's machines).
    private bool PickCloth(FloorView floor, ClothCutter cutter)
    {
        if (!walker.GoTo(FloorView.Zone(cutter, "PickZone"))) return false;
        walker.StayGiving(
            () => carrier.RawCloths.Count,
            () => cutter.ClothReady.Count > 0 && carrier.RawCloths.Count < carrier.ClothCapacity && carrier.RawCloths.Count < MachineRoom(floor));
        return true;
    }

    // Into the machine of this floor with the fewest pieces waiting, a share at a time so every machine gets some;
    // pieces no machine here can take go to one on another floor, since hands full of cloth can take nothing else.
    private bool DropCloth(FloorView floor)
    {
        var machine = Active(floor.Machines).Where(m => Room(m) > 0).OrderByDescending(Room).FirstOrDefault()
            ?? floors.SelectMany(f => Active(f.Machines)).FirstOrDefault(m => Room(m) > 0);
        if (machine is null) return Throw(floor);
        if (!walker.GoTo(FloorView.Zone(machine, "DropZone"))) return false;
        int share = machine.Picked.Count + Math.Max(2, carrier.RawCloths.Count / Math.Max(1, Active(floor.Machines).Count(m => m.Picked.Count < Share)));
        walker.StayGiving(() => carrier.RawCloths.Count, () => carrier.RawCloths.Count > 0 && Room(machine) > 0 && machine.Picked.Count < share);
        return true;
    }

    // Stays at a machine while it still has shirts to give or is sewing them, until the hands are full.
    private bool PickShirts(FloorView floor, Machine machine)
    {
        if (!walker.GoTo(FloorView.Zone(machine, "PickZone"))) return false;
        walker.StayWhile(() => carrier.ShirtsPicked.Count < carrier.ShirtCapacity && (machine.Shirts.Count > 0 || machine.CheckShirt), 40);
        if (carrier.ShirtsPicked.Count < carrier.ShirtCapacity && MachineWithShirts(floor, 1) is { } next && next != machine) return PickShirts(floor, next);
        return true;
    }

    // Onto the emptiest belt of this floor, else of another; shirts no belt can take go in the bin.
    private bool DropShirts(FloorView floor)
    {
        var belt = Active(floor.Belts).OrderBy(b => b.shirtCount).FirstOrDefault()
            ?? floors.Where(f => f.IsOpen).SelectMany(f => Active(f.Belts)).FirstOrDefault();
        if (belt is null) return Throw(floor);
        if (!walker.GoTo(FloorView.Zone(belt, "DropZone"))) return false;
        walker.StayGiving(() => carrier.ShirtsPicked.Count, () => carrier.ShirtsPicked.Count > 0);
        return true;
    }

    // Hands holding what nothing can take hold up everything else: the bin takes it.
    private bool Throw(FloorView floor)
    {
        var bin = floor.Bins.FirstOrDefault(b => b.GameObject.ActiveInHierarchy);
        if (bin is null || !walker.GoTo(FloorView.Zone(bin, "TrashZone")))
        {
            walker.Pause(1);
            return false;
        }

        walker.StayGiving(Carried, () => Carried() > 0);
        return true;
    }

    private int Carried() => carrier.RawCloths.Count + carrier.ShirtsPicked.Count + carrier.PackPicked.Count;

    private static bool Docked(Truck truck) => truck.IsTruckReady && truck.DropPoint is { } drop && drop.ActiveInHierarchy && truck.PacksPos is { } load && truck.Packs.Count < load.Total;

    private static IEnumerable<T> Active<T>(IEnumerable<T> stations)
        where T : Component => stations.Where(s => s.GameObject.ActiveInHierarchy);

    private static int Room(Machine machine) => machine.RollsPos is null ? 0 : machine.RollsPos.Total - machine.Picked.Count;

    private static int MachineRoom(FloorView floor) => Active(floor.Machines).Sum(Room);

    // Pieces a machine should have waiting: about fifteen shirts' work.
    private const int Share = 3;

    // Some machine has fewer than two pieces waiting.
    private static bool RunningDry(FloorView floor) => Active(floor.Machines).Any(m => m.Picked.Count < 2);

    private static bool Busy(FloorView floor) => Active(floor.Machines).Any(m => m.CheckShirt || m.Picked.Count > 0);

    private static ClothCutter? CutterWithCloth(FloorView floor) => Active(floor.Cutters).Where(c => c.ClothReady.Count > 0).OrderByDescending(c => c.ClothReady.Count).FirstOrDefault();

    private static Machine? MachineWithShirts(FloorView floor, int atLeast) =>
        Active(floor.Machines).Where(m => m.Shirts.Count >= atLeast).OrderByDescending(m => m.Shirts.Count).FirstOrDefault();

    private static Packer? BeltWithPacks(FloorView floor) => Active(floor.Belts).Where(b => b.Packed.Count > 0).OrderByDescending(b => b.Packed.Count).FirstOrDefault();
}
