namespace Workshop.Platform.Physics;

internal enum TriggerEventKind
{
    Enter,
    Stay,
    Exit,
}

/// <summary>One callback to deliver after a step's overlaps are known.</summary>
internal readonly record struct TriggerEvent(TriggerEventKind Kind, long Key, Collider Zone, Collider Other);
