using System.Collections.Concurrent;

namespace Workshop.Platform;

/// <summary>
/// Work posted from any thread (service callbacks, async continuations) that runs on the main thread at a fixed
/// point of the next frame. Work posted while the queue drains waits for the frame after.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _queue = new();

    public int PendingCount => _queue.Count;

    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        _queue.Enqueue(work);
    }

    internal void Drain()
    {
        int count = _queue.Count;
        for (int i = 0; i < count && _queue.TryDequeue(out var work); i++)
        {
            try
            {
                work();
            }
            catch (Exception ex)
            {
                Log.Current.Error($"Exception in main-thread work: {ex}");
            }
        }
    }
}
