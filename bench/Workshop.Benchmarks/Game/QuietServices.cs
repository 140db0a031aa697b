using Workshop.Game.Foundation;
using Workshop.Game.Foundation.Corvex;
using Workshop.Game.Monetisation;
using Workshop.Platform;
using Workshop.Platform.Services;

namespace Workshop.Benchmarks.Game;

/// <summary>
/// Moves the periodic events of the live services past the end of any run, so the frames measured after it are the
/// ordinary frames between them: no interstitial countdown, no banner switch, no connectivity check, no audio ad
/// ending. What those events cost when they come is measured with them left at their shipped periods.
/// </summary>
internal static class QuietServices
{
    /// <summary>Longer than any benchmark runs, in seconds.</summary>
    public const int Never = 1_000_000;

    /// <summary>Plays on, answering what covers the game, until nothing does and no countdown runs; then quiets the services and lets them settle.</summary>
    public static void Apply(HeadlessHost host, Interruptions interruptions)
    {
        var world = host.World;
        var config = RemoteConfigManager._instance!;
        for (int guard = 0; config.StartAdProgress || interruptions.Covering; guard++)
        {
            if (guard > 60 * 60 * 5) throw new InvalidOperationException("The game stayed covered for five minutes.");
            ShippedScene.Play(host, ShippedScene.Delta, interruptions);
        }

        // The countdown's timed call still comes, and no longer starts a countdown or re-arms itself.
        config.CanShowIntAd = false;
        var ads = AdManager._intance!;
        ads.BannerRefreshRate = Never;
        ads.EnableBanners();
        StopConnectivityChecks(world);
        if (PlatformServices.Of(world).AudioIconAds is SimulatedAudioIconAds audio) audio.AdSeconds = Never;

        // The check under way and the rotation's first wait run out.
        ShippedScene.Play(host, 10f, interruptions);
    }

    /// <summary>The check under way ends as it would; the next one comes only after any run.</summary>
    public static void StopConnectivityChecks(World world) => world.FindFirst<InternetChecker>()!.CheckDelay = Never;
}
