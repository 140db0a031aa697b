using System.Numerics;

namespace Workshop.Platform.Tweens;

/// <summary>Tweens of a transform's position, rotation and scale; each is bound to the transform's game object.</summary>
public static class TransformTweenExtensions
{
    public static ValueTween<Vector3> MoveTo(this Transform transform, Vector3 end, float duration) =>
        new TransformTween(transform, TransformChannel.Position, end, duration);

    public static ValueTween<Vector3> MoveLocalTo(this Transform transform, Vector3 end, float duration) =>
        new TransformTween(transform, TransformChannel.LocalPosition, end, duration);

    /// <summary>Moves along one world axis only.</summary>
    public static ValueTween<float> MoveAxisTo(this Transform transform, Axis axis, float end, float duration) =>
        new TransformAxisTween(transform, TransformChannel.Position, axis, end, duration);

    public static ValueTween<float> MoveLocalAxisTo(this Transform transform, Axis axis, float end, float duration) =>
        new TransformAxisTween(transform, TransformChannel.LocalPosition, axis, end, duration);

    /// <summary>Turns to world Euler angles (degrees).</summary>
    public static ValueTween<Vector3> RotateTo(this Transform transform, Vector3 endAngles, float duration, RotateMode mode = RotateMode.Shortest) =>
        new RotateTween(transform, local: false, endAngles, duration, mode);

    public static ValueTween<Vector3> RotateLocalTo(this Transform transform, Vector3 endAngles, float duration, RotateMode mode = RotateMode.Shortest) =>
        new RotateTween(transform, local: true, endAngles, duration, mode);

    public static ValueTween<Vector3> ScaleTo(this Transform transform, Vector3 end, float duration) =>
        new TransformTween(transform, TransformChannel.LocalScale, end, duration);

    /// <summary>Scales uniformly to <paramref name="end"/> on every axis.</summary>
    public static ValueTween<Vector3> ScaleTo(this Transform transform, float end, float duration) =>
        new TransformTween(transform, TransformChannel.LocalScale, new Vector3(end), duration);

    public static ValueTween<float> ScaleAxisTo(this Transform transform, Axis axis, float end, float duration) =>
        new TransformAxisTween(transform, TransformChannel.LocalScale, axis, end, duration);

    /// <summary>Kicks the local scale by <paramref name="strength"/> and swings back to it; see the punch curve.</summary>
    public static Tween PunchScale(this Transform transform, Vector3 strength, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchTween(transform, TransformChannel.LocalScale, strength, duration, vibrato, elasticity);

    /// <summary>Kicks the local position by <paramref name="strength"/> and swings back to it.</summary>
    public static Tween PunchPosition(this Transform transform, Vector3 strength, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchTween(transform, TransformChannel.LocalPosition, strength, duration, vibrato, elasticity);

    /// <summary>Hops to a world point: <paramref name="jumps"/> hops, each <paramref name="power"/> high.</summary>
    public static Tween JumpTo(this Transform transform, Vector3 end, float power, int jumps, float duration) =>
        new JumpTween(transform, local: false, end, power, jumps, duration);

    public static Tween JumpLocalTo(this Transform transform, Vector3 end, float power, int jumps, float duration) =>
        new JumpTween(transform, local: true, end, power, jumps, duration);

    /// <summary>
    /// Moves from the current world position through <paramref name="waypoints"/> at an even speed. A Catmull-Rom
    /// path is measured with <paramref name="resolution"/> samples per segment.
    /// </summary>
    public static Tween FollowPath(this Transform transform, IReadOnlyList<Vector3> waypoints, float duration, PathType type = PathType.Linear, int resolution = 10) =>
        new PathTween(transform, local: false, waypoints, duration, type, resolution);

    /// <summary>As <see cref="FollowPath"/>, with the waypoints in the parent's space.</summary>
    public static Tween FollowLocalPath(this Transform transform, IReadOnlyList<Vector3> waypoints, float duration, PathType type = PathType.Linear, int resolution = 10) =>
        new PathTween(transform, local: true, waypoints, duration, type, resolution);
}
