using System.Numerics;
using Workshop.Game.Economy;
using Workshop.Game.Floor;
using Workshop.Game.Scenes;
using Workshop.Platform;
using Workshop.Platform.Characters;
using Xunit;

namespace Workshop.Game.Tests.EndToEnd;

/// <summary>
/// The shipped main scene headless, played as a player would: by the move axis and the pointer. Travel runs along a
/// lane in front of the first row, clear of every pad and zone; each stop is reached straight from the lane.
/// </summary>
public abstract class MainSceneTest : GameTest
{
    protected const float Lane = -6f;

    protected const float HostDelta = 1f / 60f;

    protected Transform Player => Walk.Player;

    protected PickDrop Carrier => Walk.Carrier;

    private ScriptedWalk Walk => new(World, Step);

    protected Truck Truck => World.FindFirst<Truck>(includeInactive: true)!;

    protected MoneyManager Balance => MoneyManager.Instance!;

    protected void BuildMainScene() => Build(MainScene.Build);

    protected BuyMachine PointFor(string unlocks) => World.PointFor(unlocks);

    protected T Named<T>(string name)
        where T : Component =>
        World.FindAll<T>(includeInactive: true).Single(c => c.GameObject.Name == name);

    protected void Step()
    {
        Frames();
        Assert.True(World.Clock.Time < 1500, "the scripted play ran out of time");
    }

    protected void WalkTo(Vector3 target) => Walk.WalkTo(target);

    /// <summary>Walks to the lane, along it, then straight to the stop.</summary>
    protected void GoTo(Vector3 stop)
    {
        WalkTo(Player.Position with { Z = Lane });
        WalkTo(new Vector3(stop.X, 0f, Lane));
        WalkTo(stop);
    }

    protected void StayUntil(Func<bool> done, float maxSeconds)
    {
        double end = World.Clock.RealTime + maxSeconds;
        while (!done() && World.Clock.RealTime < end) Step();
    }

    protected void Buy(string unlocks, Vector3 pad)
    {
        var point = PointFor(unlocks);
        GoTo(pad);
        StayUntil(() => point.purchased, 30f);
        Assert.True(point.purchased, unlocks + " was not bought");
        Assert.True(point.MachineToBuy!.ActiveInHierarchy);
    }

    /// <summary>A press and release of the pointer at a screen point, each held for a frame.</summary>
    protected void Tap(Vector2 screenPoint)
    {
        World.Input.SetPointer(true, screenPoint);
        Frames();
        World.Input.SetPointer(false, screenPoint);
        Frames();
    }
}
