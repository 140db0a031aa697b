namespace Workshop.Platform;

/// <summary>
/// The preferences store without a file, for tests and headless runs. Same rules as the SQLite store; a flush
/// only marks the store clean.
/// </summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly KeyValueCache _cache = new();

    public bool IsDirty => _cache.IsDirty;

    public bool HasKey(string key) => _cache.HasKey(key);

    public int GetInt(string key, int fallback = 0) => _cache.GetInt(key, fallback);

    public float GetFloat(string key, float fallback = 0f) => _cache.GetFloat(key, fallback);

    public string GetString(string key, string fallback = "") => _cache.GetString(key, fallback);

    public void SetInt(string key, int value) => _cache.SetInt(key, value);

    public void SetFloat(string key, float value) => _cache.SetFloat(key, value);

    public void SetString(string key, string value) => _cache.SetString(key, value);

    public void DeleteKey(string key) => _cache.DeleteKey(key);

    public void DeleteAll() => _cache.DeleteAll();

    public void Flush() => _cache.MarkFlushed();
}
