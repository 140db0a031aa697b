using Workshop.Game.Economy;
using Workshop.Game.Floor;
using Workshop.Platform;
using Workshop.Platform.Characters;
using Workshop.Playthrough.Player;
using Workshop.Playthrough.Report;
using Workshop.Playthrough.Session;
using Workshop.Game.Tutorials;

namespace Workshop.Playthrough;

/// <summary>
/// One play-through: a fresh game, the scripted player for the given minutes, and what the pacing log kept. Once
/// the tutorial is done the player closes the game and comes straight back, as players do between sessions: some
/// offers (the hoverboard, the money suitcase) only come out in a run that starts with the tutorial behind it.
/// </summary>
internal static class Playthrough
{
    // A few frames for the scene's components to start and restore what is stored before anyone looks at them.
    private const int SettleFrames = 3;

    public static PacingLog Run(PlaythroughOptions options, Log log)
    {
        using var session = new PlaySession(log, options.Seed, options.FrameSeconds);
        var pacing = new PacingLog(session);
        double end = options.Minutes * 60, interrupted = 0;
        for (int run = 0; session.PlayTime < end; run++)
        {
            var controls = new Controls(session, options.UseAds, interrupted);
            if (run == 0) session.OpenMainScene(controls.Tap);
            else session.Restart(controls.Tap);
            for (int i = 0; i < SettleFrames; i++) session.Frame();
            var player = Player(session, controls, pacing, options);
            Func<bool>? comeBack = run == 0 ? () => session.World.Store.GetInt(Tutorial.CompletedKey, 0) == 1 : null;
            player.PlayUntil(end, comeBack);
            interrupted = controls.InterruptedSeconds;
        }

        pacing.Finish(session, interrupted);
        return pacing;
    }

    private static ScriptedPlayer Player(PlaySession session, Controls controls, PacingLog pacing, PlaythroughOptions options)
    {
        var world = session.World;
        var floors = FloorView.All(world);
        var carrier = world.FindFirst<PickDrop>() ?? throw new InvalidOperationException("The main scene has no player.");
        var body = carrier.Transform.Parent ?? throw new InvalidOperationException("The player's carrier has no body.");
        var mover = body.GameObject.GetComponent<PlayerMover>() ?? throw new InvalidOperationException("The player cannot walk.");
        var balance = MoneyManager.Instance ?? throw new InvalidOperationException("The main scene has no money balance.");
        pacing.Watch(balance, floors);
        var walker = new Walker(controls, floors, body, mover);
        return new ScriptedPlayer(controls, walker, floors, carrier, balance, UpgradeManager._instance, new Random(options.Seed), options.UseAds);
    }
}
