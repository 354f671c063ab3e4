namespace FixShine.Engine.Prefs;

/// <summary>
/// Preferences kept in a JSON file. Writes stay in memory until <see cref="Flush"/>, which saves
/// atomically (temp file, fsync, swap) and keeps the previous good file as <c>.bak</c>. A file it
/// could not read is kept under a dated name before anything is written over it, and a newer game's
/// save is never written over at all.
/// </summary>
public sealed partial class FilePreferenceStore : IPreferenceStore, IDisposable
{
    readonly string _path;
    readonly PreferenceEntries _entries;
    readonly object _gate = new();
    bool _dirty;
    // A main file that failed to load must not be rotated over the good backup.
    bool _mainIsGood;
    // A newer game's save, or a damaged one that could not be kept aside: nothing is written.
    readonly bool _readOnly;

    /// <summary>Opens the store at <paramref name="path"/>, recovering from damage; never throws on bad files.</summary>
    public FilePreferenceStore(string path)
    {
        _path = Path.GetFullPath(path);
        var notes = new List<string>();
        try { Directory.CreateDirectory(Path.GetDirectoryName(_path)!); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            notes.Add($"cannot create its folder ({e.Message})");
        }
        var loaded = PreferenceFileLoader.Load(_path, notes);
        _entries = loaded.Entries;
        _mainIsGood = loaded.MainIsGood;
        _dirty = loaded.NeedsRewrite;
        _readOnly = loaded.ReadOnly;
        if (loaded.Trouble is { } trouble) _troubles.Add(trouble);
    }

    /// <summary>Whether this run saves at all.</summary>
    public bool Saves => !_readOnly;

    /// <summary>Full path of the main file.</summary>
    public string FilePath => _path;

    /// <inheritdoc/>
    public int GetInt(string key) => GetInt(key, 0);

    /// <inheritdoc/>
    public int GetInt(string key, int fallback)
    {
        lock (_gate) return _entries.TryGetInt(key, out var value) ? value : fallback;
    }

    /// <inheritdoc/>
    public string GetString(string key, string fallback = "")
    {
        lock (_gate) return _entries.TryGetString(key, out var value) ? value : fallback;
    }

    /// <summary>Stores the integer, replacing any value under the key; durable at the next flush.</summary>
    public void SetInt(string key, int value) { lock (_gate) _dirty |= _entries.SetInt(key, value); }

    /// <summary>Stores the string, replacing any value under the key; durable at the next flush.</summary>
    public void SetString(string key, string value) { lock (_gate) _dirty |= _entries.SetString(key, value); }

    /// <summary>Whether the key holds a value of either type.</summary>
    public bool HasKey(string key) { lock (_gate) return _entries.Contains(key); }

    /// <summary>Removes the key's value, if any; durable at the next flush.</summary>
    public void DeleteKey(string key) { lock (_gate) _dirty |= _entries.Remove(key); }

    /// <summary>Removes every value; durable at the next flush.</summary>
    public void DeleteAll()
    {
        // Always dirty: the file may still hold entries that failed to load.
        lock (_gate) { _entries.Clear(); _dirty = true; }
    }

    /// <inheritdoc/>
    public IReadOnlyDictionary<string, int> IntegerEntries() { lock (_gate) return _entries.IntSnapshot(); }

    /// <inheritdoc/>
    public IReadOnlyDictionary<string, string> StringEntries() { lock (_gate) return _entries.StringSnapshot(); }

    /// <summary>Flushes pending writes.</summary>
    public void Dispose() => Flush();
}
