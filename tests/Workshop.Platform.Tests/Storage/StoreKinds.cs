using Xunit;

namespace Workshop.Platform.Tests.Storage;

/// <summary>Opens either store by name, so one table of cases covers both.</summary>
internal sealed class StoreKinds : IDisposable
{
    public const string Memory = "memory";
    public const string Sqlite = "sqlite";

    private readonly TempFolder _folder = new();
    private readonly List<IDisposable> _open = new();

    public static TheoryData<string> All => new() { Memory, Sqlite };

    public string SqlitePath => _folder.File(DataFolder.PreferencesFileName);

    public IKeyValueStore Open(string kind)
    {
        if (kind == Memory) return new MemoryKeyValueStore();
        var store = new SqliteKeyValueStore(SqlitePath);
        _open.Add(store);
        return store;
    }

    public void Dispose()
    {
        foreach (var store in _open) store.Dispose();
        _folder.Dispose();
    }
}
