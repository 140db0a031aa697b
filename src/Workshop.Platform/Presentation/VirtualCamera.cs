using System.Numerics;

namespace Workshop.Platform.Presentation;

/// <summary>
/// A camera rig. Enabling one makes it live: the highest <see cref="Priority"/> wins and, among equals, the one
/// enabled last. With a <see cref="Follow"/> target it stands at the target plus <see cref="FollowOffset"/>; with
/// a <see cref="LookAt"/> target it faces it; otherwise it keeps its own transform. The rig's transform is moved to
/// its pose every late frame.
/// </summary>
public sealed class VirtualCamera : Component
{
    public int Priority { get; set; } = 10;

    public Transform? Follow { get; set; }

    /// <summary>World-space offset from the follow target.</summary>
    public Vector3 FollowOffset { get; set; } = new(0f, 10f, -8f);

    public Transform? LookAt { get; set; }

    public float FieldOfView { get; set; } = 50f;

    /// <summary>Seconds for the rig to catch up with a moving follow target; 0 follows rigidly.</summary>
    public float Damping { get; set; }

    internal long EnabledOrder { get; set; }

    public bool IsLive => CameraRigs.Of(World).LiveRig == this;

    /// <summary>Updates the rig's transform from its targets and returns its pose.</summary>
    internal CameraPose UpdatePose(float dt)
    {
        if (Follow is { } follow && follow.GameObject.IsAlive)
        {
            var goal = follow.Position + FollowOffset;
            Transform.Position = Damping > 0f && dt > 0f
                ? Vector3.Lerp(Transform.Position, goal, 1f - MathF.Exp(-dt / Damping))
                : goal;
        }

        if (LookAt is { } target && target.GameObject.IsAlive) Transform.LookAt(target.Position);
        return new CameraPose(Transform.Position, Transform.Rotation, FieldOfView);
    }

    /// <summary>Jumps to the target, skipping damping (after a teleport or a cut).</summary>
    public void SnapToTarget()
    {
        float damping = Damping;
        Damping = 0f;
        UpdatePose(0f);
        Damping = damping;
    }

    protected internal override void OnEnable() => CameraRigs.Of(World).AddRig(this);

    protected internal override void OnDisable() => CameraRigs.Of(World).RemoveRig(this);
}
