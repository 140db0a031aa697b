using Microsoft.Data.Sqlite;
using Xunit;

namespace Workshop.Platform.Tests.Storage;

/// <summary>What reaches the file, and when.</summary>
public sealed class SqliteStoreFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string StorePath => _folder.File(DataFolder.PreferencesFileName);

    public static TheoryData<object> Values => new(StoreSemanticsTests.Values);

    [Theory]
    [MemberData(nameof(Values))]
    public void A_flushed_value_survives_reopening_exactly(object value)
    {
        using (var store = new SqliteKeyValueStore(StorePath))
        {
            StoreSemanticsTests.Write(store, "key", value);
            store.Flush();
        }

        using var reopened = new SqliteKeyValueStore(StorePath);
        StoreSemanticsTests.AssertHolds(reopened, "key", value);
        Assert.False(reopened.IsDirty);
    }

    /// <summary>A change made after "a" = 1 and "b" = "x" were flushed, and what the file then holds.</summary>
    public static TheoryData<string, string> Changes => new()
    {
        { "set a 2", "a=2 b=x" },
        { "set c 3", "a=1 b=x c=3" },
        { "delete a", "b=x" },
        { "delete all", "" },
        { "delete all, set c 3", "c=3" },
        { "set a text", "a=text b=x" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_reaches_the_file_only_when_flushed(string change, string afterFlush)
    {
        foreach (var flush in new[] { false, true })
        {
            using (var store = new SqliteKeyValueStore(StorePath))
            {
                store.DeleteAll();
                store.SetInt("a", 1);
                store.SetString("b", "x");
                store.Flush();
                Apply(store, change);
                if (flush) store.Flush();
            }

            using var reopened = new SqliteKeyValueStore(StorePath);
            Assert.Equal(flush ? afterFlush : "a=1 b=x", Contents(reopened));
        }
    }

    [Fact]
    public void The_file_uses_write_ahead_logging()
    {
        using (var store = new SqliteKeyValueStore(StorePath))
        {
            store.SetInt("a", 1);
            store.Flush();
        }

        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode";
        Assert.Equal("wal", command.ExecuteScalar());
    }

    [Fact]
    public void A_missing_folder_is_created()
    {
        var path = Path.Combine(_folder.Path, "nested", "deeper", DataFolder.PreferencesFileName);

        using (var store = new SqliteKeyValueStore(path))
        {
            store.SetInt("a", 5);
            store.Flush();
            Assert.True(store.IsPersistent);
        }

        using var reopened = new SqliteKeyValueStore(path);
        Assert.Equal(5, reopened.GetInt("a"));
    }

    [Fact]
    public void Rows_that_do_not_fit_their_kind_are_skipped_and_the_rest_load()
    {
        using (var store = new SqliteKeyValueStore(StorePath))
        {
            store.SetInt("good", 1);
            store.Flush();
        }

        using (var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // Unknown kind, text under the int kind, an int past 32 bits, a blob under the text kind.
            command.CommandText =
                "INSERT INTO prefs VALUES ('unknown', 9, 1), ('textAsInt', 1, 'x'), ('huge', 1, 5000000000), " +
                "('blob', 3, x'00ff')";
            command.ExecuteNonQuery();
        }

        using var reopened = new SqliteKeyValueStore(StorePath);

        Assert.Equal("good=1", Contents(reopened, "good", "unknown", "textAsInt", "huge", "blob"));
        Assert.True(reopened.IsPersistent);
    }

    public void Dispose() => _folder.Dispose();

    private static void Apply(IKeyValueStore store, string change)
    {
        foreach (var step in change.Split(", "))
        {
            var words = step.Split(' ');
            switch (words)
            {
                case ["set", var key, var value] when int.TryParse(value, out var number): store.SetInt(key, number); break;
                case ["set", var key, var value]: store.SetString(key, value); break;
                case ["delete", "all"]: store.DeleteAll(); break;
                case ["delete", var key]: store.DeleteKey(key); break;
                default: throw new ArgumentException($"unknown change {step}");
            }
        }
    }

    /// <summary>The keys present among <paramref name="keys"/> as "key=value", int first, then text.</summary>
    private static string Contents(IKeyValueStore store, params string[] keys)
    {
        if (keys.Length == 0) keys = ["a", "b", "c"];
        return string.Join(" ", keys.Where(store.HasKey).Select(key => $"{key}={ValueText(store, key)}"));
    }

    private static string ValueText(IKeyValueStore store, string key)
    {
        var number = store.GetInt(key, int.MinValue);
        return number != int.MinValue
            ? number.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : store.GetString(key, "?");
    }
}
