using System.Diagnostics;
using FixShine.Engine.Logging;

namespace FixShine.Desktop.Host;

/// <summary>Milliseconds since the process started, and the start-up log lines that show what the first frame waits for.</summary>
public static class LaunchClock
{
    static readonly DateTime Started = Process.GetCurrentProcess().StartTime;

    public static double Milliseconds => (DateTime.Now - Started).TotalMilliseconds;

    /// <summary>Logs "startup: WHAT N ms after launch".</summary>
    public static void Mark(string what) => Log.Info($"startup: {what} {Milliseconds:F0} ms after launch");
}
