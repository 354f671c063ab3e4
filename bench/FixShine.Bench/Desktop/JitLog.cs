using System.Diagnostics.Tracing;

namespace FixShine.Bench.Desktop;

/// <summary>
/// Names the methods the runtime compiles while it is switched on (what is still cold). The runtime
/// hands its events over a little late and from every thread, so a name may belong to a neighbour.
/// </summary>
public sealed class JitLog : EventListener
{
    const EventKeywords JitKeyword = (EventKeywords)0x10;
    readonly List<string> _names = new();
    public bool On { get; set; }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, JitKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!On || e.Payload == null || e.PayloadNames == null) return;
        if (e.EventName?.StartsWith("MethodJittingStarted", StringComparison.Ordinal) != true) return;
        var ns = e.PayloadNames.IndexOf("MethodNamespace");
        var name = e.PayloadNames.IndexOf("MethodName");
        lock (_names) _names.Add($"{e.Payload[ns]}::{e.Payload[name]}");
    }

    /// <summary>The names gathered since the last call.</summary>
    public List<string> Take() { lock (_names) { var all = _names.ToList(); _names.Clear(); return all; } }
}
