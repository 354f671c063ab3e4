using System.Runtime.InteropServices;

namespace FixShine.Bench.Desktop;

/// <summary>The calling thread's CPU time: other builds on the machine do not inflate it as they do wall time.</summary>
public static partial class ThreadCpu
{
    const int ClockThreadCpuTime = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec { public long Seconds, Nanoseconds; }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>Milliseconds of CPU this thread has used (Linux; wall time elsewhere).</summary>
    public static double Ms()
    {
        if (!OperatingSystem.IsLinux() || ClockGetTime(ClockThreadCpuTime, out var t) != 0)
            return System.Diagnostics.Stopwatch.GetTimestamp() * 1000.0 / System.Diagnostics.Stopwatch.Frequency;
        return t.Seconds * 1000.0 + t.Nanoseconds / 1e6;
    }
}
