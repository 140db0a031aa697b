using System.Numerics;

namespace Workshop.Platform.Physics;

/// <summary>
/// Moves its object like a character controller: an upright cylinder that slides along solid colliders
/// (walls, machines) instead of passing through them. Triggers do not block it.
/// </summary>
public sealed class CharacterMover : Component
{
    private Vector3 _lastMove;

    public float Radius { get; set; } = 0.3f;

    public float Height { get; set; } = 1.8f;

    /// <summary>Centre of the cylinder from the object's origin, in world axes (the cylinder does not turn).</summary>
    public Vector3 Center { get; set; } = new(0f, 0.9f, 0f);

    /// <summary>Floor-plane normal of the last wall touched by <see cref="Move"/>, zero when the move was free.</summary>
    public Vector3 ContactNormal { get; private set; }

    public bool IsTouching => ContactNormal != Vector3.Zero;

    /// <summary>World units per game second of the last move.</summary>
    public Vector3 Velocity
    {
        get
        {
            float dt = World.Clock.DeltaTime;
            return dt > 0f ? _lastMove / dt : Vector3.Zero;
        }
    }

    /// <summary>Moves by a world offset, sliding along what is in the way; returns the offset actually moved (none for a NaN or infinite offset).</summary>
    public Vector3 Move(Vector3 delta)
    {
        // One NaN would stick to the position for good.
        if (!float.IsFinite(delta.X) || !float.IsFinite(delta.Y) || !float.IsFinite(delta.Z))
        {
            Log.Warning($"Character on '{GameObject.Path}': ignoring the move {delta}.");
            _lastMove = Vector3.Zero;
            return Vector3.Zero;
        }

        var t = Transform;
        var start = t.Position;
        float half = MathF.Max(Height * 0.5f, Radius);
        var offset = new Vector3(Center.X, 0f, Center.Z);
        var resolved = PhysicsWorld.Of(World).ResolveCharacter(
            start + delta + offset, MathF.Abs(Radius), Center.Y - half, Center.Y + half, t, out var normal) - offset;
        ContactNormal = normal;
        t.Position = resolved;
        _lastMove = resolved - start;
        return _lastMove;
    }
}
