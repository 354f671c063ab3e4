using System.Runtime.InteropServices;

namespace FixShine.Bench.Desktop;

/// <summary>Minor page faults so far (Linux getrusage), of the calling thread or of the whole process.</summary>
public static class PageFaults
{
    const int Self = 0, Thread = 1;

    // struct rusage: two timevals, then fourteen longs of which ru_minflt is the fifth.
    [StructLayout(LayoutKind.Sequential)]
    unsafe struct Usage { public fixed long Fields[18]; }

    [DllImport("libc", EntryPoint = "getrusage")]
    static extern int GetUsage(int who, out Usage usage);

    public static long OfThread() => Minor(Thread);
    public static long OfProcess() => Minor(Self);

    static unsafe long Minor(int who) =>
        OperatingSystem.IsLinux() && GetUsage(who, out var u) == 0 ? u.Fields[4 + 4] : 0;
}
