using Workshop.Platform.Physics;

namespace Workshop.Platform.Tests.Physics;

/// <summary>Writes down every trigger callback its object hears, with the frame it came in.</summary>
internal sealed class TriggerRecorder : Component, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
{
    public List<(string Kind, Collider Other, int Frame)> Calls { get; } = new();

    public int Count(string kind) => Calls.Count(c => c.Kind == kind);

    public void OnTriggerEnter(Collider other) => Calls.Add(("enter", other, World.Clock.FrameCount));

    public void OnTriggerStay(Collider other) => Calls.Add(("stay", other, World.Clock.FrameCount));

    public void OnTriggerExit(Collider other) => Calls.Add(("exit", other, World.Clock.FrameCount));
}
