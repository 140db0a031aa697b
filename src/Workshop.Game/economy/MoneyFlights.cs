using Workshop.Platform;

namespace Workshop.Game.Economy;

/// <summary>
/// Runs money stacks flying into purchase points. It belongs to the world, not to the point, because a point hides
/// itself at completion while stacks it sent may still be in the air; a stack's flight ends when it lands or dies.
/// </summary>
internal sealed class MoneyFlights : IFrameStepSystem
{
    private readonly World _world;
    private readonly List<(MoneyFlight Flight, Action<Transform> Landed)> _flights = new();

    public MoneyFlights(World world) => _world = world;

    public int Count => _flights.Count;

    public static MoneyFlights Of(World world) => world.GetOrAddSystem(static w => new MoneyFlights(w));

    public void Add(MoneyFlight flight, Action<Transform> landed) => _flights.Add((flight, landed));

    public void FrameStep()
    {
        if (_flights.Count == 0) return;
        float dt = _world.Clock.DeltaTime;
        for (int i = 0; i < _flights.Count; i++)
        {
            var (flight, landed) = _flights[i];
            if (!flight.Step(dt)) continue;
            _flights.RemoveAt(i--);
            if (!flight.Stack.GameObject.IsAlive) continue;
            try
            {
                landed(flight.Stack);
            }
            catch (Exception ex)
            {
                Log.Current.Error($"A money stack's landing failed: {ex}");
            }
        }
    }
}
