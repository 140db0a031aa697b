using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Workshop.Platform;

namespace Workshop.Benchmarks.Storage;

/// <summary>
/// The preferences store on a real temp file: a flush after every write (the host flushes each frame that
/// wrote) and many writes with one flush (a big save at quit).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 2, iterationCount: 10)]
public class StoreBenchmarks
{
    private const int FlushCycles = 10_000;
    private const int BulkSets = 100_000;

    private string[] _keys = [];
    private string _folder = "";
    private SqliteKeyValueStore? _store;

    [GlobalSetup]
    public void CreateKeys() => _keys = Enumerable.Range(0, BulkSets).Select(i => $"k{i}").ToArray();

    [IterationSetup]
    public void OpenFreshStore()
    {
        _folder = Path.Combine(Path.GetTempPath(), "workshop-bench-" + Guid.NewGuid().ToString("N"));
        _store = new SqliteKeyValueStore(Path.Combine(_folder, DataFolder.PreferencesFileName));
    }

    [IterationCleanup]
    public void DeleteStore()
    {
        _store?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(OperationsPerInvoke = FlushCycles)]
    public void SetThenFlush()
    {
        var store = _store!;
        for (var i = 0; i < FlushCycles; i++)
        {
            store.SetInt("Money", i);
            store.Flush();
        }
    }

    [Benchmark]
    public void ManySetsOneFlush()
    {
        var store = _store!;
        for (var i = 0; i < BulkSets; i++) store.SetInt(_keys[i], i);
        store.Flush();
    }
}
