namespace FixShine.Engine.Prefs;

/// <summary>Saving: at once and waiting for the disk, or handed to a worker at a step's end.</summary>
public sealed partial class FilePreferenceStore
{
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
}
