using System.Numerics;

namespace Workshop.Platform.Physics;

/// <summary>A collider open in the trigger sweep, with its bounds beside it so most pairs are turned away without reading the collider.</summary>
internal readonly struct OpenCollider
{
    public readonly Vector3 Min;
    public readonly Vector3 Max;
    public readonly Collider Collider;

    public OpenCollider(Collider c)
    {
        Min = c.Shape.Min;
        Max = c.Shape.Max;
        Collider = c;
    }
}
