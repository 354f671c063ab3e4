using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;

namespace FixShine.Bench.Desktop;

/// <summary>
/// Names the methods the runtime compiles while it is switched on (what is still cold). The runtime
/// hands its events over a little late and from every thread, so a name may belong to a neighbour;
/// <see cref="OnlyThread"/> keeps one thread's, and each name carries its event's time.
/// </summary>
public sealed class JitLog : EventListener
{
    const EventKeywords JitKeyword = (EventKeywords)0x10;
    readonly List<(DateTime At, string Name)> _names = new();
    public bool On { get; set; }
    /// <summary>The OS thread whose compiles are kept (none: every thread's).</summary>
    public long? OnlyThread { get; set; }

    [DllImport("libc", EntryPoint = "gettid")]
    static extern int GetTid();

    /// <summary>The calling thread's OS id, as the runtime's events name it (Linux).</summary>
    public static long CurrentThread() => OperatingSystem.IsLinux() ? GetTid() : 0;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, JitKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!On || e.Payload == null || e.PayloadNames == null) return;
        if (e.EventName?.StartsWith("MethodJittingStarted", StringComparison.Ordinal) != true) return;
        if (OnlyThread is { } only && e.OSThreadId != only) return;
        var ns = e.PayloadNames.IndexOf("MethodNamespace");
        var name = e.PayloadNames.IndexOf("MethodName");
        lock (_names) _names.Add((e.TimeStamp.ToUniversalTime(), $"{e.Payload[ns]}::{e.Payload[name]}"));
    }

    /// <summary>The names gathered since the last call.</summary>
    public List<string> Take() => TakeTimed().Select(n => n.Name).ToList();

    /// <summary>The names gathered since the last call, with when each compile started (UTC).</summary>
    public List<(DateTime At, string Name)> TakeTimed() { lock (_names) { var all = _names.ToList(); _names.Clear(); return all; } }
}
