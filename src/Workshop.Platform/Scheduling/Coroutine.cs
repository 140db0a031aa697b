using System.Collections;

namespace Workshop.Platform;

/// <summary>Handle of a running timed sequence; stop it through its owner or the scheduler.</summary>
public sealed class Coroutine
{
    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    internal Component Owner { get; }

    internal Stack<IEnumerator> Stack { get; } = new();

    internal WaitKind Wait { get; set; }

    internal double Due { get; set; }

    internal Func<bool>? Condition { get; set; }

    internal Coroutine? Awaited { get; set; }

    /// <summary>Frame on which the current wait was armed; no wait resolves on that same frame.</summary>
    internal int ArmedFrame { get; set; }

    internal long ArmedTick { get; set; }

    internal long Sequence { get; set; }

    public bool IsRunning { get; internal set; } = true;
}
