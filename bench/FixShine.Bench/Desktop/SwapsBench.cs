using FixShine.Desktop.Cli;
using FixShine.Desktop.Window;
using FixShine.Engine.Scenes;
using FixShine.Game.Shell;

namespace FixShine.Bench.Desktop;

/// <summary>
/// A whole car under the auto player with the frame cap lifted, at one size ("swaps 540" or "swaps 1080",
/// both when none is given): for every scene swap, the frames from two before to five after with what
/// each spent its time on, and the worst of them against the median frame of the scene swapped in.
/// "--cold" builds no scene ahead, for the figures without the warm-up; "--jit-log" names what the
/// main thread compiled in each of those frames.
/// </summary>
public static class SwapsBench
{
    const int Before = 2, After = 5;
    // Work put off until a scene has settled (heap compaction) shows in the second after the window.
    const int Later = 60;

    public static void Run()
    {
        var args = Environment.GetCommandLineArgs().Skip(2).ToHashSet();
        var cold = args.Remove("--cold");
        using var jit = args.Remove("--jit-log") ? new JitLog { On = true, OnlyThread = JitLog.CurrentThread() } : null;
        foreach (var (w, h) in new[] { (540, 960), (1080, 1920) })
            if (args.Count == 0 || args.Contains($"{w}")) PlayCar(w, h, cold, jit);
    }

    static void PlayCar(int width, int height, bool cold, JitLog? jit)
    {
        BenchGame.OpenWindow(width, height);
        try
        {
            using var game = new BenchGame(Scenes.MainMenu, warmup: !cold);
            var window = game.Window(new Options { Autoplay = true, OneStepPerFrame = true });
            var swaps = new List<(int Frame, SwapTiming Timing)>();
            game.World.Scenes.Loaded += _ => swaps.Add((window.Timings.Count, default));
            // A sprite drawn before it was prepared is rasterised in that very frame: say where.
            using var late = FixShine.Engine.Logging.Log.Attach(game.World, (_, line) =>
            {
                if (line.Contains("before its scene prepared")) BenchReport.Note($"{width} frame {window.Timings.Count}: {line}");
            });
            var started = DateTime.UtcNow;
            // Each frame's end, to place the compiles the runtime reports late.
            var frameEnds = new List<DateTime>();
            // The same on the monotonic clock, to find a swap's frames in a system profile (perf --clockid monotonic).
            var monotonic = new List<long>();
            window.Run(() =>
            {
                if (jit != null) frameEnds.Add(DateTime.UtcNow);
                monotonic.Add(System.Diagnostics.Stopwatch.GetTimestamp());
                if (swaps.Count > 0 && swaps[^1].Frame == window.Timings.Count - 1 && swaps[^1].Timing.Scene == null)
                    swaps[^1] = (swaps[^1].Frame, game.World.Scenes.LastSwap);
                return game.World.Services.Get<MilestoneLog>()?.Reached.Contains(Milestones.CarComplete) == true
                    || DateTime.UtcNow - started > TimeSpan.FromMinutes(6);
            });
            if (game.WarmupMs is { IsCompleted: true }) BenchReport.Note($"scenes and code warmed up {game.WarmupMs.Result:0} ms after the start");
            Report(width, window, swaps, monotonic, jit == null ? null : CompiledPerFrame(jit, frameEnds));
        }
        finally
        {
            BenchGame.CloseWindow();
        }
    }

    static double Seconds(List<long> ticks, int frame) =>
        frame < ticks.Count ? ticks[frame] / (double)System.Diagnostics.Stopwatch.Frequency : double.NaN;

    static ILookup<int, string> CompiledPerFrame(JitLog jit, List<DateTime> frameEnds)
    {
        Thread.Sleep(1500); // the runtime's events arrive a little late
        return jit.TakeTimed().ToLookup(n => Math.Min(frameEnds.Count - 1, Math.Max(0, frameEnds.BinarySearch(n.At) is var i && i < 0 ? ~i : i)), n => n.Name);
    }

