using System.Numerics;
using Workshop.Platform.Physics;

namespace Workshop.Platform.Characters;

/// <summary>
/// Walks the player by the input's move axis (x right, y forward, turned by <see cref="AxisYaw"/> for the camera),
/// at <see cref="SpeedVariable"/> × <see cref="SpeedScale"/> world units per game second, sliding along solid
/// colliders through the object's <see cref="CharacterMover"/> (added when missing) and turning to face the way it goes.
/// </summary>
public sealed class PlayerMover : Component
{
    private CharacterMover? _mover;

    /// <summary>The shared speed; when absent <see cref="Speed"/> is used.</summary>
    public FloatVariable? SpeedVariable { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>World units per second for one unit of speed.</summary>
    public float SpeedScale { get; set; } = 1f;

    /// <summary>Degrees per second the character turns toward its movement; negative turns at once.</summary>
    public float TurnSpeed { get; set; } = 720f;

    /// <summary>Yaw in degrees that turns the input axis into world directions (the camera's yaw).</summary>
    public float AxisYaw { get; set; }

    public bool CanMove { get; set; } = true;

    public bool IsMoving { get; private set; }

    public float CurrentSpeed => (SpeedVariable?.Value ?? Speed) * SpeedScale;

    public CharacterMover Mover => _mover is not null && _mover.IsAlive ? _mover : _mover = GetComponent<CharacterMover>() ?? GameObject.AddComponent<CharacterMover>();

    protected internal override void Awake() => _ = Mover;

    protected internal override void Update()
    {
        IsMoving = false;
        if (!CanMove) return;
        var axis = World.Input.MoveAxis;
        float length = axis.Length();
        if (length < 1e-3f || !float.IsFinite(length)) return;
        if (length > 1f) axis /= length;
        var direction = Vector3.Transform(new Vector3(axis.X, 0f, axis.Y), Quaternion.CreateFromAxisAngle(Vector3.UnitY, AxisYaw * (MathF.PI / 180f)));
        float dt = World.Clock.DeltaTime;
        if (dt <= 0f) return;
        Mover.Move(direction * CurrentSpeed * dt);
        Facing.TurnToward(Transform, direction, TurnSpeed < 0f ? -1f : TurnSpeed * dt);
        IsMoving = true;
    }
}
