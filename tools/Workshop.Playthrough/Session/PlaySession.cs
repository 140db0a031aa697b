using Workshop.Game.Foundation;
using Workshop.Game.Scenes;
using Workshop.Platform;

namespace Workshop.Playthrough.Session;

/// <summary>
/// The game as a new player gets it, run headless on the game's own clocks: a fresh store, the loading scene, its
/// Continue pressed as soon as it shows, then the main scene. Every frame is the same length of simulated time and
/// nothing waits for the wall clock, so an hour of play takes as long as the frames take to compute. The game can
/// be quit and launched again on the same store, as a player closes it and comes back.
/// </summary>
internal sealed class PlaySession : IDisposable
{
    private readonly MemoryKeyValueStore _store = new();
    private readonly Log _log;
    private readonly int _seed;
    private HeadlessHost _host = null!;
    private double _playStart = double.NaN;
    private double _playedBefore;

    public PlaySession(Log log, int seed, float frameSeconds)
    {
        (_log, _seed, FrameSeconds) = (log, seed, frameSeconds);
        DataDir = Directory.CreateTempSubdirectory("workshop-playthrough-").FullName;
        Launch();
    }

    public World World => _host.World;

    public float FrameSeconds { get; }

    /// <summary>Where the services would keep their files; empty, so the configuration is the shipped one.</summary>
    public string DataDir { get; }

    /// <summary>Seconds on the session's clocks in the main scene, over every run so far: what the player sits through, ad breaks included.</summary>
    public double PlayTime => _playedBefore + (double.IsNaN(_playStart) ? 0 : World.Clock.RealTime - _playStart);

    /// <summary>Frames run so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Runs after every frame, for whoever keeps account of the play.</summary>
    public event Action? FrameDone;

    public void Frame()
    {
        _host.Step(1, FrameSeconds);
        Frames++;
        FrameDone?.Invoke();
    }

    /// <summary>Opens the loading scene and steps until its Continue shows, presses it, and steps into the main scene.</summary>
    public void OpenMainScene(Action<Workshop.Platform.UI.Button> press)
    {
        World.Scenes.LoadNow(0);
        var loader = World.FindFirst<SceneLoader>() ?? throw new InvalidOperationException("The loading scene has no loader.");
        for (int guard = 0; World.Scenes.ActiveSceneName != MainScene.Name; guard++)
        {
            if (guard > 60 * 60) throw new InvalidOperationException("The loading scene never offered Continue.");
            if (loader.IsAlive && loader.BtnContinue is { } button && button.GameObject.ActiveInHierarchy) press(button);
            else Frame();
        }

        _playStart = World.Clock.RealTime;
    }

    /// <summary>Quits the game and launches it again on the same store, into the main scene.</summary>
    public void Restart(Action<Workshop.Platform.UI.Button> press)
    {
        _playedBefore = PlayTime;
        _playStart = double.NaN;
        World.NotifyQuit();
        Launch();
        OpenMainScene(press);
    }

    private void Launch()
    {
        _host = new HeadlessHost(_store, _log);
        PlaythroughServices.Install(World, DataDir, _seed);
        World.Scenes.Register(LoadingScene.Definition);
        World.Scenes.Register(MainScene.Definition);
    }

    public void Dispose()
    {
        World.NotifyQuit();
        _host.Dispose();
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
            // A leftover empty temp folder is harmless.
        }
    }
}
