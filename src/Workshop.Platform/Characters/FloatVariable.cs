namespace Workshop.Platform.Characters;

/// <summary>
/// A shared float asset (a speed, say): one instance is handed to every component that reads or writes it, so a
/// change made by one (an upgrade) is seen by all (the movers). Copies of objects share it.
/// </summary>
public sealed class FloatVariable(string name, float value = 0f)
{
    private float _value = value;

    public string Name { get; } = name;

    /// <summary>Raised with the new value when it changes.</summary>
    public event Action<float>? Changed;

    public float Value
    {
        get => _value;
        set
        {
            if (!float.IsFinite(value))
            {
                Log.Current.Warning($"Float variable '{Name}': ignoring non-finite value {value}.");
                return;
            }

            if (_value == value) return;
            _value = value;
            VariableEvents.Raise(Changed, value, Name);
        }
    }

    public override string ToString() => $"{Name} = {_value}";
}
