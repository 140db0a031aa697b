using Workshop.Platform.Physics;

namespace Workshop.Platform.Tests.Physics;

/// <summary>A zone relay in miniature: counts stay time per step and notes the stay callback that first passes the delay.</summary>
internal sealed class StayTimer : Component, ITriggerStayHandler, ITriggerExitHandler
{
    public float StayTime { get; set; } = 0.25f;

    public float Stayed { get; private set; }

    public int StayCallbacks { get; private set; }

    public int FirstPassingCallback { get; private set; }

    public void OnTriggerStay(Collider other)
    {
        StayCallbacks++;
        Stayed += GameClock.FixedDeltaTime;
        if (Stayed >= StayTime && FirstPassingCallback == 0) FirstPassingCallback = StayCallbacks;
    }

    public void OnTriggerExit(Collider other) => Stayed = 0f;
}
