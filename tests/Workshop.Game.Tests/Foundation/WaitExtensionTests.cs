using Workshop.Game.Foundation.Extensions;
using Workshop.Platform;
using Workshop.Testing;
using Xunit;

namespace Workshop.Game.Tests.Foundation;

public sealed class WaitExtensionTests : EngineTest
{
    private sealed class Holder : Component
    {
    }

    private Holder MakeHolder()
    {
        Holder holder = null!;
        Build(w => holder = w.CreateObject("Holder").AddComponent<Holder>());
        Host.Step();
        return holder;
    }

    [Fact]
    public void Runs_after_real_seconds_while_game_time_stands_still()
    {
        var holder = MakeHolder();
        World.Clock.TimeScale = 0f;
        double armed = World.Clock.RealTime;
        double ranAt = -1;
        holder.Wait(0.1f, () => ranAt = World.Clock.RealTime);
        Host.RunFor(0.2f, 0.02f);
        Assert.InRange(ranAt - armed, 0.1 - 1e-6, 0.12 + 1e-6);
    }

    [Fact]
    public void Is_dropped_when_the_object_is_deactivated_first()
    {
        var holder = MakeHolder();
        bool ran = false;
        holder.Wait(0.5f, () => ran = true);
        Host.Step(5, 0.02f);
        holder.GameObject.SetActive(false);
        Host.Step(5, 0.02f);
        holder.GameObject.SetActive(true);
        Host.RunFor(1f, 0.02f);
        Assert.False(ran);
    }

    [Fact]
    public void Actions_run_in_the_order_their_delays_expire()
    {
        var holder = MakeHolder();
        var order = new List<float>();
        holder.Wait(1f, () => order.Add(1f));
        holder.Wait(0.5f, () => order.Add(0.5f));
        Host.RunFor(1.2f, 0.02f);
        Assert.Equal([0.5f, 1f], order);
    }
}
