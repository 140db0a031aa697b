namespace Workshop.Platform.Presentation;

/// <summary>What a layer is playing: the state, its length in seconds and how far it is (1 = played once).</summary>
public readonly record struct AnimatorStateInfo(string Name, float Length, float NormalizedTime, bool Loop)
{
    public bool IsName(string name) => string.Equals(Name, name, StringComparison.Ordinal);
}
