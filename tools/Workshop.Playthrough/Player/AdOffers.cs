using Workshop.Game.Economy;
using Workshop.Game.Floor;
using Workshop.Platform;
using Workshop.Platform.Physics;

namespace Workshop.Playthrough.Player;

/// <summary>
/// What a player who takes ads walks to: the hoverboard when it is out and the ride is affordable, the money
/// suitcase when it shows, and the HR office's hire pad while a worker's hire point is open. Walking in opens the
/// offer; the controls accept it (a ticket, or a rewarded ad once tickets run out).
/// </summary>
internal sealed class AdOffers(Walker walker, World world, IReadOnlyList<FloorView> floors, MoneyManager balance)
{
    // The pad's bar fills in 2 s; a little more, and the ad or the ticket's animation after it.
    private const double HirePadStay = 2.5;
    private const double OfferStay = 1;

    /// <summary>Walks to the first offer worth taking; false when there is none.</summary>
    public bool TakeOne()
    {
        if (world.FindFirst<Hoverboard>() is { } board && !board.IsRiding && board.Pickup is { ActiveInHierarchy: true } pickup && balance.Money >= board.Price)
            return Visit(pickup.GetComponent<Collider>()!, () => pickup.ActiveInHierarchy, OfferStay);
        if (Money.SuitcasePile(world) is { SuitcaseShown: true, MoneySuitCase: { } suitcase } pile)
            return Visit(suitcase.GetComponent<Collider>()!, () => pile.SuitcaseShown, OfferStay);
        var first = floors[0];
        if (first.HirePad is { } pad && pad.GameObject.ActiveInHierarchy && floors.SelectMany(f => f.Points).Any(p => FloorView.IsHirePoint(p) && FloorView.OnOffer(p)))
            return Visit(pad, () => true, HirePadStay);
        return false;
    }

    private bool Visit(Collider zone, Func<bool> open, double seconds)
    {
        if (!walker.GoTo(zone)) return false;
        walker.StayWhile(open, seconds);
        return true;
    }
}
