namespace Workshop.Platform.Characters;

/// <summary>A shared int asset; see <see cref="FloatVariable"/>.</summary>
public sealed class IntVariable(string name, int value = 0)
{
    private int _value = value;

    public string Name { get; } = name;

    /// <summary>Raised with the new value when it changes.</summary>
    public event Action<int>? Changed;

    public int Value
    {
        get => _value;
        set
        {
            if (_value == value) return;
            _value = value;
            VariableEvents.Raise(Changed, value, Name);
        }
    }

    public override string ToString() => $"{Name} = {_value}";
}
