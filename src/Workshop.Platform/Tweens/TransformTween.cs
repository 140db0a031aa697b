using System.Numerics;

namespace Workshop.Platform.Tweens;

/// <summary>Moves or scales a transform as a whole vector.</summary>
internal sealed class TransformTween : MathValueTween<Vector3, Vector3Math>
{
    private readonly Transform _transform;
    private readonly TransformChannel _channel;

    public TransformTween(Transform transform, TransformChannel channel, Vector3 end, float duration)
        : base(TweenRunner.Of(transform.GameObject.World), transform, end, duration)
    {
        _transform = transform;
        _channel = channel;
    }

    private protected override Vector3 Read() => TransformChannels.Read(_transform, _channel);

    private protected override void Write(Vector3 value) => TransformChannels.Write(_transform, _channel, value);
}
