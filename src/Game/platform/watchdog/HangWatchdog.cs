using System.Diagnostics;

namespace FixShine.Game.Platform.Watchdog;

/// <summary>
/// A thread that looks at every watched main loop each check interval and reports the loops that
/// have been silent longer than the timeout: to the loop's own log, then to the hang handler. It
/// never stops the game.
/// </summary>
public sealed class HangWatchdog(TimeSpan timeout, TimeSpan checkInterval, Action onHang) : IDisposable
{
    readonly List<MainLoopHeartbeat> _loops = new();
    readonly ManualResetEventSlim _stop = new();
    Thread? _thread;

    public TimeSpan Timeout => timeout;
    public TimeSpan CheckInterval => checkInterval;

    public void Watch(MainLoopHeartbeat loop)
    {
        lock (_loops) if (!_loops.Contains(loop)) _loops.Add(loop);
    }

    /// <summary>Starts the checking thread; a second start does nothing.</summary>
    public void Start()
    {
        lock (_loops)
        {
            if (_thread != null) return;
            _thread = new Thread(Run) { IsBackground = true, Name = "Hang watchdog" };
            // Started by whichever world came first, it must not carry that world's flow (its log, its services).
            using (ExecutionContext.SuppressFlow()) _thread.Start();
        }
    }

    /// <summary>One look at every loop at the time stamp; the thread calls it each interval.</summary>
    public void CheckOnce(long now)
    {
        MainLoopHeartbeat[] loops;
        lock (_loops)
        {
            _loops.RemoveAll(l => l.IsStopped);
            loops = _loops.ToArray();
        }
        foreach (var loop in loops)
        {
            if (loop.SilentFor(now) is not { } silent || silent <= timeout || !loop.ClaimStall()) continue;
            loop.Report(silent, onHang);
        }
    }

    /// <summary>
    /// Blocks the calling thread (a main loop) until its stall has been reported, or for as long as a
    /// report can take on a loop the watchdog does not know.
    /// </summary>
    public void BlockUntilReported()
    {
        MainLoopHeartbeat? mine;
        // A thread may have run other worlds before; the one it beat last is the loop it runs now.
        lock (_loops)
            mine = _loops.Where(l => l.MainThreadId == Environment.CurrentManagedThreadId && !l.IsStopped)
                .MaxBy(l => l.LastBeat);
        var before = mine?.Reports ?? 0;
        var longest = timeout + checkInterval + TimeSpan.FromSeconds(1);
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < longest && (mine == null || mine.Reports == before)) Thread.Sleep(10);
    }

    public void Dispose() => _stop.Set();

    void Run()
    {
        while (!_stop.Wait(checkInterval))
        {
            // A failing report must not end the thread, or later hangs would go unseen.
            try { CheckOnce(Stopwatch.GetTimestamp()); }
            catch (Exception e) { Engine.Logging.Log.Error($"Watchdog: a hang report failed: {e.Message}"); }
        }
    }
}
