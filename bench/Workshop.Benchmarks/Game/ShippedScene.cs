using Workshop.Game.Floor;
using Workshop.Game.Scenes;
using Workshop.Platform;
using Workshop.Testing.Services;

namespace Workshop.Benchmarks.Game;

/// <summary>The shipped main scene headless over a prepared store, with the scripted services, as the loop benchmarks run it.</summary>
internal static class ShippedScene
{
    public const float Delta = 1f / 60f;

    /// <summary>Builds the main scene on <paramref name="store"/> and lets its first two seconds run.</summary>
    public static HeadlessHost Start(MemoryKeyValueStore store)
    {
        ContentFolder.Current = new ContentFolder(ContentFolder.DefaultRoot());
        var host = new HeadlessHost(store, new Log());
        ScriptedServices.Install(host.World);
        using (host.World.BeginBuild()) MainScene.Build(host.World);
        host.RunFor(2f, Delta);
        return host;
    }

    /// <summary>Plays <paramref name="seconds"/> of real time, answering before each frame what covers the game.</summary>
    public static void Play(HeadlessHost host, float seconds, Interruptions interruptions)
    {
        double end = host.Clock.RealTime + seconds - 1e-9;
        while (host.Clock.RealTime < end)
        {
            interruptions.Answer();
            host.World.Frame(Delta);
        }
    }

    /// <summary>Stacks packs on a docked truck up to its capacity, without the drop zone (so it stays).</summary>
    public static void FillLoad(World world, Truck truck)
    {
        for (int i = truck.Packs.Count; i < truck.PacksPos!.Total; i++)
        {
            var pack = world.CreateObject("Pack", truck.PacksPos.ParentObject);
            pack.Transform.LocalPosition = truck.PacksPos.GetStackPos(i);
            truck.Packs.Add(pack.Transform);
        }
    }
}
