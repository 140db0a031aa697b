using Workshop.Game.Economy;
using Workshop.Platform;
using Workshop.Platform.UI;

namespace Workshop.Playthrough.Player;

/// <summary>
/// Upgrades at the upgrade office: walk in at its door, which opens its panel, and press the money button of a
/// track. The tracks a player gets something from now are on the list: their own load and speed and the trucks'
/// load always, the workers' once someone is hired.
/// </summary>
internal sealed class OfficeVisit(Controls controls, Walker walker, UpgradeManager office)
{
    private static readonly UpgradeTrack[] ForPlayer = [UpgradeTrack.PlayerCapacity, UpgradeTrack.PlayerSpeed, UpgradeTrack.TruckCapacity];
    private static readonly UpgradeTrack[] ForWorkers = [UpgradeTrack.WorkerCapacity, UpgradeTrack.WorkerSpeed];

    /// <summary>The next level of each useful track that is not at its top, with its price.</summary>
    public IEnumerable<(UpgradeTrack Track, int Price)> OnOffer(bool anyoneHired) =>
        (anyoneHired ? ForPlayer.Concat(ForWorkers) : ForPlayer)
            .Where(t => office.Level(t) < office.Top(t))
            .Select(t => (t, office.Price(t, office.Level(t))));

    public bool Buy(FloorView floor, UpgradeTrack track)
    {
        if (floor.UpgradeEntrance is not { } door || !walker.GoTo(door)) return false;
        walker.StayWhile(() => office.Panel is not { ActiveInHierarchy: true }, 1);
        if (office.Panel is not { ActiveInHierarchy: true }) return false;
        int before = office.Level(track);
        if (MoneyButton(track) is { } buy && buy.IsInteractable()) controls.Tap(buy);
        return office.Level(track) > before;
    }

    private Button? MoneyButton(UpgradeTrack track)
    {
        var row = track switch
        {
            UpgradeTrack.PlayerCapacity => office.PlayerCapBtn,
            UpgradeTrack.PlayerSpeed => office.PlayerSpeedBtn,
            UpgradeTrack.WorkerSpeed => office.WorkerSpeedBtn,
            UpgradeTrack.WorkerCapacity => office.WorkerCapBtn,
            _ => office.TruckCapBtn,
        };
        return row?.GetComponentsInChildren<Button>().FirstOrDefault(b => b.GameObject.Name == "Buy");
    }
}
