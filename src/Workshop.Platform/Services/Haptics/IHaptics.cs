namespace Workshop.Platform.Services;

/// <summary>The haptics library: play a preset pulse.</summary>
public interface IHaptics
{
    void Play(HapticPreset preset);
}
