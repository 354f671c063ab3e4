namespace FixShine.Engine.Prefs;

/// <summary>
/// Writes a store's snapshots on a worker, one at a time and in order, so the game's thread never
/// waits for the disk at a step's end. A snapshot handed in while one is being written waits; a
/// newer one replaces it (it holds everything the older held). What the last write gave (done, or
/// why not) is kept for the game's thread to take.
/// </summary>
public sealed class SaveWriter
{
    readonly object _gate = new();
    readonly Action<byte[]> _write;
    byte[]? _next;
    bool _busy;
    Task _running = Task.CompletedTask;
    (bool New, Exception? Failure) _outcome;

    /// <param name="write">Writes one snapshot durably, or throws.</param>
    public SaveWriter(Action<byte[]> write) => _write = write;

    /// <summary>Queues the snapshot; starts the worker unless it is already writing.</summary>
    public void Hand(byte[] snapshot)
    {
        lock (_gate)
        {
            _next = snapshot;
            if (_busy) return;
            _busy = true;
            _running = Task.Run(Drain);
        }
    }

    void Drain()
    {
        while (true)
        {
            byte[] snapshot;
            lock (_gate)
            {
                if (_next == null) { _busy = false; return; }
                snapshot = _next;
                _next = null;
            }
            Exception? failure = null;
            // Any fault is that save's failure, told and retried: a worker that died here would leave the
            // store believing it saves while every later snapshot waited for nobody.
            try { _write(snapshot); }
            catch (Exception e) { failure = e; }
            lock (_gate) _outcome = (true, failure);
        }
    }

    /// <summary>Returns once every snapshot handed in is written (or failed).</summary>
    public void WaitIdle()
    {
        while (true)
        {
            Task running;
            lock (_gate)
            {
                if (!_busy) return;
                running = _running;
            }
            running.Wait();
        }
    }

    /// <summary>The outcome of the writes since the last call: null when none ended, else the failure of the last (null: it worked).</summary>
    public (bool Ended, Exception? Failure) TakeOutcome()
    {
        lock (_gate)
        {
            var outcome = _outcome;
            _outcome = default;
            return outcome;
        }
    }
}
