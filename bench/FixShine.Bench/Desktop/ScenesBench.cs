using System.Diagnostics;
using FixShine.Desktop.Cli;
using FixShine.Desktop.Host;
using FixShine.Game.Shell;
using FixShine.Game.Testing;

namespace FixShine.Bench.Desktop;

/// <summary>
/// Every scene of a car, played by the auto player in the real window with the frame cap lifted:
/// per scene the frame and CPU times against a bare raylib loop drawing that scene's sprites,
/// allocations per frame, the worst frame around each scene change, memory after each change and
/// at its peak; then the same car headless, in game seconds per wall second.
/// </summary>
public static class ScenesBench
{
    const int BareWarmup = 30, BareFrames = 240;
    // A scene is sampled for the bare loop once it has run this long (its tools and panels are up).
    const double CaptureAfterSeconds = 3;

    sealed class SceneFigures
    {
        public readonly List<(double Cpu, double Frame, long Alloc)> Frames = new();
        public DrawList? List;
        public double RssAfterMb;
    }

    public static void Run()
    {
        foreach (var (w, h) in new[] { (540, 960), (1080, 1920) }) PlayCar(w, h);
        HeadlessCar();
    }

    static void PlayCar(int width, int height)
    {
        BenchGame.OpenWindow(width, height);
        try
        {
            using var game = new BenchGame(Scenes.MainMenu);
            var window = game.Window(new Options { Autoplay = true, OneStepPerFrame = true });
            var scenes = new Dictionary<string, SceneFigures>();
            var order = new List<(string Scene, int Frame)>();
            string current = "";
            double enteredAt = 0;
            long lastAlloc = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            window.Run(() =>
            {
                var name = game.World.Scenes.ActiveName;
                var alloc = GC.GetAllocatedBytesForCurrentThread();
                var frame = window.Timings[^1];
                if (name != current)
                {
                    if (scenes.TryGetValue(current, out var left)) left.RssAfterMb = Rss();
                    current = name;
                    enteredAt = game.World.Time.time;
                    order.Add((name, window.Timings.Count - 1));
                }
                var figures = scenes.TryGetValue(name, out var f) ? f : scenes[name] = new SceneFigures();
                figures.Frames.Add((frame.Cpu, frame.Frame, alloc - lastAlloc));
                if (figures.List == null && game.World.Time.time - enteredAt >= CaptureAfterSeconds)
                    figures.List = DrawList.Capture(game.World, game.View, game.Catalog);
                lastAlloc = GC.GetAllocatedBytesForCurrentThread();
                return game.World.Services.Get<MilestoneLog>()?.Reached.Contains(Milestones.CarComplete) == true
                    || clock.Elapsed.TotalMinutes > 10;
            });
            var size = $"{width}";
            BenchReport.Note($"a whole car at {width}x{height}: {window.Timings.Count} frames, {order.Count} scene changes");
            foreach (var (name, figures) in scenes)
            {
                var cpu = FrameStats.Of(figures.Frames.Select(x => x.Cpu));
                var whole = FrameStats.Of(figures.Frames.Select(x => x.Frame));
                var alloc = FrameStats.Of(figures.Frames.Select(x => (double)x.Alloc));
                var key = $"desktop.{size}.{name}";
                BenchReport.Figure($"{key}.frame.p50", whole.P50, "ms", whole.P50 / BenchReport.FrameBudgetMs, BenchReport.FrameBudget);
                BenchReport.Figure($"{key}.frame.p99", whole.P99, "ms", whole.P99 / Math.Max(1e-6, whole.P50), "frame-p50");
                BenchReport.Figure($"{key}.alloc-per-frame.p50", alloc.P50 / 1024, "KB");
                if (figures.List is { } list)
                {
                    var bare = BareSpriteLoop.Run(list, game.Catalog.Library, game.Textures.RasterScale, game.Text.Font, BareWarmup, BareFrames);
                    var bareCpu = FrameStats.Of(bare.Select(b => b.Cpu));
                    BenchReport.Figure($"{key}.cpu.p50", cpu.P50, "ms", cpu.P50 / Math.Max(1e-6, bareCpu.P50), "bare-raylib");
                }
                if (figures.RssAfterMb > 0) BenchReport.Figure($"{key}.rss-after", figures.RssAfterMb, "MB");
            }
            // The worst frame from two frames before a swap to five after, against the median of the scene swapped in.
            var ratios = new List<double>();
            foreach (var (name, at) in order.Skip(1))
            {
                var worst = window.Timings.Skip(Math.Max(0, at - 2)).Take(8).Max(t => t.Frame);
                ratios.Add(worst / Math.Max(1e-6, FrameStats.Of(scenes[name].Frames.Select(x => x.Frame)).P50));
            }
            if (ratios.Count > 0)
            {
                BenchReport.Figure($"desktop.{size}.scene-change.worst-vs-median.p50", FrameStats.Of(ratios).P50, "x");
                BenchReport.Figure($"desktop.{size}.scene-change.worst-vs-median.max", ratios.Max(), "x");
            }
            BenchReport.Figure($"desktop.{size}.rss.peak", PeakMemory.Megabytes(), "MB");
        }
        finally
        {
            BenchGame.CloseWindow();
        }
    }

    static void HeadlessCar()
    {
        using var host = GameHost.Headless();
        host.LoadScene(Scenes.MainMenu);
        var wall = Stopwatch.StartNew();
        host.AutoPlayer.PlayUntil(() => host.World.Services.Get<MilestoneLog>()?.Reached.Contains(Milestones.CarComplete) == true, 60 * 30);
        var gameSeconds = host.World.Time.time;
        BenchReport.Figure("headless.car.game-speed", gameSeconds / wall.Elapsed.TotalSeconds, "game-s/wall-s");
    }

    static double Rss()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 / (1024.0 * 1024.0);
    }
}
