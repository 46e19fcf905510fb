using Longshot.Engine.Diagnostics;

namespace Longshot.Engine.Preferences;

/// <summary>
/// Typed key-value preferences kept in SQLite at <c>&lt;data&gt;/prefs.db</c>.
/// <list type="bullet">
/// <item>A setter returns once its value is committed to disk; each key is written on its own, so two running
/// copies of the game that write different keys both keep them.</item>
/// <item>Reads are served from a cache that is dropped whenever another connection has committed anything
/// since the last read, so they never go stale and cost a few microseconds without allocating.</item>
/// <item>A read with the wrong type yields the default: <c>GetInt</c> of a key saved with <c>SetFloat</c>
/// returns the given default, as does <c>GetFloat</c> of an int key or <c>GetString</c> of either. Values are
/// never converted between types; <see cref="HasKey"/> is true whatever the type. A write that replaces a
/// value of another type says so in the log.</item>
/// <item>A damaged file is moved aside and a fresh store starts with every row that could still be read from it;
/// a failed write is logged, kept in memory for the rest of the run, and retried on the next write and on
/// <see cref="Save"/>.</item>
/// <item>A store whose file or folder cannot be written is opened read-only: the saved values are read, and
/// changes live in memory for the run only (said once in the log).</item>
/// </list>
/// Safe to call from any thread; calls are serialized.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    public const string FileName = "prefs.db";

    private readonly object _gate = new();
    private readonly Dictionary<string, StoredValue> _cache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, StoredValue> _unsaved = new(StringComparer.Ordinal);
    private PreferenceDatabase? _database;
    private bool _unsavedDeleteAll;
    private bool _dataVersionKnown;
    private long _dataVersion;
    private bool _readFailureReported;
    private bool _closedUseReported;

    private PreferenceStore(PreferenceDatabase database, string? filePath)
    {
        _database = database;
        FilePath = filePath;
        IsReadOnly = database.IsReadOnly;
    }

    /// <summary>The database file, or null for an in-memory store.</summary>
    public string? FilePath { get; }

    public bool IsPersistent => FilePath is not null;

    /// <summary>The saved values are read from the file, but changes are kept in memory only.</summary>
    public bool IsReadOnly { get; }

    /// <summary>
    /// Opens <c>prefs.db</c> in <paramref name="dataFolder"/>, creating the folder and file when missing.
    /// Never throws: a damaged file is moved aside and replaced by a fresh one holding what could be read from
    /// it; a file that cannot be written is opened read-only; a file that cannot be opened at all gives an
    /// in-memory store. Each is logged.
    /// </summary>
    public static PreferenceStore Open(string dataFolder) => Open(dataFolder, PreferenceStoreOptions.Default);

    /// <summary>A store that lives only as long as this object; nothing reaches the disk.</summary>
    public static PreferenceStore CreateInMemory() => new(PreferenceDatabase.OpenInMemory(), null);

    internal static PreferenceStore Open(string dataFolder, PreferenceStoreOptions options)
    {
        var path = Path.GetFullPath(Path.Combine(dataFolder, FileName));
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var store = new PreferenceStore(PreferenceDatabase.OpenFile(path, options), path);
            if (store.IsReadOnly) ReportReadOnly(path, "the file is read-only");
            return store;
        }
        catch (Exception ex) when (SqliteFailure.IsDamage(ex))
        {
            return ReplaceDamaged(path, ex, options);
        }
        catch (Exception ex) when (SqliteFailure.IsExpected(ex))
        {
            return OpenReadOnly(path, ex, options);
        }
    }

    // The folder or the file cannot be written (a read-only mount, a full disk, other permissions): the
    // player's saved values are still worth playing with.
    private static PreferenceStore OpenReadOnly(string path, Exception writeFailure, PreferenceStoreOptions options)
    {
        if (File.Exists(path))
        {
            try
            {
                var store = new PreferenceStore(PreferenceDatabase.OpenReadOnly(path, options), path);
                ReportReadOnly(path, writeFailure.Message);
                return store;
            }
            catch (Exception ex) when (SqliteFailure.IsExpected(ex))
            {
                Log.Error($"preference store {path} cannot be read either ({ex.Message})");
            }
        }
        Log.Error($"preference store {path} cannot be opened ({writeFailure.Message}); settings will not be kept after this run");
        return CreateInMemory();
    }

    private static void ReportReadOnly(string path, string reason) =>
        Log.Warning($"preference store {path} cannot be written ({reason}); playing with the saved values, changes will not be saved");

    public int GetInt(string key, int defaultValue = 0)
    {
        var value = Read(key);
        return value.Type == PreferenceType.Int ? value.Int : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        var value = Read(key);
        return value.Type == PreferenceType.Float ? value.Float : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        var value = Read(key);
        return value.Type == PreferenceType.String ? value.Text! : defaultValue;
    }

    public bool HasKey(string key) => Read(key).Exists;

    public void SetInt(string key, int value) => Write(key, StoredValue.OfInt(value));

    public void SetFloat(string key, float value) => Write(key, StoredValue.OfFloat(value));

    /// <summary>Stores <paramref name="value"/>; null is stored as the empty string.</summary>
    public void SetString(string key, string? value) => Write(key, StoredValue.OfString(value ?? ""));

    public void DeleteKey(string key) => Write(key, StoredValue.Missing);

    public void DeleteAll()
    {
        lock (_gate)
        {
            if (!IsOpen("DeleteAll")) return;
            // Whatever was waiting to be saved is void now.
            _unsaved.Clear();
            _cache.Clear();
            if (IsReadOnly)
            {
                _unsavedDeleteAll = true;
                return;
            }
            try
            {
                _database!.DeleteAll();
                _unsavedDeleteAll = false;
            }
            catch (Exception ex) when (SqliteFailure.IsExpected(ex))
            {
                _unsavedDeleteAll = true;
                Log.Error($"{Describe()}: cannot delete all keys ({ex.Message}); retrying on the next write");
            }
        }
    }

    /// <summary>
    /// Every setter already commits, so this only retries writes that failed earlier and folds the
    /// write-ahead log into the main file. Safe to call at any time, also after <see cref="Dispose"/>.
    /// </summary>
    public void Save()
    {
        lock (_gate)
        {
            if (_database is null || IsReadOnly) return;
            if (HasUnsaved && !TrySaveUnsaved())
            {
                Log.Error($"{Describe()}: {_unsaved.Count} values are still not saved");
            }
            try
            {
                _database.Checkpoint();
            }
            catch (Exception ex) when (SqliteFailure.IsExpected(ex))
            {
                Log.Warning($"{Describe()}: checkpoint failed ({ex.Message})");
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_database is null) return;
            if (HasUnsaved && !IsReadOnly && !TrySaveUnsaved())
            {
                Log.Error($"{Describe()}: closing with unsaved values, lost: {string.Join(", ", _unsaved.Keys)}");
            }
            _database.Dispose();
            _database = null;
            _cache.Clear();
            _unsaved.Clear();
        }
    }

    private bool HasUnsaved => _unsavedDeleteAll || _unsaved.Count > 0;

    private StoredValue Read(string key)
    {
        if (key is null) return NullKey();
        lock (_gate)
        {
            if (_unsaved.Count > 0 && _unsaved.TryGetValue(key, out var unsaved)) return unsaved;
            if (_unsavedDeleteAll) return StoredValue.Missing;
            if (!IsOpen("read")) return StoredValue.Missing;
            try
            {
                var value = ReadThroughCache(key);
                _readFailureReported = false;
                return value;
            }
            catch (Exception ex) when (SqliteFailure.IsExpected(ex))
            {
                if (!_readFailureReported)
                {
                    _readFailureReported = true;
                    Log.Error($"{Describe()}: cannot read '{key}' ({ex.Message}); using the last known values");
                }
                return _cache.TryGetValue(key, out var known) ? known : StoredValue.Missing;
            }
        }
    }

    private StoredValue ReadThroughCache(string key)
    {
        if (CacheIsCurrent() && _cache.TryGetValue(key, out var cached)) return cached;
        var value = _database!.Read(key);
        if (_dataVersionKnown) _cache[key] = value;
        return value;
    }

    /// <summary>
    /// Drops the cache when another connection committed since the last check. When the check cannot run,
    /// the cache is not trusted until it can.
    /// </summary>
    private bool CacheIsCurrent()
    {
        if (!_database!.TryReadDataVersion(out var version))
        {
            _dataVersionKnown = false;
            return false;
        }
        if (!_dataVersionKnown || version != _dataVersion)
        {
            _cache.Clear();
            _dataVersion = version;
            _dataVersionKnown = true;
        }
        return true;
    }

    private void Write(string key, StoredValue value)
    {
        if (key is null)
        {
            NullKey();
            return;
        }
        lock (_gate)
        {
            if (!IsOpen($"write of '{key}'")) return;
            // Also spares a disk sync for code that stores the same value every frame.
            var current = Current(key);
            if (current == value) return;
            if (current is { Exists: true } held && value.Exists && held.Type != value.Type)
            {
                Log.Warning($"{Describe()}: '{key}' held {Describe(held)}; replaced by {Describe(value)}");
            }
            if (IsReadOnly)
            {
                _unsaved[key] = value;
                return;
            }
            if (HasUnsaved) TrySaveUnsaved();
            if (!HasUnsaved)
            {
                try
                {
                    _database!.Write(key, value);
                    _cache[key] = value;
                    return;
                }
                catch (Exception ex) when (SqliteFailure.IsExpected(ex))
                {
                    Log.Error($"{Describe()}: cannot save '{key}' ({ex.Message}); keeping it in memory and retrying on the next write");
                }
            }
            // While earlier failures wait, new writes wait with them: a pending delete-all must not wipe them later.
            _unsaved[key] = value;
            _cache.Remove(key);
        }
    }

    /// <summary>What a read of <paramref name="key"/> would give now; null when the file cannot be read.</summary>
    private StoredValue? Current(string key)
    {
        if (_unsaved.TryGetValue(key, out var pending)) return pending;
        if (_unsavedDeleteAll) return StoredValue.Missing;
        try
        {
            return ReadThroughCache(key);
        }
        catch (Exception ex) when (SqliteFailure.IsExpected(ex))
        {
            return null;
        }
    }

    private static string Shortened(string text) => text.Length <= 40 ? text : text[..40] + "…";

    private static string Describe(StoredValue value) => value.Type switch
    {
        PreferenceType.Int => FormattableString.Invariant($"the int {value.Int}"),
        PreferenceType.Float => FormattableString.Invariant($"the float {value.Float}"),
        PreferenceType.String => $"the string \"{Shortened(value.Text!)}\"",
        _ => "a value this game cannot read",
    };

    private bool TrySaveUnsaved()
    {
        int count = _unsaved.Count;
        try
        {
            if (_unsavedDeleteAll)
            {
                _database!.DeleteAll();
                _unsavedDeleteAll = false;
                _cache.Clear();
            }
            foreach (var (key, value) in _unsaved.ToArray())
            {
                _database!.Write(key, value);
                _unsaved.Remove(key);
                _cache[key] = value;
            }
        }
        catch (Exception ex) when (SqliteFailure.IsExpected(ex))
        {
            return false;
        }
        if (count > 0) Log.Info($"{Describe()}: saved {count} values that had failed to save earlier");
        return true;
    }

    private bool IsOpen(string operation)
    {
        if (_database is not null) return true;
        if (!_closedUseReported)
        {
            _closedUseReported = true;
            Log.Error($"{Describe()}: {operation} after the store was closed; ignored");
        }
        return false;
    }

    private static StoredValue NullKey()
    {
        Log.Error("preference store: a null key was used; ignored");
        return StoredValue.Missing;
    }

    private string Describe() => $"preference store {FilePath ?? "(in memory)"}";

    private static PreferenceStore ReplaceDamaged(string path, Exception damage, PreferenceStoreOptions options)
    {
        string movedTo;
        try
        {
            movedTo = DamagedFileMover.MoveAside(path, DateTime.Now);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"preference store {path} is damaged ({damage.Message}) and cannot be moved aside ({ex.Message}); " +
                "settings will not be kept after this run");
            return CreateInMemory();
        }
        try
        {
            var database = PreferenceDatabase.OpenFile(path, options);
            int recovered = Recover(path, movedTo, database);
            Log.Error($"preference store {path} is damaged ({damage.Message}); moved it to {movedTo} and "
                + $"recovered {recovered} values from it, the rest start from defaults");
            return new PreferenceStore(database, path);
        }
        catch (Exception ex) when (SqliteFailure.IsExpected(ex))
        {
            Log.Error($"preference store {path} is damaged ({damage.Message}) and was moved to {movedTo}, but a new one "
                + $"cannot be created ({ex.Message}); settings will not be kept after this run");
            return CreateInMemory();
        }
    }

    // Copies every row still readable in the moved file into the fresh store, so only what was really lost is lost.
    private static int Recover(string path, string movedTo, PreferenceDatabase fresh)
    {
        var rows = ReadableRowRecovery.Read(movedTo);
        if (rows.Count == 0) return 0;
        try
        {
            fresh.WriteAll(rows);
            return rows.Count;
        }
        catch (Exception ex) when (SqliteFailure.IsExpected(ex))
        {
            Log.Error($"preference store {path}: the {rows.Count} values read back from {movedTo} cannot be saved ({ex.Message})");
            return 0;
        }
    }
}
