using System.Collections;

namespace Workshop.Platform;

/// <summary>Handle of a running timed sequence; stop it through its owner or the scheduler.</summary>
public sealed class Coroutine
{
    // The sequences waiting for a nested one to end, innermost last; made only when a sequence yields another.
    private Stack<IEnumerator>? _callers;

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Top = routine;
    }

    internal Component Owner { get; }

    /// <summary>The innermost sequence: the one that runs next.</summary>
    internal IEnumerator Top { get; private set; }

    internal WaitKind Wait { get; set; }

    internal double Due { get; set; }

    internal Func<bool>? Condition { get; set; }

    internal Coroutine? Awaited { get; set; }

    /// <summary>Frame on which the current wait was armed; no wait resolves on that same frame.</summary>
    internal int ArmedFrame { get; set; }

    internal long ArmedTick { get; set; }

    internal long Sequence { get; set; }

    public bool IsRunning { get; internal set; } = true;

    /// <summary>Runs <paramref name="nested"/> to its end before the current sequence goes on.</summary>
    internal void Enter(IEnumerator nested)
    {
        (_callers ??= new()).Push(Top);
        Top = nested;
    }

    /// <summary>The innermost sequence has ended: its caller goes on. False when it was the outermost.</summary>
    internal bool Leave()
    {
        if (_callers is not { Count: > 0 }) return false;
        Top = _callers.Pop();
        return true;
    }
}
