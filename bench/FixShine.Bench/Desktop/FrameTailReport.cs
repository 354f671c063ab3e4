namespace FixShine.Bench.Desktop;

/// <summary>
/// The whole frame's slow tail against the bare loop's in the same interleaved blocks: the p99 over
/// the median for both (the bare loop's is the floor the machine sets), the tail in ms, the p99 of
/// the paired difference, and what our slow frames spent their time on (GC, JIT, our CPU, or the
/// present: drawing more, or waiting for the machine).
/// </summary>
public static class FrameTailReport
{
    const double SlowOverMedian = 1.5;
    // A present whose rasterising took this much more CPU than the median one drew more.
    const double MoreWork = 1.25;

    public static void Print(string key, FrameParts ours, List<(double Cpu, double Frame, double PresentCpu)> bare, List<(int Ours, int Bare)> rounds, int slowestShown)
    {
        var frame = FrameStats.Of(ours.Frame);
        var bareFrame = FrameStats.Of(bare.Select(b => b.Frame));
        BenchReport.Note($"{key}: {frame.Count} frames of ours and {bareFrame.Count} of the bare loop, in {rounds.Count} alternating blocks");
        BenchReport.Figure($"{key}.frame.p99", frame.P99, "ms", frame.P99 / Math.Max(1e-6, frame.P50), "frame-p50");
        BenchReport.Figure($"{key}.bare-frame.p99", bareFrame.P99, "ms", bareFrame.P99 / Math.Max(1e-6, bareFrame.P50), "bare-frame-p50");
        var (low, high) = Spread(ours.Frame, rounds.Select(r => r.Ours).ToList());
        var (bareLow, bareHigh) = Spread(bare.Select(b => b.Frame).ToList(), rounds.Select(r => r.Bare).ToList());
        BenchReport.Note($"{key}: p99 over median, blocks resampled (10th-90th percentile): ours {low:0.00}-{high:0.00}x, bare loop {bareLow:0.00}-{bareHigh:0.00}x");
        BenchReport.Figure($"{key}.frame.p99-vs-bare", frame.P99, "ms", frame.P99 / Math.Max(1e-6, bareFrame.P99), "bare-frame-p99");
        // In ms above each one's median: a busy machine adds absolute time, which weighs more on a quicker median.
        double tail = frame.P99 - frame.P50, bareTail = bareFrame.P99 - bareFrame.P50;
        BenchReport.Figure($"{key}.frame.tail", tail, "ms", tail / Math.Max(1e-6, bareTail), "bare-tail");
        var diff = FrameStats.Of(Paired(ours.Frame, bare.Select(b => b.Frame).ToList(), rounds));
        BenchReport.Figure($"{key}.paired-diff.p50", diff.P50, "ms");
        BenchReport.Figure($"{key}.paired-diff.p99", diff.P99, "ms", diff.P99 / Math.Max(1e-6, frame.P50), "frame-p50");
        Collections(key, ours);
        Work(key, ours, bare, bareFrame.P50);
        Slow(key, ours, frame.P50, bare.Count(b => b.Frame > SlowOverMedian * bareFrame.P50), slowestShown);
    }

    /// <summary>
    /// The process's CPU over the present is the rasteriser's work: a slow frame that did no more of it
    /// than a median one waited for a core (the machine), one that did more drew more (ours).
    /// </summary>
    static void Work(string key, FrameParts ours, List<(double Cpu, double Frame, double PresentCpu)> bare, double bareP50)
    {
        var work = FrameStats.Of(ours.PresentCpu).P50;
        var bareWork = FrameStats.Of(bare.Select(b => b.PresentCpu)).P50;
        BenchReport.Figure($"{key}.present-cpu.p50", work, "ms", work / Math.Max(1e-6, bareWork), "bare-present-cpu");
        var p50 = FrameStats.Of(ours.Frame).P50;
        var slow = Enumerable.Range(0, ours.Frame.Count).Where(i => ours.Frame[i] > SlowOverMedian * p50).ToList();
        if (slow.Count > 0) BenchReport.Figure($"{key}.tail.present-cpu.mean", slow.Average(i => ours.PresentCpu[i]), "ms", slow.Average(i => ours.PresentCpu[i]) / Math.Max(1e-6, work), "present-cpu-p50");
        var bareSlow = bare.Where(b => b.Frame > SlowOverMedian * bareP50).ToList();
        if (bareSlow.Count > 0) BenchReport.Figure($"{key}.bare-tail.present-cpu.mean", bareSlow.Average(b => b.PresentCpu), "ms", bareSlow.Average(b => b.PresentCpu) / Math.Max(1e-6, bareWork), "bare-present-cpu-p50");
    }

