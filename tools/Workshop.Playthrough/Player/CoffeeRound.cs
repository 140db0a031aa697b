using Workshop.Game.Floor;
using Workshop.Platform;
using Workshop.Platform.Physics;

namespace Workshop.Playthrough.Player;

/// <summary>
/// Coffee, as a player who has read the counter's tip uses it: when the counter of the floor they work on is open
/// and some of its stations have no cup, fetch a serving and take a cup to each station without one, the sewing
/// machines that have slowed the most first. Hands holding cups can take nothing else, so every cup is handed out
/// before anything else is done.
/// </summary>
internal sealed class CoffeeRound(Walker walker, IReadOnlyList<FloorView> floors, PickDrop carrier)
{
    public bool Holding => carrier.CoffeePicked.Count > 0;

    /// <summary>The counter is open and every cup of its serving (a cup per station, as many as the hands hold) has a station to go to.</summary>
    public bool Wanted(FloorView floor)
    {
        if (carrier.pickStatus != PickStatus.Empty || floor.Counter?.Pick is not { ActiveInHierarchy: true }) return false;
        int serving = Math.Min(floor.Machines.Count(m => m.GameObject.ActiveInHierarchy) + floor.Cutters.Count(c => c.GameObject.ActiveInHierarchy), carrier.FreeCupSlots);
        return serving > 0 && Cupless(floor).Count() >= serving;
    }

    public bool Fetch(FloorView floor)
    {
        if (!walker.GoTo(FloorView.Zone(floor.Counter!, "PickZone"))) return false;
        walker.StayWhile(() => carrier.CoffeePicked.Count == 0, 1);
        walker.StayGiving(() => carrier.CoffeePicked.Count, () => carrier.FreeCupSlots > 0);
        return true;
    }

    /// <summary>One cup to the station that wants it most, on this floor or, when none here does, another.</summary>
    public bool Deliver(FloorView floor)
    {
        var (station, zone) = Cupless(floor).Concat(floors.Where(f => f != floor && f.IsOpen).SelectMany(Cupless)).FirstOrDefault();
        if (station is null)
        {
            walker.Pause(1);
            return false;
        }

        if (!walker.GoTo(zone)) return false;
        walker.StayWhile(() => Holding && !HasCup(station), 3);
        return true;
    }

    // Sewing machines by how slow they have become, then the cutting stations.
    private static IEnumerable<(Component Station, Collider Zone)> Cupless(FloorView floor) =>
        floor.Machines.Where(m => m.GameObject.ActiveInHierarchy && !HasCup(m)).OrderByDescending(m => m.MakingTime)
            .Select(m => ((Component)m, FloorView.Zone(m, "DropZone")))
            .Concat(floor.Cutters.Where(c => c.GameObject.ActiveInHierarchy && !HasCup(c)).Select(c => ((Component)c, FloorView.Zone(c, "PickZone"))));

    private static bool HasCup(Component station) =>
        (station is Machine m ? m.Coffee : ((ClothCutter)station).Coffee) is { } cup && cup.GameObject.IsAlive;
}
