using System.Numerics;

namespace Workshop.Platform.Pooling;

/// <summary>
/// Reuses copies of templates instead of creating and destroying them. <see cref="Spawn(GameObject, Transform?)"/>
/// hands out an active copy under a parent, reset to the template's local placement; <see cref="Despawn(GameObject)"/>
/// deactivates it and keeps it under the pool's own root until the next spawn. Components implementing
/// <see cref="IPoolable"/> hear both. Instances destroyed by other code are skipped and forgotten.
/// Timed despawns run in game time, after the scheduler, with the tweens.
/// </summary>
public sealed class ObjectPool : IFrameStepSystem
{
    private readonly World _world;
    private readonly Dictionary<object, PoolBucket> _buckets = new();
    private readonly Dictionary<GameObject, PooledInstance> _instances = new();
    private readonly List<(GameObject Target, int Generation, double Due)> _timed = new();
    private readonly List<IPoolable> _poolables = new();
    private GameObject? _root;
    private bool _notifying;

    public ObjectPool(World world) => _world = world;

    /// <summary>The object pool of a world, made on first use.</summary>
    public static ObjectPool Of(World world) => world.GetOrAddSystem(static w => new ObjectPool(w));

    /// <summary>Instances of a template waiting in the pool (dead ones are not counted once noticed).</summary>
    public int CountFree(object template) => _buckets.TryGetValue(template, out var b) ? b.Free.Count : 0;

    /// <summary>Whether this object came from the pool and is out in the scene.</summary>
    public bool IsSpawned(GameObject obj) => _instances.TryGetValue(obj, out var i) && !i.InPool && obj.IsAlive;

    /// <summary>An active copy of <paramref name="template"/> under <paramref name="parent"/>; null (with an error logged) when there is nothing to copy.</summary>
    public GameObject? Spawn(GameObject template, Transform? parent = null) => SpawnFrom(template, parent);

    /// <summary>An active instance built by <paramref name="prefab"/> under <paramref name="parent"/>.</summary>
    public GameObject? Spawn(Prefab prefab, Transform? parent = null) => SpawnFrom(prefab, parent);

    /// <summary>An active copy placed at a world position and rotation.</summary>
    public GameObject? Spawn(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var obj = SpawnFrom(template, parent, activate: false);
        if (obj is null) return null;
        obj.Transform.Position = position;
        obj.Transform.Rotation = rotation;
        Activate(obj);
        return obj;
    }

    /// <summary>Deactivates the object and puts it back for reuse. An object the pool did not make is destroyed instead.</summary>
    public void Despawn(GameObject? obj)
    {
        if (obj is null || !obj.IsAlive) return;
        if (!_instances.TryGetValue(obj, out var instance))
        {
            Log.Current.Warning($"Object pool: '{obj.Path}' was not spawned from the pool; destroying it instead.");
            _world.Destroy(obj);
            return;
        }

        if (instance.InPool) return;
        instance.InPool = true;
        Notify(obj, spawned: false);
        obj.SetActive(false);
        if (!obj.IsAlive) return;
        obj.Transform.SetParent(Root.Transform, worldPositionStays: false);
        instance.Bucket.Free.Push(obj);
    }

    /// <summary>Despawns after <paramref name="delay"/> seconds of game time, unless it was despawned and reused meanwhile.</summary>
    public void Despawn(GameObject? obj, float delay)
    {
        if (obj is null || !obj.IsAlive) return;
        if (delay <= 0f || !_instances.TryGetValue(obj, out var instance))
        {
            Despawn(obj);
            return;
        }

        _timed.Add((obj, instance.Generation, _world.Clock.Time + delay));
    }

    void IFrameStepSystem.FrameStep()
    {
        if (_timed.Count == 0) return;
        double now = _world.Clock.Time;
        for (int i = 0; i < _timed.Count; i++)
        {
            var (target, generation, due) = _timed[i];
            if (now < due) continue;
            _timed.RemoveAt(i--);
            if (target.IsAlive && _instances.TryGetValue(target, out var instance) && instance.Generation == generation) Despawn(target);
        }
    }

    private GameObject Root
    {
        get
        {
            if (_root is null || !_root.IsAlive)
            {
                _root = _world.CreateObject("Pool");
                _root.SetActive(false);
            }

            return _root;
        }
    }

