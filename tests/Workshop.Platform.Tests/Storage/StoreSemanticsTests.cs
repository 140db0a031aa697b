using Xunit;

namespace Workshop.Platform.Tests.Storage;

/// <summary>The rules both stores keep; each case runs against the memory store and the SQLite store.</summary>
public sealed class StoreSemanticsTests : IDisposable
{
    private readonly StoreKinds _stores = new();

    /// <summary>Values of every kind, with the edges a careless encoding would lose.</summary>
    internal static readonly object[] Values =
    [
        0, -1, int.MaxValue, int.MinValue,
        0.1f, -0f, float.MaxValue, float.Epsilon, float.NaN, float.NegativeInfinity, 123456.79f,
        "", "Money", "héllo ✂ 漢字", "line\nbreak", "'; DROP TABLE prefs; --",
    ];

    public static TheoryData<string, object> TypedValues
    {
        get
        {
            var data = new TheoryData<string, object>();
            foreach (var kind in new[] { StoreKinds.Memory, StoreKinds.Sqlite })
            {
                foreach (var value in Values) data.Add(kind, value);
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(TypedValues))]
    public void A_value_reads_back_exactly_as_written(string kind, object value)
    {
        var store = _stores.Open(kind);

        Write(store, "key", value);

        Assert.True(store.HasKey("key"));
        AssertHolds(store, "key", value);
    }

    [Theory]
    [MemberData(nameof(StoreKinds.All), MemberType = typeof(StoreKinds))]
    public void A_missing_key_reads_as_the_fallback(string kind)
    {
        var store = _stores.Open(kind);

        Assert.False(store.HasKey("absent"));
        Assert.Equal(7, store.GetInt("absent", 7));
        Assert.Equal(2.5f, store.GetFloat("absent", 2.5f));
        Assert.Equal("fallback", store.GetString("absent", "fallback"));
        Assert.Equal(0, store.GetInt("absent"));
        Assert.Equal(0f, store.GetFloat("absent"));
        Assert.Equal("", store.GetString("absent"));
        Assert.False(store.IsDirty);
        Assert.False(store.HasKey("absent"));
    }

    public static TheoryData<string, string, string> KindMismatches
    {
        get
        {
            var data = new TheoryData<string, string, string>();
            var kinds = new[] { "int", "float", "text" };
            foreach (var store in new[] { StoreKinds.Memory, StoreKinds.Sqlite })
            {
                foreach (var written in kinds)
                {
                    foreach (var read in kinds.Where(k => k != written)) data.Add(store, written, read);
                }
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(KindMismatches))]
    public void Reading_as_another_kind_gives_the_fallback_and_writes_nothing(string kind, string written, string read)
    {
        var store = _stores.Open(kind);
        object value = written switch { "int" => 42, "float" => 4.5f, _ => "text" };
        Write(store, "key", value);
        store.Flush();

        switch (read)
        {
            case "int": Assert.Equal(-3, store.GetInt("key", -3)); break;
            case "float": Assert.Equal(-3.5f, store.GetFloat("key", -3.5f)); break;
            default: Assert.Equal("fallback", store.GetString("key", "fallback")); break;
        }

        Assert.False(store.IsDirty);
        AssertHolds(store, "key", value);
    }

    [Theory]
    [MemberData(nameof(StoreKinds.All), MemberType = typeof(StoreKinds))]
    public void Writing_another_kind_replaces_the_value(string kind)
    {
        var store = _stores.Open(kind);
        store.SetInt("key", 1);

        store.SetString("key", "one");

        Assert.Equal("one", store.GetString("key"));
        Assert.Equal(-1, store.GetInt("key", -1));
    }

    [Theory]
    [MemberData(nameof(StoreKinds.All), MemberType = typeof(StoreKinds))]
    public void Deleting_a_key_removes_only_that_key(string kind)
    {
        var store = _stores.Open(kind);
        store.SetInt("a", 1);
        store.SetFloat("b", 2f);
        store.Flush();

        store.DeleteKey("a");

        Assert.False(store.HasKey("a"));
        Assert.Equal(9, store.GetInt("a", 9));
        Assert.Equal(2f, store.GetFloat("b"));
        Assert.True(store.IsDirty);
    }

    [Theory]
    [MemberData(nameof(StoreKinds.All), MemberType = typeof(StoreKinds))]
    public void Deleting_all_empties_the_store_and_later_writes_stand(string kind)
    {
        var store = _stores.Open(kind);
        store.SetInt("a", 1);
        store.SetString("b", "x");
        store.Flush();

        store.DeleteAll();
        store.SetInt("c", 3);

        Assert.False(store.HasKey("a"));
        Assert.False(store.HasKey("b"));
        Assert.Equal(3, store.GetInt("c"));
        Assert.True(store.IsDirty);
    }

    /// <summary>Steps, comma-separated, from a fresh store holding "old" = 1 (flushed); then whether it is dirty.</summary>
    public static TheoryData<string, string, bool> DirtyScripts
    {
        get
        {
            var data = new TheoryData<string, string, bool>();
            (string Script, bool Dirty)[] scripts =
            [
                ("", false),
                ("set", true),
                ("set,flush", false),
                ("set,flush,set", true),
                ("set-same", true),
                ("read", false),
                ("read-other-kind", false),
                ("read-missing", false),
                ("has", false),
                ("delete", true),
                ("delete,flush", false),
                ("delete-missing", false),
                ("delete-all", true),
                ("delete-all,flush,delete-all", false),
                ("flush", false),
            ];
            foreach (var kind in new[] { StoreKinds.Memory, StoreKinds.Sqlite })
            {
                foreach (var (script, dirty) in scripts) data.Add(kind, script, dirty);
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(DirtyScripts))]
    public void IsDirty_tells_whether_anything_was_written_since_the_last_flush(string kind, string script, bool dirty)
    {
        var store = _stores.Open(kind);
        store.SetInt("old", 1);
        store.Flush();

        foreach (var step in script.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (step)
            {
                case "set": store.SetInt("new", 2); break;
                case "set-same": store.SetInt("old", 1); break;
                case "read": store.GetInt("old"); break;
                case "read-other-kind": store.GetString("old"); break;
                case "read-missing": store.GetFloat("missing", 1f); break;
                case "has": store.HasKey("missing"); break;
                case "delete": store.DeleteKey("old"); break;
                case "delete-missing": store.DeleteKey("missing"); break;
                case "delete-all": store.DeleteAll(); break;
                case "flush": store.Flush(); break;
                default: throw new ArgumentException($"unknown step {step}");
            }
        }

        Assert.Equal(dirty, store.IsDirty);
    }

    public void Dispose() => _stores.Dispose();

    internal static void Write(IKeyValueStore store, string key, object value)
    {
        switch (value)
        {
            case int number: store.SetInt(key, number); break;
            case float real: store.SetFloat(key, real); break;
            case string text: store.SetString(key, text); break;
            default: throw new ArgumentException($"no store kind for {value.GetType()}");
        }
    }

    internal static void AssertHolds(IKeyValueStore store, string key, object value)
    {
        switch (value)
        {
            case int number:
                Assert.Equal(number, store.GetInt(key, number ^ 1));
                break;
            case float real:
                // Bits, not ==: NaN and -0 must come back as themselves.
                Assert.Equal(BitConverter.SingleToInt32Bits(real), BitConverter.SingleToInt32Bits(store.GetFloat(key, 1f)));
                break;
            case string text:
                Assert.Equal(text, store.GetString(key, text + "?"));
                break;
        }
    }
}
