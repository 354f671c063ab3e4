namespace FixShine.Bench.Desktop;

/// <summary>
/// The whole frame's slow tail against the bare loop's in the same interleaved blocks: the p99 over
/// the median for both (the bare loop's is the floor the machine sets), the tail in ms, the p99 of
/// the paired difference, and what our slow frames spent their time on (GC, JIT, our CPU or the present).
/// </summary>
public static class FrameTailReport
{
    const double SlowOverMedian = 1.5;

    public static void Print(string key, FrameBreakdownBench.Part ours, List<(double Cpu, double Frame)> bare, List<(int Ours, int Bare)> rounds, int slowestShown)
    {
        var frame = FrameStats.Of(ours.Frame);
        var bareFrame = FrameStats.Of(bare.Select(b => b.Frame));
        BenchReport.Note($"{key}: {frame.Count} frames of ours and {bareFrame.Count} of the bare loop, in {rounds.Count} alternating blocks");
        BenchReport.Figure($"{key}.frame.p99", frame.P99, "ms", frame.P99 / Math.Max(1e-6, frame.P50), "frame-p50");
        BenchReport.Figure($"{key}.bare-frame.p99", bareFrame.P99, "ms", bareFrame.P99 / Math.Max(1e-6, bareFrame.P50), "bare-frame-p50");
        BenchReport.Figure($"{key}.frame.p99-vs-bare", frame.P99, "ms", frame.P99 / Math.Max(1e-6, bareFrame.P99), "bare-frame-p99");
        // In ms above each one's median: a busy machine adds absolute time, which weighs more on a quicker median.
        double tail = frame.P99 - frame.P50, bareTail = bareFrame.P99 - bareFrame.P50;
        BenchReport.Figure($"{key}.frame.tail", tail, "ms", tail / Math.Max(1e-6, bareTail), "bare-tail");
        var diff = FrameStats.Of(Paired(ours.Frame, bare.Select(b => b.Frame).ToList(), rounds));
        BenchReport.Figure($"{key}.paired-diff.p50", diff.P50, "ms");
        BenchReport.Figure($"{key}.paired-diff.p99", diff.P99, "ms", diff.P99 / Math.Max(1e-6, frame.P50), "frame-p50");
        Collections(key, ours);
        Slow(key, ours, frame.P50, bare.Count(b => b.Frame > SlowOverMedian * bareFrame.P50), slowestShown);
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

    static void Collections(string key, FrameBreakdownBench.Part ours)
    {
        var per1000 = 1000.0 / Math.Max(1, ours.Frame.Count);
        for (int g = 0; g < 3; g++) BenchReport.Figure($"{key}.gc{g}.per-1000-frames", ours.Collections[g] * per1000, "collections");
        BenchReport.Figure($"{key}.gc-pause.per-1000-frames", ours.GcPause.Sum() * per1000, "ms");
        BenchReport.Figure($"{key}.jit.per-1000-frames", ours.Jit.Sum() * per1000, "ms");
    }

    // The frames over 1.5x the median: how many against the bare loop's, and what made each slow.
    static void Slow(string key, FrameBreakdownBench.Part ours, double p50, int bareSlow, int slowestShown)
    {
        var slow = Enumerable.Range(0, ours.Frame.Count).Where(i => ours.Frame[i] > SlowOverMedian * p50).ToList();
        BenchReport.Figure($"{key}.tail.frames", slow.Count, "frames", slow.Count / (double)Math.Max(1, bareSlow), "bare-tail-frames");
        if (slow.Count == 0) return;
        var cpuP50 = FrameStats.Of(ours.Cpu).P50;
        var causes = slow.GroupBy(i => ours.GcPause[i] > 0 ? "gc" : ours.Jit[i] > 0.1 ? "jit" : ours.Cpu[i] > 2 * cpuP50 + 1 ? "cpu" : "present")
            .Select(g => $"{g.Key} {g.Count()}");
        BenchReport.Note($"{key} slow frames by cause: {string.Join(", ", causes)}; bare loop slow frames {bareSlow}");
        BenchReport.Figure($"{key}.tail.present.mean", slow.Average(i => ours.Present[i]), "ms",
            slow.Average(i => ours.Present[i]) / Math.Max(1e-6, FrameStats.Of(ours.Present).P50), "present-p50");
        foreach (var i in slow.OrderByDescending(i => ours.Frame[i]).Take(slowestShown))
            BenchReport.Note($"{key} slow frame {i}: {ours.Frame[i]:0.0} ms = auto player {ours.Auto[i]:0.00} + step {ours.Step[i]:0.00} + draw {ours.Draw[i]:0.00} (CPU)"
                + $" + present {ours.Present[i]:0.0}; GC pause {ours.GcPause[i]:0.00}, JIT {ours.Jit[i]:0.00}");
    }
}
