namespace FixShine.Bench.Desktop;

/// <summary>The figures of one playthrough: per scene, per scene change, and memory.</summary>
public static class ScenesReport
{
    const double AllocGoalKb = 16;
    // The worst frame from two frames before a swap to five after.
    const int ChangeBefore = 2, ChangeFrames = 8;

    public static void Print(ScenePlaythrough run)
    {
        var size = $"{run.Width}";
        BenchReport.Note($"{run.Width}x{run.Height}: {run.Timings.Count} frames, {run.Changes.Count} scene changes, scenes in order: {string.Join(" ", run.Order)}");
        foreach (var problem in run.Problems.Distinct()) BenchReport.Note($"problem: {problem}");
        foreach (var name in run.Order) Scene($"desktop.{size}.{name}", run.Scenes[name]);
        Changes(run, size);
        ScenesTail.Print(run, size);
        BenchReport.Note("rss after each change (MB): " + string.Join(" ", run.Changes.Where(c => c.RssAfterMb > 0).Select(c => $"{c.To}:{c.RssAfterMb:0}")));
        var settled = run.Changes.Where(c => c.RssAfterMb > 0).ToList();
        if (settled.Count > 0)
        {
            BenchReport.Figure($"desktop.{size}.rss.after-first-change", settled[0].RssAfterMb, "MB");
            BenchReport.Figure($"desktop.{size}.rss.after-last-change", settled[^1].RssAfterMb, "MB", settled[^1].RssAfterMb / settled[0].RssAfterMb, "after-first-change");
            BenchReport.Figure($"desktop.{size}.rss.after-change.max", settled.Max(c => c.RssAfterMb), "MB");
        }
        BenchReport.Figure($"desktop.{size}.rss.peak", run.PeakRssMb, "MB");
    }

    static void Scene(string key, ScenePlaythrough.SceneRecord record)
    {
        var cpu = FrameStats.Of(record.Frames.Select(x => x.Cpu));
        var whole = FrameStats.Of(record.Frames.Select(x => x.Frame));
        var allocKb = record.Frames.Select(x => x.Alloc / 1024.0).ToList();
        BenchReport.Note($"{key}: {record.Frames.Count} frames over {record.Visits} visits; bare loop {record.Bare.Count} frames of {record.ListItems} items");
        double P50(Func<(FixShine.Desktop.Window.FramePhases Phases, double PlayerMs), double> of) => FrameStats.Of(record.Phases.Select(of)).P50;
        BenchReport.Note($"{key} before EndDrawing, p50 ms: step {P50(p => p.Phases.StepMs):0.000} (auto player {P50(p => p.PlayerMs):0.000}), " +
            $"pump {P50(p => p.Phases.PumpMs):0.000}, draw {P50(p => p.Phases.DrawMs):0.000}; the main thread's CPU {P50(p => p.Phases.CpuMs):0.000}");
        if (record.Bare.Count > 0)
        {
            var bareCpu = FrameStats.Of(record.Bare.Select(b => b.Cpu));
            var bareFrame = FrameStats.Of(record.Bare.Select(b => b.Frame));
            BenchReport.Figure($"{key}.cpu.p50", cpu.P50, "ms", cpu.P50 / Math.Max(1e-6, bareCpu.P50), "bare-raylib-cpu");
            var own = FrameStats.Of(record.CpuWithoutPlayer);
            BenchReport.Figure($"{key}.cpu-without-player.p50", own.P50, "ms", own.P50 / Math.Max(1e-6, bareCpu.P50), "bare-raylib-cpu");
            BenchReport.Figure($"{key}.frame.p50", whole.P50, "ms", whole.P50 / Math.Max(1e-6, bareFrame.P50), "bare-raylib-frame");
            BenchReport.Figure($"{key}.bare.cpu.p50", bareCpu.P50, "ms");
            Paired(key, record);
            BenchReport.Figure($"{key}.bare.frame.p50", bareFrame.P50, "ms");
        }
        else
        {
            BenchReport.Figure($"{key}.cpu.p50", cpu.P50, "ms");
            BenchReport.Figure($"{key}.frame.p50", whole.P50, "ms", whole.P50 / BenchReport.FrameBudgetMs, BenchReport.FrameBudget);
        }
        BenchReport.Figure($"{key}.frame.p99", whole.P99, "ms", whole.P99 / Math.Max(1e-6, whole.P50), "frame-p50");
        var allocP50 = FrameStats.Of(allocKb).P50;
        BenchReport.Figure($"{key}.alloc-per-frame.p50", allocP50, "KB", allocP50 / AllocGoalKb, "goal-16KB");
        var allocMean = allocKb.Count > 0 ? allocKb.Average() : 0;
        BenchReport.Figure($"{key}.alloc-per-frame.mean", allocMean, "KB", allocMean / AllocGoalKb, "goal-16KB");
    }

