namespace Workshop.Platform.Physics;

// Every collider keeps its shape in the world. Transforms and size settings report their changes, and the shapes
// they moved are computed again before anything reads a shape, so each query and step sees every shape as the
// transforms stand at that moment, while a collider that never moves is computed once.
public sealed partial class PhysicsWorld
{
    private readonly List<Collider> _moved = new();

    /// <summary>A transform changed: every registered collider on it or below it has to compute its shape again.</summary>
    internal static void ShapesMoved(Transform t)
    {
        var components = t.GameObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider { IsRegistered: true } c) c.Registry!.MarkMoved(c);
        }

        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].CollidersBelow > 0) ShapesMoved(children[i]);
        }
    }

    internal void MarkMoved(Collider c)
    {
        if (c.ShapeStale) return;
        c.ShapeStale = true;
        _moved.Add(c);
    }

    private void RefreshMoved()
    {
        for (int i = 0; i < _moved.Count; i++)
        {
            var c = _moved[i];
            c.ShapeStale = false;
            c.Shape = c.ComputeShape();
            _grid.Update(c);
        }

        _moved.Clear();
    }

    private void StartTracking(Collider c)
    {
        c.Shape = c.ComputeShape();
        c.ShapeStale = false;
        c.Transform.CountCollider(1);
        _grid.Add(c);
    }

    private void StopTracking(Collider c)
    {
        c.Transform.CountCollider(-1);
        _grid.Remove(c);
        if (!c.ShapeStale) return;
        c.ShapeStale = false;
        _moved.Remove(c);
    }
}
