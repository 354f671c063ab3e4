using System.Numerics;
using FixShine.Desktop.Window;
using FixShine.Engine.Core;
using FixShine.Game.Shell;
using FixShine.Game.Testing;
using Raylib_cs;

namespace FixShine.Bench.Desktop;

/// <summary>
/// Where the main thread's time before EndDrawing goes, scene by scene: the auto player, the world's
/// step and the draw, in thread CPU time, against a bare raylib loop drawing the scene's sprites,
/// game and bare alternated in one process. Flags: --size 540|1080, --scenes A,B (default: the car's),
/// --frames N (timed frames per round, default 240; more for a profiler to sample).
/// </summary>
public static class FrameBreakdownBench
{
    const int Warmup = 90, Rounds = 2, BareWarmup = 30, SlowestShown = 4, SkipAfterBare = 3;
    static int Frames = 240;
    static readonly string[] DefaultScenes =
        { Scenes.MainMenu, Scenes.MainCar1, Scenes.DoorScene, Scenes.Bonnet, Scenes.TyreScene, Scenes.BumberScene, Scenes.BusWash };

    sealed record Part(List<double> Auto, List<double> Step, List<double> Draw, List<double> Cpu, List<double> Frame,
        List<double> Present, List<(long Step, long Draw, long Present, long Process)> Faults, List<double> GcPause)
    {
        public Part() : this(new(), new(), new(), new(), new(), new(), new(), new()) { }
    }

    public static void Run()
    {
        var args = Environment.GetCommandLineArgs();
        string? Flag(string name) => Array.IndexOf(args, name) is var i and >= 0 && i + 1 < args.Length ? args[i + 1] : null;
        var sizes = Flag("--size") switch { "540" => new[] { (540, 960) }, "1080" => new[] { (1080, 1920) }, _ => new[] { (540, 960), (1080, 1920) } };
        var scenes = Flag("--scenes")?.Split(',') ?? DefaultScenes;
        if (int.TryParse(Flag("--frames"), out var frames) && frames > 0) Frames = frames;
        foreach (var (w, h) in sizes)
            foreach (var scene in scenes) Measure(scene, w, h);
    }

    static void Measure(string scene, int width, int height)
    {
        BenchGame.OpenWindow(width, height);
        try
        {
            using var game = new BenchGame(scene);
            var player = new AutoPlayer(game.World);
            var ours = new Part();
            var bare = new List<(double Cpu, double Frame)>();
            for (int round = 0; round < Rounds; round++)
            {
                // The first frames after a bare run re-fill the driver's caches with the game's textures: not timed.
                Play(game, player, round == 0 ? Warmup : SkipAfterBare, null);
                Play(game, player, Frames, ours);
                var list = DrawList.Capture(game.World, game.View, game.Catalog);
                if (round == 0) ReportOverdraw($"frame.{width}.{scene}", list, game, width, height);
                bare.AddRange(BareSpriteLoop.Run(list, game.Catalog.Library, game.Textures.RasterScale, game.Text.Font, BareWarmup, Frames, ThreadCpu.Ms));
            }
            Report($"frame.{width}.{scene}", ours, bare, game.World.Scenes.ActiveName != scene);
        }
        finally { BenchGame.CloseWindow(); }
    }

    // The window loop's own order, with each part timed on the main thread's CPU clock.
    static void Play(BenchGame game, AutoPlayer player, int frames, Part? into)
    {
        for (int f = 0; f < frames && !Raylib.WindowShouldClose(); f++)
        {
            var wall = System.Diagnostics.Stopwatch.GetTimestamp();
            var (pf0, process0, gc0) = (PageFaults.OfThread(), PageFaults.OfProcess(), GC.GetTotalPauseDuration());
            var t0 = ThreadCpu.Ms();
            player.FeedNext();
            var t1 = ThreadCpu.Ms();
            game.World.Step(GameTime.Step);
            game.Preparer.Pump();
            var t2 = ThreadCpu.Ms();
            var pf1 = PageFaults.OfThread();
            Raylib.BeginDrawing();
            game.Renderer.Draw(game.World, game.View, Vector2.Zero);
            var t3 = ThreadCpu.Ms();
            var pf2 = PageFaults.OfThread();
            var beforePresent = System.Diagnostics.Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            if (into == null) continue;
            into.Present.Add(System.Diagnostics.Stopwatch.GetElapsedTime(beforePresent).TotalMilliseconds);
            into.Faults.Add((pf1 - pf0, pf2 - pf1, PageFaults.OfThread() - pf2, PageFaults.OfProcess() - process0));
            into.GcPause.Add((GC.GetTotalPauseDuration() - gc0).TotalMilliseconds);
            into.Auto.Add(t1 - t0);
            into.Step.Add(t2 - t1);
            into.Draw.Add(t3 - t2);
            into.Cpu.Add(t3 - t0);
            into.Frame.Add(System.Diagnostics.Stopwatch.GetElapsedTime(wall).TotalMilliseconds);
        }
    }

