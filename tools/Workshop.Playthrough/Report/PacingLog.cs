using Workshop.Game.Economy;
using Workshop.Game.Floor;
using Workshop.Playthrough.Player;
using Workshop.Playthrough.Session;
using FloorProgress = Workshop.Game.Progression.Floor;

namespace Workshop.Playthrough.Report;

/// <summary>
/// Keeps account of a play-through as it runs: every purchase with its time and the balance after it, when each
/// floor opened and was complete, when a truck first paid and the first left full, and every few seconds the balance and the money
/// earned so far (everything that counts toward the earning milestones: notes banked and ad rewards). It watches
/// one run of the game at a time and carries its account over a restart.
/// </summary>
internal sealed class PacingLog
{
    public const double SampleSeconds = 10;

    private readonly PlaySession _session;
    private MoneyManager _balance = null!;
    private IReadOnlyList<FloorView> _floors = [];
    private FloorProgress?[] _progress = [];
    private UpgradeManager? _office;
    private Hoverboard? _board;
    private readonly int[] _levels = new int[Enum.GetValues<UpgradeTrack>().Length];
    private bool _riding;
    private int _lastLifetime;
    private double _nextSample;
    private bool _boughtThisFrame;

    public PacingLog(PlaySession session)
    {
        _session = session;
        session.FrameDone += OnFrame;
        FloorOpened[1] = 0;
    }

    /// <summary>Follows the run now open: its balance, floors, upgrade office and hoverboard, as they stand.</summary>
    public void Watch(MoneyManager balance, IReadOnlyList<FloorView> floors)
    {
        _balance = balance;
        _floors = floors;
        _progress = [.. floors.Select(f => f.Root.GetComponent<FloorProgress>())];
        _office = UpgradeManager._instance;
        _board = _session.World.FindFirst<Hoverboard>();
        if (_office is not null) foreach (var track in Enum.GetValues<UpgradeTrack>()) _levels[(int)track] = _office.Level(track);
        _riding = false;
        _lastLifetime = balance.LifeTimeMoney;
        foreach (var floor in floors)
        {
            foreach (var point in floor.Points) point.AddPurchaseListener(OnPurchase);
        }

        if (Samples.Count == 0) Sample();
    }

    public List<PurchaseRecord> Purchases { get; } = [];

    public List<Sample> Samples { get; } = [];

    /// <summary>Seconds of play at which each floor's hall opened, by floor number.</summary>
    public SortedDictionary<int, double> FloorOpened { get; } = [];

    /// <summary>Seconds of play at which every point of a floor that counts toward its progress was bought.</summary>
    public SortedDictionary<int, double> FloorCompleted { get; } = [];

    public double? FirstTruckFull { get; private set; }

    /// <summary>Seconds of play at which a truck first paid: its first pack loaded, which pays at once.</summary>
    public double? FirstTruckPaid { get; private set; }

    public double? FirstMoneyEarned { get; private set; }

    /// <summary>Money earned so far (notes banked, ad rewards).</summary>
    public long Earned { get; private set; }

    /// <summary>Seconds of play the run lasted.</summary>
    public double Played { get; private set; }

    /// <summary>Seconds of play the player spent under ads and popups.</summary>
    public double Interrupted { get; private set; }

    public long Frames { get; private set; }

    public int FloorCount => _floors.Count;

    /// <summary>Takes the last sample and the run's totals.</summary>
    public void Finish(PlaySession session, double interrupted)
    {
        session.FrameDone -= OnFrame;
        Sample();
        Played = session.PlayTime;
        Interrupted = interrupted;
        Frames = session.Frames;
    }

    private void OnFrame()
    {
        if (_floors.Count == 0 || !_balance.IsAlive) return;
        int lifetime = _balance.LifeTimeMoney;
        if (lifetime > _lastLifetime)
        {
            Earned += lifetime - _lastLifetime;
            FirstMoneyEarned ??= _session.PlayTime;
        }

        _lastLifetime = lifetime;
        if (FirstTruckPaid is null && _floors[0].Trucks.Exists(t => t.Packs.Count > 0)) FirstTruckPaid = _session.PlayTime;
        if (FirstTruckFull is null && _session.World.Store.GetInt(Truck.FirstTruckDoneKey, 0) != 0) FirstTruckFull = _session.PlayTime;
        CheckUpgrades();
        CheckRide();
        if (_boughtThisFrame) CheckFloors();
        if (_session.PlayTime >= _nextSample) Sample();
    }

    private void Sample()
    {
        Samples.Add(new Sample(_session.PlayTime, _balance.Money, Earned));
        _nextSample += SampleSeconds;
    }

    private void OnPurchase(BuyMachine point)
    {
        double now = _session.PlayTime;
        var floor = _floors.First(f => f.Root.Transform == point.Transform.Root);
        var name = point.MachineToBuy?.Name ?? point.GameObject.Name;
        // The balance has paid the last step already; the point's own completion comes after this listener.
        Purchases.Add(new PurchaseRecord(now, floor.Number, name, (int)point.total, _balance.Money));
        foreach (var f in _floors)
        {
            if (!FloorOpened.ContainsKey(f.Number) && f.Hall == point.MachineToBuy) FloorOpened[f.Number] = now;
        }

        _boughtThisFrame = true;
    }

    // An upgrade level bought at the office (on the first floor) is a purchase like a pad's.
    private void CheckUpgrades()
    {
        if (_office is not { IsAlive: true }) return;
        foreach (var track in Enum.GetValues<UpgradeTrack>())
        {
            int level = _office.Level(track);
            for (int l = _levels[(int)track] + 1; l <= level; l++)
                Purchases.Add(new PurchaseRecord(_session.PlayTime, 1, $"upgrade {track} {l}", _office.Price(track, l - 1), _balance.Money));
            _levels[(int)track] = level;
        }
    }

    private void CheckRide()
    {
        bool riding = _board is { IsAlive: true, IsRiding: true };
        if (riding && !_riding) Purchases.Add(new PurchaseRecord(_session.PlayTime, 1, "hoverboard ride", _board!.Price, _balance.Money));
        _riding = riding;
    }

    // Run on the frame of a purchase, once the point has finished completing.
    private void CheckFloors()
    {
        _boughtThisFrame = false;
        for (int i = 0; i < _floors.Count; i++)
        {
            int number = _floors[i].Number;
            if (!FloorCompleted.ContainsKey(number) && _progress[i] is { IsCompleted: true }) FloorCompleted[number] = _session.PlayTime;
        }
    }
}
