using System.Numerics;
using Workshop.Platform;

namespace Workshop.Game.Economy;

/// <summary>
/// A carried money stack flying into a purchase point along two straight legs (a raised midpoint, then the pad),
/// turning by a fixed angle on the way, in game time.
/// </summary>
internal sealed class MoneyFlight
{
    public required Transform Stack { get; init; }

    public required Vector3 Start { get; init; }

    public required Vector3 Middle { get; init; }

    public required Vector3 End { get; init; }

    public required Vector3 StartAngles { get; init; }

    public required Vector3 EndAngles { get; init; }

    public required float Duration { get; init; }

    public float Elapsed { get; set; }

    /// <summary>Moves the stack to where it is after <paramref name="dt"/> more seconds; true once it has landed.</summary>
    public bool Step(float dt)
    {
        Elapsed += dt;
        float t = Duration > 0f ? Math.Clamp(Elapsed / Duration, 0f, 1f) : 1f;
        if (!Stack.GameObject.IsAlive) return true;
        float first = Vector3.Distance(Start, Middle);
        float second = Vector3.Distance(Middle, End);
        float along = t * (first + second);
        Stack.Position = along <= first || second <= 0f
            ? Vector3.Lerp(Start, Middle, first > 0f ? along / first : 1f)
            : Vector3.Lerp(Middle, End, (along - first) / second);
        Stack.LocalEulerAngles = Vector3.Lerp(StartAngles, EndAngles, t);
        return t >= 1f;
    }
}
