namespace Workshop.Platform.Presentation;

/// <summary>The renderers that are active and enabled, kept up to date so a renderer does not search the scene.</summary>
public sealed class RenderList
{
    private readonly List<MeshRenderer> _renderers = new();
    private readonly Dictionary<MeshRenderer, int> _slots = new();

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    public static RenderList Of(World world) => world.GetOrAddSystem(_ => new RenderList());

    internal void Add(MeshRenderer renderer)
    {
        if (_slots.ContainsKey(renderer)) return;
        _slots[renderer] = _renderers.Count;
        _renderers.Add(renderer);
    }

    internal void Remove(MeshRenderer renderer)
    {
        if (!_slots.Remove(renderer, out int slot)) return;
        int last = _renderers.Count - 1;
        if (slot != last)
        {
            var moved = _renderers[last];
            _renderers[slot] = moved;
            _slots[moved] = slot;
        }

        _renderers.RemoveAt(last);
    }
}
