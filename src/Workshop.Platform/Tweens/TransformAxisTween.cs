using System.Numerics;

namespace Workshop.Platform.Tweens;

/// <summary>Moves or scales a transform along one axis, leaving the other two as they are at each step.</summary>
internal sealed class TransformAxisTween : MathValueTween<float, FloatMath>
{
    private readonly Transform _transform;
    private readonly TransformChannel _channel;
    private readonly Axis _axis;

    public TransformAxisTween(Transform transform, TransformChannel channel, Axis axis, float end, float duration)
        : base(TweenRunner.Of(transform.GameObject.World), transform, end, duration)
    {
        _transform = transform;
        _channel = channel;
        _axis = axis;
    }

    private protected override float Read()
    {
        var v = TransformChannels.Read(_transform, _channel);
        return _axis switch
        {
            Axis.X => v.X,
            Axis.Y => v.Y,
            _ => v.Z,
        };
    }

    private protected override void Write(float value)
    {
        Vector3 v = TransformChannels.Read(_transform, _channel);
        switch (_axis)
        {
            case Axis.X:
                v.X = value;
                break;
            case Axis.Y:
                v.Y = value;
                break;
            default:
                v.Z = value;
                break;
        }

        TransformChannels.Write(_transform, _channel, v);
    }
}
