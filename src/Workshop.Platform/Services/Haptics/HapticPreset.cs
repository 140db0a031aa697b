namespace Workshop.Platform.Services;

public enum HapticPreset
{
    LightImpact,
}
