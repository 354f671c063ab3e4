using System.Diagnostics;
using FixShine.Desktop.Window;
using FixShine.Engine.Logging;

namespace FixShine.Desktop.Host;

/// <summary>Milliseconds since the process started, and the start-up log lines that show what the first frame waits for.</summary>
public static class LaunchClock
{
    /// <summary>The mark of the first presented frame.</summary>
    public const string FirstFrame = "first frame";

    static readonly DateTime Started = Process.GetCurrentProcess().StartTime;

    public static double Milliseconds => (DateTime.Now - Started).TotalMilliseconds;

    /// <summary>Logs "startup: WHAT N ms after launch, C ms of CPU on this thread" (main thread: its CPU is steadier than wall time on a busy machine).</summary>
    public static void Mark(string what) => Log.Info($"startup: {what} {Milliseconds:F0} ms after launch, {ThreadCpu.Ms():F0} ms of CPU on this thread");
}
