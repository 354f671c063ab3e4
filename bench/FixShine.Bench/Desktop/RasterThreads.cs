namespace FixShine.Bench.Desktop;

/// <summary>
/// The software rasteriser's threads (Mesa's llvmpipe names them "llvmpipe-N"), read from the
/// kernel's scheduler statistics: how long they ran and how long they sat runnable, waiting for a core.
/// </summary>
public sealed class RasterThreads
{
    readonly string[] _stats;

    RasterThreads(string[] stats) => _stats = stats;

    /// <summary>The threads of the open window's rasteriser (none on another driver or system).</summary>
    public static RasterThreads Find()
    {
        if (!Directory.Exists("/proc/self/task")) return new RasterThreads(Array.Empty<string>());
        var stats = Directory.GetDirectories("/proc/self/task")
            .Where(task => Read(Path.Combine(task, "comm"))?.StartsWith("llvmpipe", StringComparison.Ordinal) == true)
            .Select(task => Path.Combine(task, "schedstat")).ToArray();
        return new RasterThreads(stats);
    }

    public int Count => _stats.Length;

    /// <summary>Each thread's nanoseconds on a core and waiting for one, so far.</summary>
    public (long Ran, long Waited)[] Sample()
    {
        var now = new (long, long)[_stats.Length];
        for (int i = 0; i < _stats.Length; i++)
            // "run-ns wait-ns slices"; a thread that ended reads as zeros.
            if (Read(_stats[i])?.Split(' ') is [var ran, var waited, ..]) now[i] = (long.Parse(ran), long.Parse(waited));
        return now;
    }

    /// <summary>Between two samples: the threads' run time summed, their waits summed and the longest one wait, in ms.</summary>
    public static (double Ran, double Waited, double LongestWait) Between((long Ran, long Waited)[] from, (long Ran, long Waited)[] to)
    {
        double ran = 0, waited = 0, longest = 0;
        for (int i = 0; i < Math.Min(from.Length, to.Length); i++)
        {
            ran += (to[i].Ran - from[i].Ran) / 1e6;
            var wait = (to[i].Waited - from[i].Waited) / 1e6;
            waited += wait;
            longest = Math.Max(longest, wait);
        }
        return (ran, waited, longest);
    }

    static string? Read(string path)
    {
        try { return File.ReadAllText(path); }
        catch (IOException) { return null; }
    }
}
