using System.Numerics;

namespace Workshop.Platform.Tweens;

/// <summary>
/// Kicks a transform's local position or scale by a strength and lets it swing back to where it was.
/// The offset is strength × sin(π·swings·t) × (1 − t): <c>vibrato</c> swings whose size falls off to nothing at the
/// end; swings the other way are scaled by the elasticity (0: never past the rest value, 1: as far as the kick).
/// </summary>
internal sealed class PunchTween : Tween
{
    private readonly Transform _transform;
    private readonly TransformChannel _channel;
    private readonly Vector3 _strength;
    private readonly int _swings;
    private readonly float _elasticity;
    private Vector3 _rest;

    public PunchTween(Transform transform, TransformChannel channel, Vector3 strength, float duration, int vibrato, float elasticity)
        : base(TweenRunner.Of(transform.GameObject.World), transform, duration)
    {
        _transform = transform;
        _channel = channel;
        _strength = strength;
        _swings = Math.Max(1, vibrato);
        _elasticity = float.IsFinite(elasticity) ? Math.Clamp(elasticity, 0f, 1f) : 1f;
    }

    /// <summary>The share of the strength applied at progress <paramref name="t"/>.</summary>
    internal static float Offset(float t, int swings, float elasticity)
    {
        if (!(t > 0f) || t >= 1f) return 0f;
        float wave = MathF.Sin(MathF.PI * swings * t);
        if (wave < 0f) wave *= elasticity;
        return wave * (1f - t);
    }

    private protected override void Begin() => _rest = TransformChannels.Read(_transform, _channel);

    private protected override void Apply(float eased, float linear, int loop) =>
        TransformChannels.Write(_transform, _channel, _rest + (_strength * Offset(eased, _swings, _elasticity)));
}
