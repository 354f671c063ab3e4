using System.Diagnostics.Tracing;

namespace FixShine.Bench.Desktop;

/// <summary>
/// While switched on, tallies why the collector ran (each collection's generation and reason) and
/// what the allocations it samples (one per ~100 KB allocated) were of: what fills the heap between frames.
/// </summary>
public sealed class GcLog : EventListener
{
    const EventKeywords GcKeyword = (EventKeywords)0x1;
    static readonly string[] Reasons = { "small alloc", "induced", "low memory", "empty", "large alloc", "out of small space", "out of large space", "induced not forced", "stress", "low memory (induced)", "induced compacting", "low memory (host)", "pm full", "low memory (host, blocking)", "bgc tuning soh", "bgc tuning loh", "bgc stepping" };
    readonly Dictionary<string, int> _collections = new(), _sampled = new();
    public bool On { get; set; }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!On || e.Payload == null || e.PayloadNames == null || e.EventName == null) return;
        object? Field(string name) => e.PayloadNames.IndexOf(name) is var i and >= 0 ? e.Payload[i] : null;
        if (e.EventName.StartsWith("GCStart", StringComparison.Ordinal))
        {
            var reason = Convert.ToInt32(Field("Reason"));
            Count(_collections, $"gen{Field("Depth")} {(reason >= 0 && reason < Reasons.Length ? Reasons[reason] : $"reason {reason}")}");
        }
        else if (e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal))
            Count(_sampled, $"{Field("TypeName")}{(Convert.ToInt32(Field("AllocationKind")) == 1 ? " (large)" : "")}");
    }

    void Count(Dictionary<string, int> into, string key) { lock (into) into[key] = into.GetValueOrDefault(key) + 1; }

    /// <summary>What was tallied since the last call: collections by kind, sampled allocations by type (most first).</summary>
    public (string Collections, string Allocations) Take()
    {
        static string Text(Dictionary<string, int> d)
        {
            lock (d)
            {
                var text = string.Join(", ", d.OrderByDescending(kv => kv.Value).Take(8).Select(kv => $"{kv.Key} x{kv.Value}"));
                d.Clear();
                return text.Length > 0 ? text : "none";
            }
        }
        return (Text(_collections), Text(_sampled));
    }
}
