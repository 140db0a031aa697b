using System.Runtime.InteropServices;

namespace Workshop.Platform.Physics;

/// <summary>
/// The world's colliders and bodies. At every fixed step (0.02 s of game time, none at time scale 0) bodies move
/// by their velocity, then every trigger zone is tested against every other collider:
/// a pair that starts overlapping raises enter — also when a zone is enabled or moved onto a collider already
/// inside — and each later step it still overlaps raises stay (the enter step raises no stay, so the first stay
/// comes one step after enter); a pair that stops overlapping raises exit on that step, and a collider that is
/// disabled, deactivated or destroyed raises exit at once for every pair it was in.
/// Callbacks go to enabled components of both objects implementing <see cref="ITriggerEnterHandler"/>,
/// <see cref="ITriggerStayHandler"/> or <see cref="ITriggerExitHandler"/>, each with the other collider; in a step
/// enters come first, then stays, then exits. Two colliders on one object never pair.
/// </summary>
public sealed partial class PhysicsWorld : IFixedStepSystem
{
    /// <summary>A layer mask that takes every layer.</summary>
    public const int AllLayers = -1;

    private readonly World _world;
    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly TriggerSweep _sweep = new();
    private readonly ColliderGrid _grid = new();
    private readonly List<long> _found = new();
    private readonly List<TriggerPair> _pairs = new();
    private readonly Dictionary<long, int> _pairSlots = new();
    private readonly List<TriggerEvent> _events = new();
    private int _nextId;
    private int _step;

    public PhysicsWorld(World world) => _world = world;

    /// <summary>The physics of a world, made on first use.</summary>
    public static PhysicsWorld Of(World world) => world.GetOrAddSystem(static w => new PhysicsWorld(w));

    public World World => _world;

    public int ColliderCount => _colliders.Count;

    /// <summary>Zone–collider pairs overlapping after the last step.</summary>
    public int PairCount => _pairs.Count;

    internal bool Holds(Collider c) => c.Slot >= 0 && c.Slot < _colliders.Count && ReferenceEquals(_colliders[c.Slot], c);

    internal void Register(Collider c)
    {
        if (Holds(c)) return;
        c.Registry = this;
        c.Id = ++_nextId;
        c.Slot = _colliders.Count;
        StartTracking(c);
        _colliders.Add(c);
        _sweep.Add(c);
    }

    internal void Unregister(Collider c)
    {
        if (!Holds(c)) return;
        int last = _colliders.Count - 1;
        var moved = _colliders[last];
        _colliders[c.Slot] = moved;
        moved.Slot = c.Slot;
        _colliders.RemoveAt(last);
        _sweep.Remove(c);
        StopTracking(c);
        c.Slot = -1;
        for (int i = _pairs.Count - 1; i >= 0; i--)
        {
            var pair = _pairs[i];
            if (!ReferenceEquals(pair.Zone, c) && !ReferenceEquals(pair.Other, c)) continue;
            RemovePairAt(i);
            if (pair.Entered) Deliver(new TriggerEvent(TriggerEventKind.Exit, pair.Key, pair.Zone, pair.Other));
        }
    }

    internal void Register(Rigidbody body)
    {
        if (body.Slot >= 0 && body.Slot < _bodies.Count && ReferenceEquals(_bodies[body.Slot], body)) return;
        body.Registry = this;
        body.Slot = _bodies.Count;
        _bodies.Add(body);
    }

    internal void Unregister(Rigidbody body)
    {
        if (body.Slot < 0 || body.Slot >= _bodies.Count || !ReferenceEquals(_bodies[body.Slot], body)) return;
        int last = _bodies.Count - 1;
        _bodies[body.Slot] = _bodies[last];
        _bodies[body.Slot].Slot = body.Slot;
        _bodies.RemoveAt(last);
        body.Slot = -1;
    }

    public void FixedStep(float fixedDeltaTime)
    {
        _step++;
        MoveBodies(fixedDeltaTime);
        FindOverlaps();
        CollectEvents();
        DeliverEvents();
    }