    static void Report(int width, GameWindow window, List<(int Frame, SwapTiming Timing)> swaps, List<long> monotonic, ILookup<int, string>? compiled)
    {
        var t = window.Timings;
        var p = window.Phases;
        var ratios = new List<double>();
        var laterRatios = new List<double>();
        var cpuRatios = new List<double>();
        for (int s = 0; s < swaps.Count; s++)
        {
            var (at, timing) = swaps[s];
            var end = s + 1 < swaps.Count ? swaps[s + 1].Frame : t.Count;
            var median = FrameStats.Of(t.Skip(at + After + 1).Take(Math.Max(0, end - at - After - 1)).Select(x => x.Frame)).P50;
            if (median <= 0) continue;
            var from = Math.Max(0, at - Before);
            var worst = Enumerable.Range(from, Math.Min(t.Count, at + After + 1) - from).MaxBy(i => t[i].Frame);
            var ratio = t[worst].Frame / median;
            ratios.Add(ratio);
            // The main thread's CPU up to EndDrawing: what the machine's other load does not inflate.
            var cpuMedian = FrameStats.Of(p.Skip(at + After + 1).Take(Math.Max(0, end - at - After - 1)).Select(x => x.CpuMs)).P50;
            var cpuWorst = Enumerable.Range(from, Math.Min(t.Count, at + After + 1) - from).Max(i => p[i].CpuMs);
            cpuRatios.Add(cpuWorst / Math.Max(1e-6, cpuMedian));
            var later = t.Skip(at + After + 1).Take(Math.Min(Later, Math.Max(0, end - at - After - 1))).Select(x => x.Frame).DefaultIfEmpty(0).Max();
            laterRatios.Add(later / median);
            var laterGc = p.Skip(at + After + 1).Take(Math.Min(Later, Math.Max(0, end - at - After - 1))).Select(x => x.GcPauseMs).DefaultIfEmpty(0).Max();
            BenchReport.Note($"{width} swap {s} -> {timing.Scene} at frame {at}: worst frame {worst - at:+0;-0;0} {t[worst].Frame:0.0} ms = {ratio:0.00}x median {median:0.0} ms; " +
                $"worst thread cpu {cpuWorst:0.0} ms = {cpuRatios[^1]:0.00}x median {cpuMedian:0.0} ms; " +
                $"swap teardown {timing.TeardownMs:0.0} build {timing.BuildMs:0.0} loaded {timing.LoadedMs:0.0}; " +
                $"worst of the next {Later} frames {later:0.0} ms (longest GC pause there {laterGc:0.0} ms); " +
                $"frame 0 ends at monotonic {Seconds(monotonic, at):0.0000} s");
            for (int i = from; i < Math.Min(t.Count, at + After + 1); i++)
            {
                BenchReport.Note($"    {i - at,3:+0;-0;0}: {t[i].Frame,6:0.0} ms  step {p[i].StepMs,5:0.0} pump {p[i].PumpMs,5:0.0} draw {p[i].DrawMs,5:0.0} present {p[i].PresentMs,5:0.0}  gc {p[i].GcPauseMs,5:0.0} jit {p[i].JitMs,5:0.0}  thread cpu {p[i].CpuMs,5:0.0}");
                foreach (var name in compiled?[i] ?? []) BenchReport.Note($"          compiled {name}");
            }
        }
        if (ratios.Count == 0) return;
        BenchReport.Figure($"swaps.{width}.worst-vs-median.p50", FrameStats.Of(ratios).P50, "x");
        BenchReport.Figure($"swaps.{width}.worst-vs-median.max", ratios.Max(), "x");
        BenchReport.Figure($"swaps.{width}.after-window.worst-vs-median.max", laterRatios.Max(), "x");
        BenchReport.Figure($"swaps.{width}.thread-cpu.worst-vs-median.p50", FrameStats.Of(cpuRatios).P50, "x");
        BenchReport.Figure($"swaps.{width}.thread-cpu.worst-vs-median.max", cpuRatios.Max(), "x");
    }
}
