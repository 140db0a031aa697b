namespace Workshop.Platform;

/// <summary>
/// The enabled components that take one per-frame step (update or late update), in the order they were enabled.
/// A component leaving keeps its place as a hole, so a walk in progress is not shifted; holes close at the end
/// of the frame.
/// </summary>
internal sealed class StepList
{
    private readonly List<Component?> _items = new();
    private readonly bool _late;
    private int _holes;

    public StepList(bool late) => _late = late;

    public int Count => _items.Count;

    public Component? this[int index] => _items[index];

    public void Add(Component c)
    {
        SetSlot(c, _items.Count);
        _items.Add(c);
    }

    public void Remove(Component c)
    {
        int slot = Slot(c);
        if (slot < 0) return;
        _items[slot] = null;
        SetSlot(c, -1);
        _holes++;
    }

    public void Compact()
    {
        if (_holes == 0) return;
        int write = 0;
        for (int read = 0; read < _items.Count; read++)
        {
            var c = _items[read];
            if (c is null) continue;
            SetSlot(c, write);
            _items[write++] = c;
        }

        _items.RemoveRange(write, _items.Count - write);
        _holes = 0;
    }

    private int Slot(Component c) => _late ? c.LateUpdateSlot : c.UpdateSlot;

    private void SetSlot(Component c, int slot)
    {
        if (_late) c.LateUpdateSlot = slot;
        else c.UpdateSlot = slot;
    }
}
