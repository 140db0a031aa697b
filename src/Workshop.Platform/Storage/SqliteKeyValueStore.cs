using Microsoft.Data.Sqlite;

namespace Workshop.Platform;

/// <summary>
/// The preferences store as an SQLite file. Reads come from memory, loaded at open; writes (deletes too) collect
/// in memory and reach the file at <see cref="Flush"/>, in one transaction. Disposing does not flush: the host
/// flushes when it wants writes kept.
/// A file that cannot be opened, fails its integrity check or has another layout is moved aside (never
/// overwritten), with an error in the log, and the store starts empty.
/// </summary>
public sealed class SqliteKeyValueStore : CachedKeyValueStore, IDisposable
{
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;

    private PreferencesFile? _file;
    private bool _reportedUnsaved;
    private bool _reportedFlushFailure;

    public SqliteKeyValueStore(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        _file = OpenOrStartFresh();
    }

    /// <summary>The full path of the store file.</summary>
    public string Path { get; }

    /// <summary>
    /// False when the store runs in memory only because no file could be opened even after moving the bad one
    /// aside (an unwritable folder, say). Flushes then keep nothing.
    /// </summary>
    public bool IsPersistent => _file is not null;

    public override void Flush()
    {
        if (!Cache.IsDirty) return;
        if (_file is null)
        {
            if (!_reportedUnsaved) Log.Current.Error($"Preferences: '{Path}' is not open; changes are kept in memory only.");
            _reportedUnsaved = true;
            Cache.MarkFlushed();
            return;
        }

        try
        {
            _file.Write(Cache);
            Cache.MarkFlushed();
            _reportedFlushFailure = false;
        }
        catch (SqliteException e)
        {
            // Stay dirty so the next flush tries again; say so once per run of failures, not every frame.
            if (!_reportedFlushFailure) Log.Current.Error($"Preferences: could not save to '{Path}': {e.Message}");
            _reportedFlushFailure = true;
        }
    }

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }

    private PreferencesFile? OpenOrStartFresh()
    {
        string reason;
        try
        {
            EnsureFolder();
            return PreferencesFile.Open(Path, Cache);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteBusy or SqliteLocked)
        {
            // Another process holds the file: it is not broken, so leave it where it is.
            Log.Current.Error($"Preferences: '{Path}' is in use ({e.Message}); running without saving.");
            return null;
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
        }

        Cache.Reset();
        if (!MoveAside(reason)) return null;
        try
        {
            return PreferencesFile.Open(Path, Cache);
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Current.Error($"Preferences: cannot create '{Path}' ({e.Message}); running without saving.");
            return null;
        }
    }

    private bool MoveAside(string reason)
    {
        if (!File.Exists(Path))
        {
            Log.Current.Error($"Preferences: cannot create '{Path}' ({reason}); running without saving.");
            return false;
        }

        try
        {
            var aside = CorruptFile.MoveAside(Path);
            Log.Current.Error(
                $"Preferences: '{Path}' is unusable ({reason}); moved it to '{aside}' and starting with empty preferences.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Current.Error(
                $"Preferences: '{Path}' is unusable ({reason}) and could not be moved aside ({e.Message}); running without saving.");
            return false;
        }
    }

    private void EnsureFolder()
    {
        var folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
    }
}