    /// <summary>
    /// Each bare run against our frames just before it (same load, same phase of the scene): the median of those
    /// ratios, steadier than one bare run against a whole visit on a machine whose load comes and goes.
    /// </summary>
    static void Paired(string key, ScenePlaythrough.SceneRecord record)
    {
        if (record.Pairs.Count == 0) return;
        var ratios = FrameStats.Of(record.Pairs.Select(p => p.Cpu / Math.Max(1e-6, p.Bare)));
        var own = FrameStats.Of(record.Pairs.Select(p => p.Own / Math.Max(1e-6, p.Bare)));
        var cpu = FrameStats.Of(record.Pairs.Select(p => p.Cpu));
        BenchReport.Note($"{key}: {record.Pairs.Count} bare runs paired with our frames before each, ratios " +
            string.Join(" ", record.Pairs.Select(p => $"{p.Cpu / Math.Max(1e-6, p.Bare):0.00}")));
        BenchReport.Figure($"{key}.cpu.paired.p50", cpu.P50, "ms", ratios.P50, "bare-raylib-cpu-paired");
        BenchReport.Figure($"{key}.cpu-without-player.paired.p50", FrameStats.Of(record.Pairs.Select(p => p.Own)).P50, "ms", own.P50, "bare-raylib-cpu-paired");
    }

    const int WorstChangesSplit = 3;

    /// <summary>A change's frames split into what they spent their time on (as the swaps mode prints them).</summary>
    static void Split(ScenePlaythrough run, string pair, double ratio, int at)
    {
        BenchReport.Note($"{pair} ({ratio:0.00}x), frames around it:");
        for (int i = Math.Max(0, at - ChangeBefore); i < Math.Min(run.Phases.Count, at - ChangeBefore + ChangeFrames); i++)
        {
            var p = run.Phases[i];
            BenchReport.Note($"    {i - at,3:+0;-0;0}: {run.Timings[i].Frame,6:0.0} ms  step {p.StepMs,5:0.0} pump {p.PumpMs,5:0.0} draw {p.DrawMs,5:0.0} present {p.PresentMs,5:0.0}  gc {p.GcPauseMs,5:0.0} jit {p.JitMs,5:0.0}  thread cpu {p.CpuMs,5:0.0}");
        }
    }

    // A steady window stays this many frames clear of a change and of a bare-loop run.
    const int SteadyMargin = 30;

    /// <summary>
    /// The same figure with no change in it: the worst of the same number of frames in the middle of a
    /// scene against its median. What a busy machine and the software renderer give on their own.
    /// </summary>
    static void Floor(ScenePlaythrough run, Dictionary<string, double> medians, string size)
    {
        var marks = run.Changes.Select(c => c.Frame).Concat(run.BareAt).Order().ToList();
        var ratios = new List<double>();
        for (int c = 0; c < run.Changes.Count; c++)
        {
            var scene = run.Changes[c].To;
            var end = c + 1 < run.Changes.Count ? run.Changes[c + 1].Frame : run.Timings.Count;
            for (int at = run.Changes[c].Frame + SteadyMargin; at + ChangeFrames + SteadyMargin <= end; at += ChangeFrames)
            {
                if (marks.Any(m => m >= at - SteadyMargin && m < at + ChangeFrames + SteadyMargin)) continue;
                var worst = run.Timings.Skip(at).Take(ChangeFrames).Max(t => t.Frame);
                ratios.Add(worst / Math.Max(1e-6, medians[scene]));
            }
        }
        if (ratios.Count == 0) return;
        var pooled = FrameStats.Of(ratios);
        BenchReport.Note($"{ratios.Count} windows of {ChangeFrames} frames without a change");
        BenchReport.Figure($"desktop.{size}.no-change.worst-vs-median.p50", pooled.P50, "x");
        BenchReport.Figure($"desktop.{size}.no-change.worst-vs-median.p90", Percentile(ratios, 0.9), "x");
    }

