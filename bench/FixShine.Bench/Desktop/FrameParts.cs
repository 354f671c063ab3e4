namespace FixShine.Bench.Desktop;

/// <summary>One scene's timed frames, part by part, in ms (faults in counts), one entry per frame.</summary>
public sealed record FrameParts(List<double> Auto, List<double> Step, List<double> Draw, List<double> Cpu, List<double> Frame,
    List<double> Present, List<(long Step, long Draw, long Present, long Process)> Faults, List<double> GcPause, List<double> Jit, List<double> PresentCpu)
{
    public FrameParts() : this(new(), new(), new(), new(), new(), new(), new(), new(), new(), new()) { }
    /// <summary>Collections of each generation over the timed frames.</summary>
    public readonly int[] Collections = new int[3];
}
