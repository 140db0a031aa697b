using System.Numerics;

namespace Workshop.Platform.Tweens;

/// <summary>
/// Turns a transform to Euler angles (degrees). The short way goes through rotations; the full way interpolates the
/// angles themselves, so a turn of 720° spins twice.
/// </summary>
internal sealed class RotateTween : MathValueTween<Vector3, Vector3Math>
{
    private readonly Transform _transform;
    private readonly bool _local;
    private readonly RotateMode _mode;

    public RotateTween(Transform transform, bool local, Vector3 endAngles, float duration, RotateMode mode)
        : base(TweenRunner.Of(transform.GameObject.World), transform, endAngles, duration)
    {
        _transform = transform;
        _local = local;
        _mode = mode;
    }

    private protected override Vector3 Read() => _local ? _transform.LocalEulerAngles : _transform.EulerAngles;

    private protected override void Write(Vector3 value)
    {
        if (_local) _transform.LocalEulerAngles = value;
        else _transform.EulerAngles = value;
    }

    private protected override void Show(Vector3 a, Vector3 b, float eased)
    {
        if (_mode == RotateMode.Full)
        {
            Write(Vector3Math.Lerp(a, b, eased));
            return;
        }

        var q = Quaternion.Slerp(EulerMath.ToRotation(a), EulerMath.ToRotation(b), eased);
        if (_local) _transform.LocalRotation = q;
        else _transform.Rotation = q;
    }
}
