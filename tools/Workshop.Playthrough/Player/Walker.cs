using System.Numerics;
using Workshop.Game.Floor;
using Workshop.Platform;
using Workshop.Platform.Characters;
using Workshop.Platform.Physics;
using Workshop.Playthrough.Navigation;

namespace Workshop.Playthrough.Player;

/// <summary>
/// Walks the player by the stick along cheap routes to a zone's middle, riding the lift first when the zone is on
/// another floor. A player held up (by a truck driving in, say) takes a fresh route; one that cannot get there
/// gives up, and the caller chooses again. It also stands: a pause, a stay while something holds, a stay while a
/// hand-over goes on.
/// </summary>
internal sealed class Walker(Controls controls, IReadOnlyList<FloorView> floors, Transform player, PlayerMover mover)
{
    // Closer than this to a waypoint counts as there; the last one is met more closely.
    private const float Near = 0.15f;
    private const float Arrived = 0.08f;
    private const double StuckSeconds = 1.5;
    private const int Tries = 4;

    // Items a stop hands over one per 0.1 s; a stop that gives nothing for this long is done.
    private const double StopPatience = 1.2;

    public Vector3 Position => player.Position;

    public FloorView? CurrentFloor => floors.FirstOrDefault(f => f.Contains(player.Position));

    public FloorView FloorOf(Component thing) => floors.First(f => thing.Transform.Root == f.Root.Transform);

    /// <summary>Walks into <paramref name="zone"/> and stops at its middle; false when it could not be reached.</summary>
    public bool GoTo(Collider zone)
    {
        var target = FloorOf(zone);
        for (int ride = 0; ride < floors.Count && CurrentFloor != target; ride++)
        {
            if (!RideTo(target)) return false;
        }

        if (CurrentFloor != target) return false;
        var spot = zone.Bounds.Center with { Y = 0f };
        for (int attempt = 0; attempt < Tries; attempt++)
        {
            target.Grid.Lay(zone);
            var route = PathFinder.Route(target.Grid, player.Position, spot);
            if (route is null) return false;
            if (Follow(route)) return true;
        }

        return false;
    }

    /// <summary>Stands still for the frame.</summary>
    public void Stand() => controls.Frame(Vector2.Zero);

    public void Pause(double seconds)
    {
        double until = controls.ActiveTime + seconds;
        while (controls.ActiveTime < until) Stand();
    }

    public void StayWhile(Func<bool> going, double maxSeconds)
    {
        double until = controls.ActiveTime + maxSeconds;
        while (going() && controls.ActiveTime < until) Stand();
    }

    /// <summary>Stays while <paramref name="going"/> holds and the count keeps changing at least every 1.2 s.</summary>
    public void StayGiving(Func<int> count, Func<bool> going)
    {
        int last = count();
        double changed = controls.ActiveTime;
        while (going() && controls.ActiveTime - changed < StopPatience + 0.25)
        {
            Stand();
            if (count() != last)
            {
                last = count();
                changed = controls.ActiveTime;
            }
        }
    }

    // Stands on the button of the current floor's lift that leads to the target floor until the ride happens.
    private bool RideTo(FloorView target)
    {
        var here = CurrentFloor;
        var button = here?.LiftButtons.FirstOrDefault(b => b.IsOpen && b.Arrival is { } a && a.Root == target.Root.Transform);
        if (here is null || button is null) return false;
        if (!GoTo(FloorView.Zone(button, "Zone"))) return false;
        double until = controls.Session.PlayTime + 3;
        while (CurrentFloor == here && controls.Session.PlayTime < until) Stand();
        return CurrentFloor != here;
    }

    private bool Follow(List<Vector3> route)
    {
        var floor = CurrentFloor;
        for (int i = 0; i < route.Count; i++)
        {
            bool last = i == route.Count - 1;
            float close = last ? Arrived : Near;
            double lastProgress = controls.ActiveTime;
            float best = float.MaxValue;
            while (true)
            {
                var d = route[i] - player.Position;
                var flat = new Vector2(d.X, d.Z);
                float distance = flat.Length();
                if (distance < close) break;
                if (CurrentFloor != floor) return false;
                if (distance < best - 0.05f)
                {
                    best = distance;
                    lastProgress = controls.ActiveTime;
                }
                else if (controls.ActiveTime - lastProgress > StuckSeconds)
                {
                    return false;
                }

                float reach = mover.CurrentSpeed * controls.Session.FrameSeconds;
                float push = last && reach > 0f ? MathF.Min(1f, distance / reach) : 1f;
                controls.Frame(flat / distance * push);
            }
        }

        controls.Frame(Vector2.Zero);
        return true;
    }
}
