using BenchmarkDotNet.Attributes;
using Workshop.Game.Foundation;
using Workshop.Game.Monetisation;
using Workshop.Game.Scenes;
using Workshop.Platform;
using Workshop.Platform.Services;
using Workshop.Testing.Services;

namespace Workshop.Benchmarks.Game;

/// <summary>
/// One frame of the shipped main scene with every ad stand-in busy: a banner on screen, the pacer's countdown
/// running, an interstitial loading, an audio ad playing and the header-bidding SDK up. The banner's switch period
/// and the audio ad are made long enough that no switch or close falls inside the measured frames, and the
/// connectivity check under way is the last of the run.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 15)]
public class AdFrameBenchmarks
{
    private const float Delta = 1f / 60f;

    private HeadlessHost _host = null!;
    private RemoteConfigManager _config = null!;

    [GlobalSetup]
    public void Setup()
    {
        ContentFolder.Current = new ContentFolder(ContentFolder.DefaultRoot());
        var store = new MemoryKeyValueStore();
        store.SetInt("TutorialCompleted", 1);
        store.SetInt(SimulatedAdMediation.ConsentKey, 1);
        _host = new HeadlessHost(store, new Log());
        var services = ScriptedServices.Install(_host.World);
        // The first interstitial never finishes loading.
        services.AdMediation.EnqueueLoad(AdFormat.Interstitial, AdLoadPlan.Fill(latencySeconds: 1e9));
        services.AudioIconAds.AdSeconds = QuietServices.Never;
        using (_host.World.BeginBuild()) MainScene.Build(_host.World);
        AdManager._intance!.BannerRefreshRate = QuietServices.Never;
        QuietServices.StopConnectivityChecks(_host.World);
        _host.RunFor(5f, Delta);

        // The countdown starts now and no other is pending, so no popup stops the game.
        _config = RemoteConfigManager._instance!;
        _config.CancelInvoke(nameof(RemoteConfigManager.ShowAdWithInterval));
        _config.ShowAdWithInterval();
        _host.RunFor(1f, Delta);
        if (!services.AdMediation.Overlay.BannerVisible || !_config.StartAdProgress || _host.World.Clock.TimeScale != 1f || !services.AudioIconAds.IsAnyAdPlaying
            || services.AdMediation.StatusOf(AdManager._intance.Current_InterstitialAdUnitId) != AdUnitStatus.Loading)
        {
            throw new InvalidOperationException("The ads did not reach the state the benchmark measures.");
        }
    }

    [Benchmark]
    public void Frame()
    {
        // The countdown restarts before it can end, so every measured frame counts it down.
        _config.AdProgressTime = 0f;
        _host.World.Frame(Delta);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
