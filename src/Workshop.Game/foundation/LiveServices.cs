using Workshop.Platform;
using Workshop.Platform.Services;

namespace Workshop.Game.Foundation;

/// <summary>
/// The outside services the game talks to, as the host registered them on the world. A world without them (a
/// test fixture, a scene run on its own) gets quiet in-memory stand-ins, so the game never fails for lack of one.
/// </summary>
public static class LiveServices
{
    public static IRemoteConfigService RemoteConfig(World world) =>
        world.GetOrAddSystem<IRemoteConfigService>(w => Missing<IRemoteConfigService>(w, new ScriptedRemoteConfigService(w)
        {
            DefaultOutcome = ScriptedFetchOutcome.Failure(RemoteConfigFailureReason.Error),
        }));

    public static IEventAnalytics Events(World world) =>
        world.GetOrAddSystem<IEventAnalytics>(w => Missing<IEventAnalytics>(w, new EventAnalyticsService(w, new RecordingAnalyticsSink())));

    public static IEngineAnalytics Engine(World world) =>
        world.GetOrAddSystem<IEngineAnalytics>(w => Missing<IEngineAnalytics>(w, new EngineAnalyticsService(w, new RecordingAnalyticsSink())));

    public static IProgressionAnalytics Progression(World world) =>
        world.GetOrAddSystem<IProgressionAnalytics>(w => Missing<IProgressionAnalytics>(w, new ProgressionAnalyticsService(w, new RecordingAnalyticsSink())));

    public static IAttribution Attribution(World world) =>
        world.GetOrAddSystem<IAttribution>(w => Missing<IAttribution>(w, new AttributionService(w, new RecordingAnalyticsSink())));

    /// <summary>The build's secrets; the dummies when the host found no settings file.</summary>
    public static ServiceSettings Secrets(World world) => world.GetSystem<ServiceSettings>() ?? ServiceSettings.Dummy;

    private static T Missing<T>(World world, T standIn)
    {
        world.Log.Info($"Services: no {typeof(T).Name} registered; using an in-memory stand-in.");
        return standIn;
    }
}