    private void MoveBodies(float dt)
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            var v = body.Velocity;
            if (v.X != 0f || v.Y != 0f || v.Z != 0f) body.Transform.Position += v * dt;
        }
    }

    private void FindOverlaps()
    {
        RefreshMoved();
        _sweep.Find(_found);
        var pairs = CollectionsMarshal.AsSpan(_pairs);
        foreach (long found in _found)
        {
            var zone = _colliders[(int)(found >> 32)];
            var other = _colliders[(int)(uint)found];
            long key = ((long)zone.Id << 32) | (uint)other.Id;
            if (_pairSlots.TryGetValue(key, out int slot))
            {
                pairs[slot].SeenStep = _step;
                continue;
            }

            _pairSlots.Add(key, _pairs.Count);
            _pairs.Add(new TriggerPair { Key = key, Zone = zone, Other = other, SeenStep = _step });
            pairs = CollectionsMarshal.AsSpan(_pairs);
        }
    }

    private void CollectEvents()
    {
        _events.Clear();
        var pairs = CollectionsMarshal.AsSpan(_pairs);
        for (int i = 0; i < pairs.Length; i++)
        {
            ref var pair = ref pairs[i];
            if (pair.SeenStep != _step) continue;
            var kind = pair.Entered ? TriggerEventKind.Stay : TriggerEventKind.Enter;
            pair.Entered = true;
            _events.Add(new TriggerEvent(kind, pair.Key, pair.Zone, pair.Other));
        }

        for (int i = _pairs.Count - 1; i >= 0; i--)
        {
            var pair = _pairs[i];
            if (pair.SeenStep == _step) continue;
            RemovePairAt(i);
            _events.Add(new TriggerEvent(TriggerEventKind.Exit, pair.Key, pair.Zone, pair.Other));
        }
    }

    private void DeliverEvents()
    {
        // Enters and stays first in pair order, exits after; a pair ended by a callback meanwhile is skipped.
        for (int pass = 0; pass < 3; pass++)
        {
            var kind = (TriggerEventKind)pass;
            for (int i = 0; i < _events.Count; i++)
            {
                var e = _events[i];
                if (e.Kind != kind) continue;
                if (kind != TriggerEventKind.Exit && !IsCurrent(e)) continue;
                Deliver(e);
            }
        }

        _events.Clear();
    }

    private bool IsCurrent(in TriggerEvent e) =>
        _pairSlots.TryGetValue(e.Key, out int slot) && ReferenceEquals(_pairs[slot].Zone, e.Zone) && ReferenceEquals(_pairs[slot].Other, e.Other);

    private void RemovePairAt(int index)
    {
        var key = _pairs[index].Key;
        int last = _pairs.Count - 1;
        if (index != last)
        {
            _pairs[index] = _pairs[last];
            _pairSlots[_pairs[index].Key] = index;
        }

        _pairs.RemoveAt(last);
        _pairSlots.Remove(key);
    }

    private static void Deliver(in TriggerEvent e)
    {
        DeliverTo(e.Zone.GameObject, e.Kind, e.Other);
        DeliverTo(e.Other.GameObject, e.Kind, e.Zone);
    }

    private static void DeliverTo(GameObject target, TriggerEventKind kind, Collider other)
    {
        // An object being switched off or destroyed no longer hears its own pairs end.
        if (!target.IsAlive || !target.ActiveInHierarchy || target.DestroyRequested) return;
        var components = target.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.EnabledState || c.Destroyed) continue;
            try
            {
                switch (kind)
                {
                    case TriggerEventKind.Enter when c is ITriggerEnterHandler enter:
                        enter.OnTriggerEnter(other);
                        break;
                    case TriggerEventKind.Stay when c is ITriggerStayHandler stay:
                        stay.OnTriggerStay(other);
                        break;
                    case TriggerEventKind.Exit when c is ITriggerExitHandler exit:
                        exit.OnTriggerExit(other);
                        break;
                }
            }
            catch (Exception ex)
            {
                World.ReportException(c, "OnTrigger" + kind, ex);
            }
        }
    }
}
