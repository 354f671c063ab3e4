using FixShine.Engine.Logging;

namespace FixShine.Engine.Prefs;

/// <summary>
/// Preferences kept in a JSON file. Writes stay in memory until <see cref="Flush"/>, which saves
/// atomically (temp file, fsync, swap) and keeps the previous good file as <c>.bak</c>. A file it
/// could not read is kept under a dated name before anything is written over it, and a newer game's
/// save is never written over at all.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore, IDisposable
{
    readonly string _path;
    readonly PreferenceEntries _entries;
    readonly object _gate = new();
    bool _dirty;
    // A main file that failed to load must not be rotated over the good backup.
    bool _mainIsGood;
    // One warning per run of failed saves; the world retries every frame.
    bool _lastSaveFailed;
    // A newer game's save, or a damaged one that could not be kept aside: nothing is written.
    readonly bool _readOnly;
    readonly List<SaveTrouble> _troubles = new();
    Action<SaveTrouble>? _report;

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

    /// <summary>Sends what the player should hear about the save to <paramref name="report"/>; troubles found before the call are sent at once.</summary>
    public void ReportTroubleTo(Action<SaveTrouble> report)
    {
        SaveTrouble[] earlier;
        lock (_gate)
        {
            _report = report;
            earlier = _troubles.ToArray();
            _troubles.Clear();
        }
        foreach (var trouble in earlier) report(trouble);
    }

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

    /// <summary>
    /// Saves if anything changed. A failed save is logged once, kept dirty and retried on the next call,
    /// so a locked or full disk never takes the game down. Waits for any save still being written.
    /// </summary>
    public void Flush()
    {
        _writer?.WaitIdle();
        TakeBackgroundOutcome();
        if (TakeChanges() is not { } snapshot) return;
        try
        {
            WriteFile(snapshot);
            Saved();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lock (_gate) _dirty = true;
            Failed(e);
        }
    }

    /// <summary>
    /// With <see cref="WritesInBackground"/>: takes what changed as it stands now (one consistent state)
    /// and has a worker write it the same atomic way, without waiting for the disk; a failure is told
    /// and retried from the next call on. Otherwise the same as <see cref="Flush"/>.
    /// </summary>
    public void FlushInBackground()
    {
        if (_writer == null) { Flush(); return; }
        TakeBackgroundOutcome();
        if (TakeChanges() is { } snapshot) _writer.Hand(snapshot);
    }

    /// <summary>The whole save as it stands, marked written, or null when there is nothing to write.</summary>
    byte[]? TakeChanges()
    {
        lock (_gate)
        {
            if (!_dirty || _readOnly) return null;
            var snapshot = PreferenceJson.Write(_entries);
            _dirty = false;
            return snapshot;
        }
    }

    /// <summary>
    /// Step-end saves go to a worker (<see cref="FlushInBackground"/>): the windowed game, where an
    /// fsync in a frame is a visible hitch. Explicit flushes still wait for the disk.
    /// </summary>
    public bool WritesInBackground
    {
        get => _writer != null;
        init => _writer = value ? new SaveWriter(WriteFile) : null;
    }

    readonly SaveWriter? _writer;
    // The file and whether it may be rotated to the backup: the worker's saves and a flush's in turn.
    readonly object _fileGate = new();

    void WriteFile(byte[] snapshot)
    {
        lock (_fileGate)
        {
            AtomicFileWriter.Write(_path, snapshot, keepBackup: _mainIsGood);
            _mainIsGood = true;
        }
    }

    /// <summary>What the worker's last save gave, told on the game's thread; a failed one is retried from memory.</summary>
    void TakeBackgroundOutcome()
    {
        if (_writer?.TakeOutcome() is not (true, var failure)) return;
        if (failure == null) { Saved(); return; }
        lock (_gate) _dirty = true;
        Failed(failure);
    }

    void Saved()
    {
        if (_lastSaveFailed) Log.Info($"Preferences at {_path}: saving works again.");
        _lastSaveFailed = false;
    }

    void Failed(Exception e)
    {
        if (_lastSaveFailed) return;
        _lastSaveFailed = true;
        Log.Warn($"Preferences at {_path}: save failed, will retry ({e.Message}).");
        Report(new SaveTrouble(SaveTroubleKind.SaveFailing));
    }

    // Outside the lock: the receiver may read the store.
    void Report(SaveTrouble trouble)
    {
        Action<SaveTrouble>? report;
        lock (_gate)
        {
            report = _report;
            if (report == null) _troubles.Add(trouble);
        }
        report?.Invoke(trouble);
    }

    /// <inheritdoc/>
    public IReadOnlyDictionary<string, int> IntegerEntries() { lock (_gate) return _entries.IntSnapshot(); }

    /// <inheritdoc/>
    public IReadOnlyDictionary<string, string> StringEntries() { lock (_gate) return _entries.StringSnapshot(); }

    /// <summary>Flushes pending writes.</summary>
    public void Dispose() => Flush();
}
