using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace FixShine.Bench.Desktop;

/// <summary>
/// A present in two parts: the frame's pixels finished by the rasteriser (the batch handed over and
/// waited for), then the copy to the window; with how long the rasteriser's threads ran and waited for
/// a core meanwhile. A slow frame whose threads did the usual work but waited longer was the machine's.
/// </summary>
public sealed class PresentSplit
{
    const double SlowOverMedian = 1.5;

    [DllImport("libGL.so.1")] static extern void glFinish();

    public readonly record struct Part(double Raster, double Copy, double Ran, double Waited, double LongestWait);

    readonly RasterThreads _threads;

    public PresentSplit(RasterThreads threads) => _threads = threads;

    public List<Part> Ours { get; } = new();
    public List<Part> Bare { get; } = new();

    /// <summary>Ends the frame in place of EndDrawing (the sampling falls between the timed parts).</summary>
    public Part Present()
    {
        var before = _threads.Sample();
        var start = Stopwatch.GetTimestamp();
        Rlgl.DrawRenderBatchActive();
        glFinish();
        var raster = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var (ran, waited, longest) = RasterThreads.Between(before, _threads.Sample());
        var copyStart = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        return new Part(raster, Stopwatch.GetElapsedTime(copyStart).TotalMilliseconds, ran, waited, longest);
    }

    public void Report(string key)
    {
        BenchReport.Note($"{key}: presents split over the rasteriser's {_threads.Count} threads");
        Report(key, "", Ours);
        Report(key, "bare-", Bare);
    }

    static void Report(string key, string who, List<Part> parts)
    {
        if (parts.Count == 0) return;
        var raster = FrameStats.Of(parts.Select(p => p.Raster));
        var copy = FrameStats.Of(parts.Select(p => p.Copy));
        // The threads' run time is the frame's rasterising work: a busy machine delays it but hardly adds to it.
        // Its tail is what the frames' own work varies by (a scene that draws more at times); the wall tail beyond it is waiting.
        var ran = FrameStats.Of(parts.Select(p => p.Ran));
        BenchReport.Figure($"{key}.{who}raster-threads-ran.p50", ran.P50, "ms");
        BenchReport.Figure($"{key}.{who}raster-threads-ran.p99", ran.P99, "ms", ran.P99 / Math.Max(1e-6, ran.P50), $"{who}raster-threads-ran-p50");
        BenchReport.Figure($"{key}.{who}raster.p50", raster.P50, "ms");
        BenchReport.Figure($"{key}.{who}raster.p99", raster.P99, "ms", raster.P99 / Math.Max(1e-6, raster.P50), $"{who}raster-p50");
        BenchReport.Figure($"{key}.{who}copy.p99", copy.P99, "ms", copy.P99 / Math.Max(1e-6, copy.P50), $"{who}copy-p50");
        var p50 = FrameStats.Of(parts.Select(p => p.Raster + p.Copy)).P50;
        var slow = parts.Where(p => p.Raster + p.Copy > SlowOverMedian * p50).ToList();
        var rest = parts.Where(p => p.Raster + p.Copy <= SlowOverMedian * p50).ToList();
        if (slow.Count == 0 || rest.Count == 0) return;
        BenchReport.Figure($"{key}.{who}tail.raster-threads-waited.mean", slow.Average(p => p.Waited), "ms",
            slow.Average(p => p.Waited) / Math.Max(1e-6, rest.Average(p => p.Waited)), "other-frames");
        BenchReport.Figure($"{key}.{who}tail.raster-threads-ran.mean", slow.Average(p => p.Ran), "ms",
            slow.Average(p => p.Ran) / Math.Max(1e-6, rest.Average(p => p.Ran)), "other-frames");
        BenchReport.Note($"{key} {(who == "" ? "our" : "the bare loop's")} {slow.Count} slow presents against the other {rest.Count}: raster {slow.Average(p => p.Raster):0.0} ms"
            + $" against {rest.Average(p => p.Raster):0.0}, copy {slow.Average(p => p.Copy):0.0} against {rest.Average(p => p.Copy):0.0}; the rasteriser's threads ran"
            + $" {slow.Average(p => p.Ran):0.0} ms against {rest.Average(p => p.Ran):0.0} and waited for a core {slow.Average(p => p.Waited):0.0} against"
            + $" {rest.Average(p => p.Waited):0.0} (longest one wait {slow.Average(p => p.LongestWait):0.0} against {rest.Average(p => p.LongestWait):0.0})");
    }
}
