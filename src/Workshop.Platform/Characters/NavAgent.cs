using System.Numerics;
using Workshop.Platform.Physics;

namespace Workshop.Platform.Characters;

/// <summary>
/// Walks a worker toward a destination on the floor plane at <see cref="SpeedVariable"/> × <see cref="SpeedScale"/>
/// units per game second and stops within <see cref="StoppingDistance"/>. It heads straight for the goal and,
/// when a solid collider is in the way, follows that collider's side until the way is clear (a wall-follower:
/// enough for open floors with machines standing on them, not for mazes).
/// A <see cref="Target"/> transform, when set, is followed wherever it moves.
/// </summary>
public sealed class NavAgent : Component
{
    private const float WallMemory = 0.25f;
    private const float SideMemory = 1f;
    private CharacterMover? _mover;
    private Vector3 _destination;
    private bool _hasDestination;
    private Vector3 _wallNormal;
    private double _wallTime = double.NegativeInfinity;
    private float _side = 1f;
    private bool _following;
    private double _followEnded = double.NegativeInfinity;

    public FloatVariable? SpeedVariable { get; set; }

    /// <summary>Used when there is no <see cref="SpeedVariable"/>.</summary>
    public float Speed { get; set; } = 1f;

    public float SpeedScale { get; set; } = 1f;

    public float StoppingDistance { get; set; } = 0.1f;

    /// <summary>Degrees per second the worker turns toward its movement; negative turns at once.</summary>
    public float TurnSpeed { get; set; } = 720f;

    public bool IsStopped { get; set; }

    /// <summary>A transform to walk to, read every frame; takes precedence over <see cref="Destination"/>.</summary>
    public Transform? Target { get; set; }

    /// <summary>Where the agent is going: the target's position when it has one.</summary>
    public Vector3 Destination
    {
        get => Target is not null && Target.GameObject.IsAlive ? Target.Position : _destination;
        set => SetDestination(value);
    }

    public bool HasDestination => _hasDestination || (Target is not null && Target.GameObject.IsAlive);

    /// <summary>Floor-plane distance to the destination; 0 without one.</summary>
    public float RemainingDistance => HasDestination ? Flat(Destination - Transform.Position).Length() : 0f;

    /// <summary>Within the stopping distance of its destination.</summary>
    public bool HasArrived => HasDestination && RemainingDistance <= StoppingDistance;

    public bool IsMoving { get; private set; }

    public float CurrentSpeed => (SpeedVariable?.Value ?? Speed) * SpeedScale;

    public CharacterMover Mover => _mover is not null && _mover.IsAlive ? _mover : _mover = GetComponent<CharacterMover>() ?? GameObject.AddComponent<CharacterMover>();

    /// <summary>Walks to a fixed point; clears <see cref="Target"/>. A point with a NaN or infinite coordinate is ignored.</summary>
    public void SetDestination(Vector3 point)
    {
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Y) || !float.IsFinite(point.Z))
        {
            Log.Warning($"Nav agent on '{GameObject.Path}': destination {point} is not a point; keeping the current one.");
            return;
        }

        Target = null;
        _destination = point;
        _hasDestination = true;
    }

    /// <summary>Forgets the destination and target; the agent stands still.</summary>
    public void ResetPath()
    {
        Target = null;
        _hasDestination = false;
    }

    protected internal override void Awake() => _ = Mover;

    protected internal override void Update()
    {
        IsMoving = false;
        float dt = World.Clock.DeltaTime;
        if (IsStopped || dt <= 0f || !HasDestination) return;
        var to = Flat(Destination - Transform.Position);
        float distance = to.Length();
        if (distance <= StoppingDistance) return;
        var direction = to / distance;
        float step = MathF.Min(CurrentSpeed * dt, distance);
        if (step <= 0f) return;
        var heading = Steer(direction, to);
        var moved = Mover.Move(heading * step);
        if (Mover.IsTouching)
        {
            _wallNormal = Mover.ContactNormal;
            _wallTime = World.Clock.Time;
        }

        Facing.TurnToward(Transform, moved.LengthSquared() > 1e-12f ? moved : heading, TurnSpeed < 0f ? -1f : TurnSpeed * dt);
        IsMoving = moved.LengthSquared() > 1e-12f;
    }

    /// <summary>
    /// Straight at the goal, or along the wall last touched while the goal lies behind it, leaning into the wall a
    /// little so contact (and its normal) is kept until the corner is rounded.
    /// </summary>
    private Vector3 Steer(Vector3 direction, Vector3 to)
    {
        double now = World.Clock.Time;
        if (now - _wallTime > WallMemory || Vector3.Dot(direction, _wallNormal) >= -0.05f)
        {
            if (_following) _followEnded = now;
            _following = false;
            return direction;
        }

        var along = new Vector3(-_wallNormal.Z, 0f, _wallNormal.X);

        // The side is chosen when a wall is first met and kept for a while, so the worker does not dither.
        if (!_following && now - _followEnded > SideMemory)
        {
            float toward = Vector3.Dot(along, to);
            if (MathF.Abs(toward) > 1e-3f) _side = MathF.Sign(toward);
        }

        _following = true;
        return Vector3.Normalize((along * _side) - (_wallNormal * 0.2f));
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
