using Workshop.Platform;
using Workshop.Testing;
using Xunit;

namespace Workshop.Platform.Tests;

public sealed class SmokeTests : EngineTest
{
    private sealed class Counter : Component
    {
        public int Updates;

        protected internal override void Update() => Updates++;
    }

    [Fact]
    public void Built_component_updates_every_frame()
    {
        Counter? counter = null;
        Build(w => counter = w.CreateObject("c").AddComponent<Counter>());
        Host.Step(3);
        Assert.Equal(3, counter!.Updates);
    }
}
