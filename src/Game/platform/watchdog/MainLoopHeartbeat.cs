using System.Diagnostics;

namespace FixShine.Game.Platform.Watchdog;

/// <summary>
/// The pulse of one world's main loop: the loop beats every step, the watchdog thread reads how
/// long it has been silent. Each stall is reported once; the next beat ends it.
/// </summary>
public sealed class MainLoopHeartbeat(Action<string> report)
{
    long _lastBeat;
    long _reportedFor;
    int _threadId;
    int _reports;
    volatile bool _stopped;

    /// <summary>The thread that beats last: the loop's main thread.</summary>
    public int MainThreadId => Volatile.Read(ref _threadId);
    /// <summary>The time stamp of the last beat; 0 before the first.</summary>
    public long LastBeat => Interlocked.Read(ref _lastBeat);
    /// <summary>Stalls reported so far.</summary>
    public int Reports => Volatile.Read(ref _reports);
    /// <summary>A stopped heartbeat (its world is closed) is never reported again.</summary>
    public bool IsStopped => _stopped;

    public void Beat() => Beat(Stopwatch.GetTimestamp());

    public void Beat(long timestamp)
    {
        Volatile.Write(ref _threadId, Environment.CurrentManagedThreadId);
        Interlocked.Exchange(ref _lastBeat, timestamp);
    }

    public void Stop() => _stopped = true;

    /// <summary>How long the loop has been silent at the time stamp; null before its first beat or once stopped.</summary>
    public TimeSpan? SilentFor(long now)
    {
        var last = Interlocked.Read(ref _lastBeat);
        if (last == 0 || _stopped) return null;
        return Stopwatch.GetElapsedTime(last, now);
    }

    /// <summary>True the first time it is asked during a stall, so one stall gives one report.</summary>
    internal bool ClaimStall()
    {
        var last = Interlocked.Read(ref _lastBeat);
        return Interlocked.Exchange(ref _reportedFor, last) != last;
    }

    /// <summary>Logs the stall, tells the hang handlers, and only then counts it as reported.</summary>
    internal void Report(TimeSpan silent, Action tellHandlers)
    {
        try
        {
            report($"Watchdog: the main loop has not answered for {silent.TotalSeconds:F1} s");
            tellHandlers();
        }
        finally { Interlocked.Increment(ref _reports); }
    }
}
