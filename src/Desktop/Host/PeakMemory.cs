using System.Diagnostics;

namespace FixShine.Desktop.Host;

/// <summary>The process's peak resident memory, for the exit log and the bench.</summary>
public static class PeakMemory
{
    /// <summary>Peak resident set in megabytes (Linux: VmHWM, which counts native allocations too).</summary>
    public static double Megabytes()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024.0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException) { }
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / (1024.0 * 1024.0);
    }
}
