using Workshop.Testing;
using Xunit;

namespace Workshop.Platform.Tests.Core;

public sealed class HostStoreTests : EngineTest
{
    private sealed class Saver : Component
    {
        protected internal override void Update() => World.Store.SetInt("frame", World.Clock.FrameCount);
    }

    [Fact]
    public void A_frame_that_wrote_is_durable_when_it_ends()
    {
        Build(w => w.CreateObject("saver").AddComponent<Saver>());
        Host.Step(3);

        // Read the file through a second connection while the game still runs, as after a kill.
        using var copy = new SqliteKeyValueStore(StorePath);
        Assert.Equal(2, copy.GetInt("frame", -1));
        Assert.False(Store.IsDirty);
    }
}