    static void Report(string key, Part ours, List<(double Cpu, double Frame)> bare, bool sceneLeft)
    {
        var bareCpu = FrameStats.Of(bare.Select(b => b.Cpu)).P50;
        var bareFrame = FrameStats.Of(bare.Select(b => b.Frame));
        var cpu = FrameStats.Of(ours.Cpu).P50;
        var withoutPlayer = FrameStats.Of(ours.Cpu.Zip(ours.Auto, (c, a) => c - a)).P50;
        var frame = FrameStats.Of(ours.Frame);
        if (sceneLeft) BenchReport.Note($"{key}: the auto player left the scene while it was timed");
        BenchReport.Figure($"{key}.cpu.p50", cpu, "ms", cpu / Math.Max(1e-6, bareCpu), "bare-raylib");
        BenchReport.Figure($"{key}.cpu-without-player.p50", withoutPlayer, "ms", withoutPlayer / Math.Max(1e-6, bareCpu), "bare-raylib");
        BenchReport.Figure($"{key}.auto-player.p50", FrameStats.Of(ours.Auto).P50, "ms");
        BenchReport.Figure($"{key}.step.p50", FrameStats.Of(ours.Step).P50, "ms");
        BenchReport.Figure($"{key}.draw.p50", FrameStats.Of(ours.Draw).P50, "ms", FrameStats.Of(ours.Draw).P50 / Math.Max(1e-6, bareCpu), "bare-raylib");
        BenchReport.Figure($"{key}.frame.p50", frame.P50, "ms", frame.P50 / Math.Max(1e-6, bareFrame.P50), "bare-raylib");
        BenchReport.Figure($"{key}.frame.p99", frame.P99, "ms", frame.P99 / Math.Max(1e-6, frame.P50), "frame-p50");
        // The bare loop's own spread on the same machine at the same time: what the p99 goal is up against.
        BenchReport.Figure($"{key}.bare-frame.p99", bareFrame.P99, "ms", bareFrame.P99 / Math.Max(1e-6, bareFrame.P50), "bare-frame-p50");
        BenchReport.Figure($"{key}.frame.p99-vs-bare", frame.P99, "ms", frame.P99 / Math.Max(1e-6, bareFrame.P99), "bare-frame-p99");
        BenchReport.Figure($"{key}.present.p50", FrameStats.Of(ours.Present).P50, "ms");
        ReportFaults(key, ours);
        ReportTail(key, ours, frame.P50);
    }

    static void ReportOverdraw(string key, DrawList list, BenchGame game, int width, int height)
    {
        var (shaded, inside) = Overdraw.Of(list, game.Catalog.Library, game.Textures.RasterScale, width, height);
        BenchReport.Figure($"{key}.overdraw", shaded, "windows");
        BenchReport.Figure($"{key}.overdraw.inside-bounds", inside, "windows", inside / Math.Max(1e-6, shaded), "overdraw");
    }

    // Minor page faults per frame, the main thread's by phase and the whole process's (the GL driver's threads too).
    static void ReportFaults(string key, Part ours)
    {
        BenchReport.Figure($"{key}.faults.step.p50", FrameStats.Of(ours.Faults.Select(f => (double)f.Step)).P50, "faults");
        BenchReport.Figure($"{key}.faults.draw.p50", FrameStats.Of(ours.Faults.Select(f => (double)f.Draw)).P50, "faults");
        BenchReport.Figure($"{key}.faults.present.p50", FrameStats.Of(ours.Faults.Select(f => (double)f.Present)).P50, "faults");
        BenchReport.Figure($"{key}.faults.process.p50", FrameStats.Of(ours.Faults.Select(f => (double)f.Process)).P50, "faults");
    }

    // The frames over 1.5x the median: how many, and whether ours (CPU before EndDrawing, GC) or the present made them slow.
    static void ReportTail(string key, Part ours, double p50)
    {
        var slow = Enumerable.Range(0, ours.Frame.Count).Where(i => ours.Frame[i] > 1.5 * p50).ToList();
        BenchReport.Figure($"{key}.tail.frames", slow.Count, "frames", slow.Count / (double)Math.Max(1, ours.Frame.Count), "all-frames");
        if (slow.Count == 0) return;
        BenchReport.Figure($"{key}.tail.cpu.mean", slow.Average(i => ours.Cpu[i]), "ms");
        BenchReport.Figure($"{key}.tail.present.mean", slow.Average(i => ours.Present[i]), "ms",
            slow.Average(i => ours.Present[i]) / Math.Max(1e-6, FrameStats.Of(ours.Present).P50), "present-p50");
        BenchReport.Figure($"{key}.tail.gc-pause.mean", slow.Average(i => ours.GcPause[i]), "ms");
        foreach (var i in slow.OrderByDescending(i => ours.Frame[i]).Take(SlowestShown))
            BenchReport.Note($"{key} slow frame {i}: {ours.Frame[i]:0.0} ms = auto player {ours.Auto[i]:0.00} + step {ours.Step[i]:0.00} + draw {ours.Draw[i]:0.00} (CPU)"
                + $" + present {ours.Present[i]:0.0}; GC pause {ours.GcPause[i]:0.00}");
    }
}