    /// <summary>
    /// The frames' pump (sprite uploads, and the unloads and heap work after a swap) over the whole run,
    /// wherever it fell (a look-ahead's uploads come well before its change): its worst frame and the
    /// 99th percentile of the frames it worked in.
    /// </summary>
    static void Uploads(ScenePlaythrough run, string size)
    {
        var pumping = run.Phases.Select(p => p.PumpMs).Where(ms => ms > 0.05).ToList();
        if (pumping.Count == 0) return;
        var worst = Enumerable.Range(0, run.Phases.Count).MaxBy(i => run.Phases[i].PumpMs);
        var change = run.Changes.MinBy(c => Math.Abs(c.Frame - worst));
        var p = run.Phases[worst];
        BenchReport.Note($"{pumping.Count} frames pumped (uploads, unloads); the worst, {p.PumpMs:0.0} ms with {p.GcPauseMs:0.0} ms of GC and {p.JitMs:0.0} of JIT, " +
            $"{worst - change?.Frame:+0;-0;0} frames from {change?.From}>{change?.To}");
        BenchReport.Figure($"desktop.{size}.pump-frame.p99", Percentile(pumping, 0.99), "ms");
        BenchReport.Figure($"desktop.{size}.pump-frame.max", pumping.Max(), "ms");
    }

    static double Percentile(List<double> values, double q)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)(q * sorted.Count))];
    }

    /// <summary>Each change's worst frame against the median of the scene swapped in; pooled, then the worst per pair of scenes.</summary>
    static void Changes(ScenePlaythrough run, string size)
    {
        var medians = run.Scenes.ToDictionary(kv => kv.Key, kv => FrameStats.Of(kv.Value.Frames.Select(x => x.Frame)).P50);
        var ratios = new List<(string Pair, double Ratio, double Worst, int Frame)>();
        foreach (var change in run.Changes)
        {
            var window = run.Timings.Skip(Math.Max(0, change.Frame - ChangeBefore)).Take(ChangeFrames).ToList();
            if (window.Count == 0) continue;
            var worst = window.Max(t => t.Frame);
            ratios.Add(($"{change.From}>{change.To}", worst / Math.Max(1e-6, medians[change.To]), worst, change.Frame));
        }
        if (ratios.Count == 0) return;
        var pooled = FrameStats.Of(ratios.Select(r => r.Ratio));
        var max = ratios.MaxBy(r => r.Ratio);
        BenchReport.Figure($"desktop.{size}.scene-change.worst-vs-median.p50", pooled.P50, "x");
        BenchReport.Figure($"desktop.{size}.scene-change.worst-vs-median.max", max.Ratio, "x");
        BenchReport.Note($"worst scene change at {size}: {max.Pair}, {max.Worst:0.0} ms");
        foreach (var (pair, ratio, _, frame) in ratios.OrderByDescending(r => r.Ratio).Take(WorstChangesSplit)) Split(run, pair, ratio, frame);
        Floor(run, medians, size);
        Uploads(run, size);
        foreach (var pair in ratios.GroupBy(r => r.Pair))
        {
            var worst = pair.MaxBy(r => r.Ratio);
            BenchReport.Figure($"desktop.{size}.change.{pair.Key}.worst", worst.Worst, "ms", worst.Ratio, "median-of-scene-after");
        }
    }
}