    const int Resamples = 200;

    /// <summary>The p99 over the median of whole blocks drawn again with replacement: how much the figure moves between runs.</summary>
    static (double Low, double High) Spread(List<double> frames, List<int> starts)
    {
        if (starts.Count == 0) return (0, 0);
        var blocks = starts.Select((s, r) => frames.Skip(s).Take((r + 1 < starts.Count ? starts[r + 1] : frames.Count) - s).ToList()).ToList();
        var random = new Random(22);
        var ratios = Enumerable.Range(0, Resamples).Select(_ =>
        {
            var stats = FrameStats.Of(Enumerable.Range(0, blocks.Count).SelectMany(_ => blocks[random.Next(blocks.Count)]));
            return stats.P99 / Math.Max(1e-6, stats.P50);
        }).Order().ToList();
        return (ratios[Resamples / 10], ratios[Resamples * 9 / 10]);
    }

    /// <summary>Our frame minus the bare loop's at the same place in the block that followed it.</summary>
    static IEnumerable<double> Paired(List<double> ours, List<double> bare, List<(int Ours, int Bare)> rounds)
    {
        for (int r = 0; r < rounds.Count; r++)
        {
            var oursEnd = r + 1 < rounds.Count ? rounds[r + 1].Ours : ours.Count;
            var bareEnd = r + 1 < rounds.Count ? rounds[r + 1].Bare : bare.Count;
            for (int i = 0; i < Math.Min(oursEnd - rounds[r].Ours, bareEnd - rounds[r].Bare); i++)
                yield return ours[rounds[r].Ours + i] - bare[rounds[r].Bare + i];
        }
    }

    static void Collections(string key, FrameParts ours)
    {
        var per1000 = 1000.0 / Math.Max(1, ours.Frame.Count);
        for (int g = 0; g < 3; g++) BenchReport.Figure($"{key}.gc{g}.per-1000-frames", ours.Collections[g] * per1000, "collections");
        BenchReport.Figure($"{key}.gc-pause.per-1000-frames", ours.GcPause.Sum() * per1000, "ms");
        BenchReport.Figure($"{key}.jit.per-1000-frames", ours.Jit.Sum() * per1000, "ms");
    }

    // The frames over 1.5x the median: how many against the bare loop's, and what made each slow.
    static void Slow(string key, FrameParts ours, double p50, int bareSlow, int slowestShown)
    {
        var slow = Enumerable.Range(0, ours.Frame.Count).Where(i => ours.Frame[i] > SlowOverMedian * p50).ToList();
        BenchReport.Figure($"{key}.tail.frames", slow.Count, "frames", slow.Count / (double)Math.Max(1, bareSlow), "bare-tail-frames");
        if (slow.Count == 0) return;
        var cpuP50 = FrameStats.Of(ours.Cpu).P50;
        var presentCpuP50 = FrameStats.Of(ours.PresentCpu).P50;
        var causes = slow.GroupBy(i => ours.GcPause[i] > 0 ? "gc" : ours.Jit[i] > 0.1 ? "jit" : ours.Cpu[i] > 2 * cpuP50 + 1 ? "cpu"
                : ours.PresentCpu[i] > MoreWork * presentCpuP50 ? "present, more drawn" : "present, waiting")
            .Select(g => $"{g.Key} {g.Count()}");
        // How often a compile falls into any frame: a cause only where slow frames see it more often.
        var jitShare = ours.Jit.Count(j => j > 0.1) / (double)Math.Max(1, ours.Jit.Count);
        BenchReport.Note($"{key} slow frames by cause: {string.Join(", ", causes)}; bare loop slow frames {bareSlow}; a compile in {jitShare:P0} of all frames");
        BenchReport.Figure($"{key}.tail.present.mean", slow.Average(i => ours.Present[i]), "ms",
            slow.Average(i => ours.Present[i]) / Math.Max(1e-6, FrameStats.Of(ours.Present).P50), "present-p50");
        foreach (var i in slow.OrderByDescending(i => ours.Frame[i]).Take(slowestShown))
            BenchReport.Note($"{key} slow frame {i}: {ours.Frame[i]:0.0} ms = auto player {ours.Auto[i]:0.00} + step {ours.Step[i]:0.00} + draw {ours.Draw[i]:0.00} (CPU)"
                + $" + present {ours.Present[i]:0.0} (process CPU {ours.PresentCpu[i]:0.0}); GC pause {ours.GcPause[i]:0.00}, JIT {ours.Jit[i]:0.00}");
    }
}
