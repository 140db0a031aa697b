using System.Numerics;

namespace Workshop.Platform.Tweens;

/// <summary>
/// Moves a transform to an end point in hops: the ground track follows the ease, and each of the evenly timed hops
/// rises a parabola of height <c>power</c> above it.
/// </summary>
internal sealed class JumpTween : Tween
{
    private readonly Transform _transform;
    private readonly TransformChannel _channel;
    private readonly Vector3 _endInput;
    private readonly float _power;
    private readonly int _jumps;
    private Vector3 _start;
    private Vector3 _end;

    public JumpTween(Transform transform, bool local, Vector3 end, float power, int jumps, float duration)
        : base(TweenRunner.Of(transform.GameObject.World), transform, duration)
    {
        _transform = transform;
        _channel = local ? TransformChannel.LocalPosition : TransformChannel.Position;
        _endInput = end;
        _power = float.IsFinite(power) ? power : 0f;
        _jumps = Math.Max(1, jumps);
    }

    /// <summary>Height of the hops at linear progress <paramref name="t"/>, as a share of the power.</summary>
    internal static float Hop(float t, int jumps)
    {
        if (!(t > 0f) || t >= 1f) return 0f;
        float u = t * jumps;
        float f = u - MathF.Floor(u);
        return 4f * f * (1f - f);
    }

    private protected override void Begin()
    {
        _start = TransformChannels.Read(_transform, _channel);
        _end = IsRelative ? _start + _endInput : _endInput;
    }

    private protected override void Apply(float eased, float linear, int loop)
    {
        var shift = (_end - _start) * loop;
        var ground = Vector3.Lerp(_start + shift, _end + shift, eased);
        TransformChannels.Write(_transform, _channel, ground + new Vector3(0f, _power * Hop(linear, _jumps), 0f));
    }
}
