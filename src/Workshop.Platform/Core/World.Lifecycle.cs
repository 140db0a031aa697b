namespace Workshop.Platform;

// Creation, enabling, disabling and destruction of objects and components.
public sealed partial class World
{
    internal void OnComponentAdded(Component component)
    {
        var obj = component.GameObject;
        if (obj.AwaitingBuild || !obj.ActiveInHierarchy) return;
        AwakeAndEnable(component);
    }

    internal void OnActiveChanged(GameObject obj, bool active)
    {
        if (active) Activate(obj);
        else Deactivate(obj);
    }

    internal void OnComponentEnabledChanged(Component component)
    {
        var obj = component.GameObject;
        if (obj.AwaitingBuild || !obj.ActiveInHierarchy || !component.Awoken) return;
        if (component.Enabled) EnableComponent(component);
        else DisableComponent(component);
    }

    private void Activate(GameObject obj)
    {
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            // A creation step may deactivate its own object; the rest wait for the next activation.
            if (!obj.IsAlive || !obj.ActiveInHierarchy) return;
            var c = components[i];
            AwakeAndEnable(c);
            i = ListWalk.After(components, i, c);
        }
    }

    private void AwakeAndEnable(Component c)
    {
        if (c.Destroyed) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            Call(c, nameof(Component.Awake));
        }

        if (c.Enabled && c.IsAlive && c.GameObject.ActiveInHierarchy) EnableComponent(c);
    }

    private void EnableComponent(Component c)
    {
        if (c.EnabledState || c.Destroyed) return;
        c.EnabledState = true;
        var (update, lateUpdate) = _stepKinds.Of(c);
        if (update) _updates.Add(c);
        if (lateUpdate) _lateUpdates.Add(c);
        if (!c.Started) _pendingStart.Add(c);
        Call(c, nameof(Component.OnEnable));
    }

    private void DisableComponent(Component c)
    {
        if (!c.EnabledState) return;
        c.EnabledState = false;
        _updates.Remove(c);
        _lateUpdates.Remove(c);

        Call(c, nameof(Component.OnDisable));
    }

    private void Deactivate(GameObject obj)
    {
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            DisableComponent(c);
            i = ListWalk.After(components, i, c);
        }

        Scheduler.DropSequencesOf(obj);
    }

    /// <summary>Destroys the object and its children at the end of this frame.</summary>
    public void Destroy(GameObject? obj)
    {
        if (obj is null || !obj.IsAlive || obj.DestroyRequested) return;
        obj.DestroyRequested = true;
        _destroyQueue.Add(obj);
    }

    /// <summary>Destroys the object after a delay of game time.</summary>
    public void Destroy(GameObject? obj, float delay)
    {
        if (obj is null || !obj.IsAlive) return;
        if (delay <= 0f) Destroy(obj);
        else _timedDestroys.Add((obj, Clock.Time + delay));
    }

    /// <summary>Removes the component at the end of this frame.</summary>
    public void Destroy(Component? component)
    {
        if (component is null || !component.IsAlive) return;
        _destroyQueue.Add(component);
    }

    public void DestroyImmediate(GameObject? obj)
    {
        if (obj is null || !obj.IsAlive) return;
        DisableTree(obj);
        DestroyTree(obj);
        if (obj.Transform.Parent is { } parent) parent.DetachChildForDestroy(obj.Transform);
        else _roots.Remove(obj);
    }

    public void DestroyImmediate(Component? component)
    {
        if (component is null || !component.IsAlive) return;
        DisableComponent(component);
        if (component.Awoken) Call(component, nameof(Component.OnDestroy));
        component.Destroyed = true;
        Scheduler.StopAll(component);
        Scheduler.DropCallsOf(component);
        component.GameObject.DetachComponent(component);
    }

    private void DisableTree(GameObject obj)
    {
        if (obj.ActiveInHierarchy) Deactivate(obj);
        var children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            DisableTree(child.GameObject);
            i = ListWalk.After(children, i, child);
        }
    }

    private void DestroyTree(GameObject obj)
    {
        foreach (var child in obj.Transform.ChildList.ToArray()) DestroyTree(child.GameObject);
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.Awoken && !c.Destroyed) Call(c, nameof(Component.OnDestroy));
            c.Destroyed = true;
            Scheduler.StopAll(c);
            Scheduler.DropCallsOf(c);
            i = ListWalk.After(components, i, c);
        }

        obj.MarkDead();
        int index = _objects.IndexOf(obj);
        if (index >= 0)
        {
            _objects[index] = null!;
            _objectHoles++;
        }
    }

    /// <summary>Frame step 7: destruction asked for during the frame, including what destruction itself asks for.</summary>
    private void ProcessDestroyQueue()
    {
        for (int i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            if (Clock.Time >= _timedDestroys[i].Due)
            {
                Destroy(_timedDestroys[i].Target);
                _timedDestroys.RemoveAt(i);
            }
        }

        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
            {
                case GameObject obj:
                    DestroyImmediate(obj);
                    break;
                case Component c:
                    DestroyImmediate(c);
                    break;
            }
        }

        _destroyQueue.Clear();
    }

    private void CompactLists()
    {
        _updates.Compact();
        _lateUpdates.Compact();

        if (_objectHoles > 64 || (_objectHoles > 0 && _objectHoles * 4 > _objects.Count))
        {
            _objects.RemoveAll(o => o is null);
            _objectHoles = 0;
        }
    }

    /// <summary>Calls one lifecycle step, logging and containing any exception.</summary>
    private static void Call(Component c, string step)
    {
        try
        {
            switch (step)
            {
                case nameof(Component.Awake): c.Awake(); break;
                case nameof(Component.OnEnable): c.OnEnable(); break;
                case nameof(Component.OnDisable): c.OnDisable(); break;
                case nameof(Component.OnDestroy): c.OnDestroy(); break;
                case nameof(Component.Start): c.Start(); break;
            }
        }
        catch (Exception ex)
        {
            ReportException(c, step, ex);
        }
    }
}
