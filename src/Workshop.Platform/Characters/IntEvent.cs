namespace Workshop.Platform.Characters;

/// <summary>
/// A shared event asset raised with an int (a new capacity level, say). Listeners run in the order added;
/// one that throws is logged and the rest still run.
/// </summary>
public sealed class IntEvent(string name)
{
    private readonly List<Action<int>> _listeners = new();

    public string Name { get; } = name;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<int> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    public void RemoveListener(Action<int> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Raise(int value)
    {
        if (_listeners.Count == 0) return;
        foreach (var listener in _listeners.ToArray()) VariableEvents.Run(listener, value, Name);
    }
}
