using System.Numerics;

namespace Workshop.Platform.Tweens;

/// <summary>Moves a transform from where it is through waypoints, at an even speed along the path.</summary>
internal sealed class PathTween : Tween
{
    private readonly Transform _transform;
    private readonly TransformChannel _channel;
    private readonly Vector3[] _waypoints;
    private readonly PathType _type;
    private readonly int _resolution;
    private PathCurve? _curve;

    public PathTween(Transform transform, bool local, IReadOnlyList<Vector3> waypoints, float duration, PathType type, int resolution)
        : base(TweenRunner.Of(transform.GameObject.World), transform, duration)
    {
        _transform = transform;
        _channel = local ? TransformChannel.LocalPosition : TransformChannel.Position;
        _waypoints = waypoints.ToArray();
        _type = type;
        _resolution = resolution;
    }

    private protected override void Begin()
    {
        var start = TransformChannels.Read(_transform, _channel);
        var points = new Vector3[_waypoints.Length + 1];
        points[0] = start;
        for (int i = 0; i < _waypoints.Length; i++) points[i + 1] = IsRelative ? start + _waypoints[i] : _waypoints[i];
        _curve = new PathCurve(points, _type, _resolution);
    }

    private protected override void Apply(float eased, float linear, int loop)
    {
        if (_curve is null) return;
        var shift = loop == 0 ? Vector3.Zero : (_curve.Evaluate(1f) - _curve.Evaluate(0f)) * loop;
        TransformChannels.Write(_transform, _channel, _curve.Evaluate(eased) + shift);
    }
}
