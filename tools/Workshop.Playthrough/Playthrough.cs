using Workshop.Game.Economy;
using Workshop.Game.Floor;
using Workshop.Platform;
using Workshop.Platform.Characters;
using Workshop.Playthrough.Player;
using Workshop.Playthrough.Report;
using Workshop.Playthrough.Session;

namespace Workshop.Playthrough;

/// <summary>One play-through: a fresh game, the scripted player for the given minutes, and what the pacing log kept.</summary>
internal static class Playthrough
{
    public static PacingLog Run(PlaythroughOptions options, Log log)
    {
        using var session = new PlaySession(log, options.Seed, options.FrameSeconds);
        var controls = new Controls(session, options.UseAds);
        session.OpenMainScene(controls.Tap);
        var world = session.World;
        var floors = FloorView.All(world);
        var carrier = world.FindFirst<PickDrop>() ?? throw new InvalidOperationException("The main scene has no player.");
        var player = carrier.Transform.Parent ?? throw new InvalidOperationException("The player's carrier has no body.");
        var mover = player.GameObject.GetComponent<PlayerMover>() ?? throw new InvalidOperationException("The player cannot walk.");
        var balance = MoneyManager.Instance ?? throw new InvalidOperationException("The main scene has no money balance.");
        var pacing = new PacingLog(session, balance, floors);
        var walker = new Walker(controls, floors, player, mover);
        new ScriptedPlayer(controls, walker, floors, carrier, balance, UpgradeManager._instance, new Random(options.Seed), options.UseAds).PlayUntil(options.Minutes * 60);
        pacing.Finish(session, controls);
        return pacing;
    }
}