    private GameObject? SpawnFrom(object template, Transform? parent, bool activate = true)
    {
        if (!_buckets.TryGetValue(template, out var bucket))
        {
            bucket = new PoolBucket(template);
            _buckets.Add(template, bucket);
        }

        var obj = TakeFree(bucket);
        if (obj is not null)
        {
            obj.Transform.SetParent(parent, worldPositionStays: false);
            RestorePlacement(bucket, obj);
        }
        else
        {
            obj = Create(bucket, parent);
            if (obj is null) return null;
        }

        var instance = _instances[obj];
        instance.InPool = false;
        instance.Generation++;
        if (activate) Activate(obj);
        return obj;
    }

    private GameObject? TakeFree(PoolBucket bucket)
    {
        while (bucket.Free.Count > 0)
        {
            var obj = bucket.Free.Pop();
            if (obj.IsAlive && !obj.DestroyRequested) return obj;
            _instances.Remove(obj);
        }

        return null;
    }

    private GameObject? Create(PoolBucket bucket, Transform? parent)
    {
        if (parent is not null && !parent.GameObject.IsAlive) parent = null;
        GameObject obj;
        switch (bucket.Template)
        {
            case GameObject g when g.IsAlive:
                obj = _world.Instantiate(g, parent);
                break;
            case Prefab p:
                obj = _world.Instantiate(p, parent);
                break;
            default:
                Log.Current.Error($"Object pool: the template '{bucket.Name}' was destroyed; nothing to spawn.");
                return null;
        }

        if (!bucket.HasPlacement)
        {
            bucket.HasPlacement = true;
            bucket.LocalPosition = obj.Transform.LocalPosition;
            bucket.LocalRotation = obj.Transform.LocalRotation;
            bucket.LocalScale = obj.Transform.LocalScale;
        }

        _instances.Add(obj, new PooledInstance(bucket));
        PruneDead();
        return obj;
    }

    private static void RestorePlacement(PoolBucket bucket, GameObject obj)
    {
        var t = obj.Transform;
        if (bucket.Template is GameObject g && g.IsAlive)
        {
            t.LocalPosition = g.Transform.LocalPosition;
            t.LocalRotation = g.Transform.LocalRotation;
            t.LocalScale = g.Transform.LocalScale;
            return;
        }

        t.LocalPosition = bucket.LocalPosition;
        t.LocalRotation = bucket.LocalRotation;
        t.LocalScale = bucket.LocalScale;
    }

    private void Activate(GameObject obj)
    {
        obj.SetActive(true);
        if (obj.IsAlive) Notify(obj, spawned: true);
    }

    private void Notify(GameObject obj, bool spawned)
    {
        // A handler may spawn or despawn in turn; only the outermost call reuses the shared list.
        var list = _notifying ? new List<IPoolable>() : _poolables;
        bool outer = !_notifying;
        _notifying = true;
        try
        {
            list.Clear();
            Collect(obj, list);
            foreach (var p in list) NotifyOne(p, spawned);
        }
        finally
        {
            list.Clear();
            if (outer) _notifying = false;
        }
    }

    private static void NotifyOne(IPoolable p, bool spawned)
    {
        string callback = spawned ? nameof(IPoolable.OnSpawned) : nameof(IPoolable.OnDespawned);
        try
        {
            if (spawned) p.OnSpawned();
            else p.OnDespawned();
        }
        catch (Exception ex)
        {
            if (p is Component c) World.ReportException(c, callback, ex);
            else Log.Current.Error($"Exception in {p.GetType().Name}.{callback}: {ex}");
        }
    }

    private static void Collect(GameObject obj, List<IPoolable> into)
    {
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IPoolable p && components[i].IsAlive) into.Add(p);
        }

        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i).GameObject, into);
    }

    /// <summary>Forgets instances destroyed while out in the scene, once in a while, so the map does not grow.</summary>
    private void PruneDead()
    {
        if (_instances.Count < 64 || (_instances.Count & 63) != 0) return;
        List<GameObject>? dead = null;
        foreach (var obj in _instances.Keys)
        {
            if (!obj.IsAlive) (dead ??= new()).Add(obj);
        }

        if (dead is null) return;
        foreach (var obj in dead) _instances.Remove(obj);
    }
}
