using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Workshop.Platform;

/// <summary>
/// Runs timed sequences and timed calls for one world. Every entry has an owning component; sequences are dropped
/// when the owner's object is deactivated or destroyed, timed calls when the owner is destroyed.
/// Due times are absolute on their clock, and nothing armed on a frame resolves on that same frame.
/// </summary>
public sealed class Scheduler
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> MethodCache = new();
    private static readonly Comparison<Coroutine> ByDueRoutine = (a, b) =>
        a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence);

    private static readonly Comparison<TimedCall> ByDueCall = (a, b) =>
        a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence);

    private static readonly Predicate<Coroutine> IsFinished = c => !c.IsRunning;
    private static readonly Predicate<TimedCall> IsCancelled = c => c.Cancelled;

    private readonly World _world;
    private readonly List<Coroutine> _routines = new();
    private readonly List<Coroutine> _ready = new();
    private readonly List<TimedCall> _calls = new();
    private readonly List<TimedCall> _readyCalls = new();
    private long _sequence;
    private long _tick;

    internal Scheduler(World world) => _world = world;

    public int RunningCount => _routines.Count;

    public int PendingCallCount => _calls.Count;

    private GameClock Clock => _world.Clock;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var co = new Coroutine(owner, routine) { Sequence = ++_sequence };
        if (!owner.IsAlive || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Current.Warning($"Coroutine couldn't be started because the game object '{DescribeOwner(owner)}' is inactive.");
            co.IsRunning = false;
            return co;
        }

        _routines.Add(co);
        Step(co);
        return co;
    }

    internal void Stop(Coroutine? routine)
    {
        if (routine is not null) routine.IsRunning = false;
    }

    internal void StopAll(Component owner)
    {
        foreach (var co in _routines)
        {
            if (co.Owner == owner) co.IsRunning = false;
        }
    }

    /// <summary>Drops every sequence whose owner lives on this object; called when it stops being active.</summary>
    internal void DropSequencesOf(GameObject gameObject)
    {
        if (_routines.Count == 0) return;
        foreach (var co in _routines)
        {
            if (co.Owner.GameObject == gameObject) co.IsRunning = false;
        }
    }

    internal void DropCallsOf(Component owner)
    {
        foreach (var call in _calls)
        {
            if (call.Owner == owner) call.Cancelled = true;
        }
    }

    internal void Invoke(Component owner, string methodName, float delay, float rate)
    {
        var method = ResolveMethod(owner.GetType(), methodName);
        if (method is null)
        {
            var message = $"Trying to Invoke method: {owner.GetType().Name}.{methodName} couldn't be called.";
            Log.Current.Error(message);
            throw new MissingMethodException(message);
        }

        _calls.Add(new TimedCall
        {
            Owner = owner,
            MethodName = methodName,
            Method = method,
            Due = Clock.Time + Math.Max(0f, delay),
            Rate = rate,
            ArmedFrame = Clock.FrameCount,
            Sequence = ++_sequence,
        });
    }

    internal void CancelInvoke(Component owner, string? methodName)
    {
        foreach (var call in _calls)
        {
            if (call.Owner == owner && (methodName is null || call.MethodName == methodName)) call.Cancelled = true;
        }
    }

    internal bool IsInvoking(Component owner, string methodName)
    {
        foreach (var call in _calls)
        {
            if (!call.Cancelled && call.Owner == owner && call.MethodName == methodName) return true;
        }

        return false;
    }

    /// <summary>Resumes every sequence and timed call whose time has come (frame step 4).</summary>
    internal void RunDue()
    {
        _tick++;
        int frame = Clock.FrameCount;
        _ready.Clear();
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var co = _routines[i];
            if (co.IsRunning && co.Wait != WaitKind.EndOfFrame && IsReady(co, frame)) _ready.Add(co);
        }

        _ready.Sort(ByDueRoutine);
        foreach (var co in _ready)
        {
            if (co.IsRunning) Step(co);
        }

        _ready.Clear();
        RunDueCalls(frame);
        _routines.RemoveAll(IsFinished);
    }

    /// <summary>Resumes sequences waiting for the end of this frame (frame step 6).</summary>
    internal void RunEndOfFrame()
    {
        long eofTick = ++_tick;
        _ready.Clear();
        foreach (var co in _routines)
        {
            if (co.IsRunning && co.Wait == WaitKind.EndOfFrame && co.ArmedTick < eofTick) _ready.Add(co);
        }

        foreach (var co in _ready)
        {
            if (co.IsRunning) Step(co);
        }

        _ready.Clear();
        _routines.RemoveAll(IsFinished);
    }

    private void RunDueCalls(int frame)
    {
        _readyCalls.Clear();
        int count = _calls.Count;
        for (int i = 0; i < count; i++)
        {
            var call = _calls[i];
            if (call.Cancelled) continue;
            if (!call.Owner.IsAlive)
            {
                call.Cancelled = true;
                continue;
            }

            if (frame > call.ArmedFrame && Clock.Time >= call.Due) _readyCalls.Add(call);
        }

        _readyCalls.Sort(ByDueCall);
        foreach (var call in _readyCalls)
        {
            if (call.Cancelled) continue;
            if (call.Rate < 0f) call.Cancelled = true;
            else
            {
                // A repeating call keeps its phase; a zero rate repeats every frame.
                call.Due = call.Rate > 0f ? call.Due + call.Rate : Clock.Time;
                call.ArmedFrame = frame;
            }

            try
            {
                call.Method.Invoke(call.Owner, null);
            }
            catch (TargetInvocationException ex)
            {
                World.ReportException(call.Owner, call.MethodName, ex.InnerException ?? ex);
            }
        }

        _readyCalls.Clear();
        _calls.RemoveAll(IsCancelled);
    }

    private bool IsReady(Coroutine co, int frame)
    {
        switch (co.Wait)
        {
            case WaitKind.NextFrame:
                return frame > co.ArmedFrame;
            case WaitKind.GameSeconds:
                return frame > co.ArmedFrame && Clock.Time >= co.Due;
            case WaitKind.RealSeconds:
                return frame > co.ArmedFrame && Clock.RealTime >= co.Due;
            case WaitKind.Until:
            case WaitKind.While:
                if (frame <= co.ArmedFrame) return false;
                try
                {
                    bool holds = co.Condition!();
                    return co.Wait == WaitKind.Until ? holds : !holds;
                }
                catch (Exception ex)
                {
                    World.ReportException(co.Owner, "coroutine condition", ex);
                    co.IsRunning = false;
                    return false;
                }

            case WaitKind.Routine:
                return co.ArmedTick < _tick && (co.Awaited is null || !co.Awaited.IsRunning);
            default:
                return false;
        }
    }

    private void Step(Coroutine co)
    {
        while (co.IsRunning)
        {
            var top = co.Top;
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                World.ReportException(co.Owner, "coroutine", ex);
                co.IsRunning = false;
                return;
            }

            if (!co.IsRunning) return;
            if (!moved)
            {
                if (co.Leave()) continue;
                co.IsRunning = false;
                return;
            }

            if (Arm(co, top.Current)) return;
        }
    }

    /// <summary>Records what the sequence waits for; false when it should go on at once (a nested sequence).</summary>
    private bool Arm(Coroutine co, object? yielded)
    {
        co.ArmedFrame = Clock.FrameCount;
        co.ArmedTick = _tick;
        co.Condition = null;
        co.Awaited = null;
        co.Due = Clock.Time;
        switch (yielded)
        {
            case WaitForSeconds w:
                co.Wait = WaitKind.GameSeconds;
                co.Due = Clock.Time + w.Seconds;
                return true;
            case WaitForSecondsRealtime r:
                co.Wait = WaitKind.RealSeconds;
                co.Due = Clock.RealTime + r.Seconds;
                return true;
            case WaitUntil u:
                co.Wait = WaitKind.Until;
                co.Condition = u.Condition;
                return true;
            case WaitWhile w:
                co.Wait = WaitKind.While;
                co.Condition = w.Condition;
                return true;
            case WaitForEndOfFrame:
                co.Wait = WaitKind.EndOfFrame;
                return true;
            case IEnumerator nested:
                co.Enter(nested);
                return false;
            case Coroutine other:
                co.Wait = WaitKind.Routine;
                co.Awaited = other;
                return true;
            default:
                co.Wait = WaitKind.NextFrame;
                return true;
        }
    }

    private static MethodInfo? ResolveMethod(Type type, string name) =>
        MethodCache.GetOrAdd((type, name), static key =>
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            for (var t = key.Item1; t is not null; t = t.BaseType)
            {
                var m = t.GetMethod(key.Item2, flags, Type.EmptyTypes);
                if (m is not null) return m;
            }

            return null;
        });

    private static string DescribeOwner(Component owner) => owner.IsAlive ? owner.GameObject.Path : owner.GetType().Name;
}
