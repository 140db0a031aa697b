namespace Workshop.Platform.Presentation;

/// <summary>
/// Sits on the real camera and applies the live rig each late frame. When the live rig changes the camera blends
/// from where it was to the new rig over <see cref="BlendTime"/> real seconds (smoothed at both ends); the first
/// rig is cut to.
/// </summary>
public sealed class CameraBrain : Component
{
    private VirtualCamera? _live;
    private CameraPose _blendFrom;
    private float _blendElapsed;
    private bool _blending;

    public float BlendTime { get; set; } = 0.5f;

    public VirtualCamera? ActiveRig => _live is { } live && live.IsAlive ? live : null;

    public bool IsBlending => _blending;

    internal void Apply(VirtualCamera? rig, float realDelta, float gameDelta)
    {
        var camera = GetComponent<Camera>();
        var current = new CameraPose(Transform.Position, Transform.Rotation, camera?.FieldOfView ?? 50f);
        if (rig != _live)
        {
            bool hadRig = _live is not null;
            _live = rig;
            _blending = hadRig && rig is not null && BlendTime > 0f;
            _blendFrom = current;
            _blendElapsed = 0f;
            rig?.SnapToTarget();
        }

        if (rig is null) return;
        var pose = rig.UpdatePose(gameDelta);
        if (_blending)
        {
            _blendElapsed += realDelta;
            float t = Math.Clamp(_blendElapsed / BlendTime, 0f, 1f);
            if (t >= 1f) _blending = false;
            else pose = CameraPose.Lerp(_blendFrom, pose, t * t * (3f - (2f * t)));
        }

        Transform.Position = pose.Position;
        Transform.Rotation = pose.Rotation;
        if (camera is not null) camera.FieldOfView = pose.FieldOfView;
    }

    protected internal override void OnEnable() => CameraRigs.Of(World).AddBrain(this);

    protected internal override void OnDisable() => CameraRigs.Of(World).RemoveBrain(this);
}
