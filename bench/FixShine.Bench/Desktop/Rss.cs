namespace FixShine.Bench.Desktop;

/// <summary>The process's resident memory now, read cheaply enough to sample between frames.</summary>
public static class Rss
{
    static readonly long PageSize = Environment.SystemPageSize;

    /// <summary>Resident megabytes (Linux: /proc/self/statm), or the working set elsewhere.</summary>
    public static double Megabytes()
    {
        try
        {
            var fields = File.ReadAllText("/proc/self/statm").Split(' ');
            return long.Parse(fields[1]) * PageSize / (1024.0 * 1024.0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
        {
            using var self = System.Diagnostics.Process.GetCurrentProcess();
            return self.WorkingSet64 / (1024.0 * 1024.0);
        }
    }
}
