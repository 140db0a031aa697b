namespace Workshop.Platform.Presentation;

/// <summary>
/// The game's mixer: named parameters in decibels that scale the sources routed to them. A source's volume is
/// multiplied by its group's gain and by the master "Volume" gain.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>The exposed master level every source goes through.</summary>
    public const string MasterParameter = "Volume";

    /// <summary>At or below this level the mixer is silent.</summary>
    public const float SilentDecibels = -80f;

    private readonly Dictionary<string, float> _decibels = new(StringComparer.Ordinal) { [MasterParameter] = 0f };

    /// <summary>Raised after a parameter changed, so an output can update sounds that are playing.</summary>
    public event Action? Changed;

    /// <summary>Makes a parameter settable, starting at <paramref name="decibels"/>.</summary>
    public void Expose(string name, float decibels = 0f) => _decibels[name] = decibels;

    /// <summary>Sets an exposed parameter; false (and a warning) for a name that is not exposed.</summary>
    public bool SetFloat(string name, float decibels)
    {
        if (!_decibels.ContainsKey(name))
        {
            Log.Current.Warning($"Audio mixer has no exposed parameter '{name}'.");
            return false;
        }

        _decibels[name] = float.IsFinite(decibels) ? decibels : SilentDecibels;
        Changed?.Invoke();
        return true;
    }

    public bool GetFloat(string name, out float decibels) => _decibels.TryGetValue(name, out decibels);

    /// <summary>The linear gain of a group (and the master level); 1 for no group.</summary>
    public float Gain(string? group)
    {
        float gain = ToLinear(_decibels[MasterParameter]);
        if (group is not null && _decibels.TryGetValue(group, out float db)) gain *= ToLinear(db);
        return gain;
    }

    public static float ToLinear(float decibels) => decibels <= SilentDecibels ? 0f : MathF.Pow(10f, decibels / 20f);
}
