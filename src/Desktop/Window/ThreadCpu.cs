using System.Diagnostics;
using System.Runtime.InteropServices;

namespace FixShine.Desktop.Window;

/// <summary>The calling thread's CPU time: other builds on the machine do not inflate it as they do wall time.</summary>
public static class ThreadCpu
{
    const int ClockProcessCpuTime = 2, ClockThreadCpuTime = 3; // CLOCK_PROCESS_CPUTIME_ID, CLOCK_THREAD_CPUTIME_ID

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec { public long Seconds, Nanoseconds; }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>Milliseconds of CPU this thread has used (Linux; wall time elsewhere).</summary>
    public static double Ms() =>
        OperatingSystem.IsLinux() && ClockGetTime(ClockThreadCpuTime, out var t) == 0
            ? t.Seconds * 1000.0 + t.Nanoseconds / 1e6
            : Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;

    /// <summary>
    /// Milliseconds of CPU the whole process has used, every thread's (Linux; 0 elsewhere). Across a
    /// present it is the software renderer's work, which a busy machine delays but does not add to.
    /// </summary>
    public static double ProcessMs() =>
        OperatingSystem.IsLinux() && ClockGetTime(ClockProcessCpuTime, out var t) == 0 ? t.Seconds * 1000.0 + t.Nanoseconds / 1e6 : 0;
}
