namespace Workshop.Platform;

/// <summary>
/// The preferences store without a file, for tests and headless runs. Same rules as the SQLite store; a flush
/// only marks the store clean.
/// </summary>
public sealed class MemoryKeyValueStore : CachedKeyValueStore
{
    public override void Flush() => Cache.MarkFlushed();
}
