using Workshop.Game.Foundation;
using Workshop.Platform;
using Workshop.Platform.Services;
using Workshop.Testing;

namespace Workshop.Game.Tests;

/// <summary>A headless world with the scripted platform services installed, as the game's fixtures need.</summary>
public abstract class GameTest : EngineTest
{
    protected GameTest() => Services = ScriptedServices.Install(World);

    protected ScriptedServices Services { get; private set; }

    protected IEnumerable<string> EventNames => Services.Events.Names;

    /// <summary>Restarts on the same store, with fresh scripted services.</summary>
    protected void RestartGame()
    {
        Restart();
        Services = ScriptedServices.Install(World);
    }

    /// <summary>The configuration and analytics components every game fixture starts from.</summary>
    protected void AddLiveServices(World world)
    {
        world.CreateObject("Analytics").AddComponent<AnalyticsManager>();
        world.CreateObject("RemoteConfig").AddComponent<RemoteConfigManager>();
    }

    protected void Frames(int count = 1) => Host.Step(count);

    protected void Seconds(float seconds) => Host.RunFor(seconds);
}
