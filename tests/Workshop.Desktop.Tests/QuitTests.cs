using Workshop.Platform;
using Xunit;

namespace Workshop.Desktop.Tests;

/// <summary>What closing the window relies on: quit reaches every component and the store is saved after it.</summary>
public sealed class QuitTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "workshop-quit-" + Guid.NewGuid().ToString("N"));

    public QuitTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_component_that_throws_on_quit_stops_neither_the_others_nor_the_save()
    {
        string path = Path.Combine(_folder, "prefs.db");
        using (var host = new HeadlessHost(new SqliteKeyValueStore(path), new Log()))
        {
            host.World.CreateObject("Throws").AddComponent<ThrowsOnQuit>();
            host.World.CreateObject("Saves").AddComponent<SavesOnQuit>();
            host.Step();

            host.World.NotifyQuit();
            Assert.False(host.World.Store.IsDirty);
        }

        using var reopened = new SqliteKeyValueStore(path);
        Assert.Equal("yes", reopened.GetString(SavesOnQuit.Key));
    }

    private sealed class ThrowsOnQuit : Component
    {
        protected override void OnApplicationQuit() => throw new InvalidOperationException("broken quit step");
    }

    private sealed class SavesOnQuit : Component
    {
        public const string Key = "quit_saved";

        protected override void OnApplicationQuit() => World.Store.SetString(Key, "yes");
    }
}
