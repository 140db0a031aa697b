namespace Workshop.Platform.Services;

/// <summary>Desktops have no vibration motor: pulses are only counted.</summary>
public sealed class DesktopHaptics : IHaptics
{
    public int PulseCount { get; private set; }

    public void Play(HapticPreset preset) => PulseCount++;
}
