using System.Numerics;

namespace Workshop.Platform.Physics;

/// <summary>
/// A kinematic body: nothing pushes it, it moves by <see cref="Velocity"/> (world units per game second) at every
/// fixed step. Trigger zones read its speed.
/// </summary>
public sealed class Rigidbody : Component
{
    public Vector3 Velocity { get; set; }

    public float Speed => Velocity.Length();

    internal int Slot { get; set; } = -1;

    internal PhysicsWorld? Registry { get; set; }

    protected internal override void OnEnable() => PhysicsWorld.Of(World).Register(this);

    protected internal override void OnDisable() => Registry?.Unregister(this);
}
