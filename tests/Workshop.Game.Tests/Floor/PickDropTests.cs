using System.Numerics;
using Workshop.Game.Floor;
using Workshop.Platform;
using Workshop.Testing;
using Xunit;

namespace Workshop.Game.Tests.Floor;

public sealed class PickDropTests : EngineTest
{
    private PickDrop _carrier = null!;
    private int _picks;
    private int _drops;

    private void MakeCarrier()
    {
        Build(w => _carrier = Fixtures.Player(w));
        _carrier.OnPick.AddListener(() => _picks++);
        _carrier.OnDrop.AddListener(() => _drops++);
        Host.Step();
    }

    private Transform Item(string name) => Fixtures.Item(World, name);

    [Fact]
    public void Status_is_the_highest_kind_carried_after_each_drop()
    {
        MakeCarrier();
        _carrier.PickShirts(Item("s1"));
        _carrier.PickShirts(Item("s2"));
        for (int i = 0; i < 3; i++) _carrier.MoneyPicked.Add(Item($"n{i}"));
        _carrier.CheckStatus();
        Assert.Equal(PickStatus.Money, _carrier.pickStatus);
        for (int i = 0; i < 3; i++) _carrier.OnMoneyDrop();
        Assert.Equal(PickStatus.Shirts, _carrier.pickStatus);
        _carrier.GetShirts();
        Assert.Equal(0, _drops);
        _carrier.GetShirts();
        Assert.Equal(1, _drops);
        Assert.Equal(PickStatus.Empty, _carrier.pickStatus);
    }

    [Fact]
    public void A_pick_sets_its_own_kind_until_the_next_drop_recomputes()
    {
        MakeCarrier();
        _carrier.PickShirts(Item("s1"));
        _carrier.PickShirts(Item("s2"));
        _carrier.PickRawCloth(Item("piece"));
        Assert.Equal(PickStatus.Cloths, _carrier.pickStatus);
        _carrier.GetShirts();
        Assert.Equal(PickStatus.Shirts, _carrier.pickStatus);
    }

    [Fact]
    public void Drops_are_last_in_first_out_and_an_empty_drop_changes_nothing()
    {
        MakeCarrier();
        var first = Item("p1");
        var second = Item("p2");
        _carrier.PickShirtPack(first);
        _carrier.PickShirtPack(second);
        Assert.Same(second, _carrier.DropShirtPack());
        Assert.Same(first, _carrier.DropShirtPack());
        int drops = _drops;
        Assert.Null(_carrier.DropShirtPack());
        Assert.Equal(drops, _drops);
        Assert.Same(_carrier.PacksPos!.list[0], first.Parent);
    }

    [Fact]
    public void A_full_stack_refuses_without_an_event()
    {
        MakeCarrier();
        for (int i = 0; i < _carrier.ShirtsPos!.Total; i++) _carrier.PickShirts(Item($"s{i}"));
        int picks = _picks;
        var extra = Item("extra");
        _carrier.PickShirts(extra);
        Assert.Equal(picks, _picks);
        Assert.Equal(_carrier.ShirtsPos.Total, _carrier.ShirtsPicked.Count);
        Assert.Null(extra.Parent);
    }

    [Fact]
    public void A_capacity_beyond_the_slot_objects_is_refused_at_the_last_slot()
    {
        MakeCarrier();
        _carrier.RollsPos!.Total = _carrier.RollsPos.list.Count + 10;
        for (int i = 0; i < _carrier.RollsPos.Total; i++) _carrier.PickRawCloth(Item($"c{i}"));
        Assert.Equal(_carrier.RollsPos.list.Count, _carrier.RawCloths.Count);
        Assert.Equal(_carrier.RollsPos.list.Count, _carrier.ClothCapacity);
    }

    [Fact]
    public void The_first_cup_lands_on_slot_object_one()
    {
        MakeCarrier();
        var cup = Item("cup");
        _carrier.OnCoffeePick(cup);
        Assert.Same(_carrier.CoffeePos!.list[1], cup.Parent);
        Assert.Equal(PickStatus.Coffee, _carrier.pickStatus);
    }

    [Fact]
    public void A_flight_ends_on_its_slot_after_the_curve_and_the_short_move()
    {
        MakeCarrier();
        var piece = Item("piece");
        piece.Position = new Vector3(5f, 0f, 5f);
        _carrier.PickRawCloth(piece);
        Host.RunFor(1f, 0.02f);
        Assert.Same(_carrier.RollsPos!.list[0], piece.Parent);
        Assert.True(Vector3.Distance(Vector3.Zero, piece.LocalPosition) < 1e-4f);
    }

    public static TheoryData<float, Vector3> CurvePoints => new()
    {
        { 0f, new Vector3(0, 0, 0) },
        { 1f, new Vector3(4, 0, 0) },
        { 0.5f, new Vector3(2, 1.5f, 0) },
        { 0.9f, new Vector3(0.18f * 2 + 0.81f * 4, 0.18f * 3, 0) },
    };

    [Theory]
    [MemberData(nameof(CurvePoints))]
    public void Curve_points_are_quadratic(float t, Vector3 expected)
    {
        // Ends at one height: the control point is 3 above them, the peak 1.5 above at t = 0.5, 0.54 at t = 0.9.
        var p = PickDrop.getBQCPoint(t, Vector3.Zero, new Vector3(2, 3, 0), new Vector3(4, 0, 0));
        Assert.True(Vector3.Distance(expected, p) < 1e-5f, $"{p}");
    }
}
