namespace Workshop.Platform.Characters;

/// <summary>
/// How strongly a character's hands are pulled to their hand targets (0 = animation alone, 1 = on the target).
/// The renderer reads the weights; game code sets them.
/// </summary>
public sealed class IkWeights : Component
{
    private float _left;
    private float _right;

    public float LeftHandPositionWeight
    {
        get => _left;
        set => _left = Clamp(value);
    }

    public float RightHandPositionWeight
    {
        get => _right;
        set => _right = Clamp(value);
    }

    private static float Clamp(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
}
