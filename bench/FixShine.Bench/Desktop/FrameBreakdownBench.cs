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
/// --frames N (timed frames per block, default 120; more for a profiler to sample), --rounds N (blocks, default 8),
/// --gc-log (why the collector ran in the timed frames, and what was allocated), --jit-log (what any
/// thread compiled in them), --split-present (each present split into the rasteriser's part and the copy,
/// with the rasteriser's threads' run and wait times), --shade-split (at each block's end, how much of what is
/// shaded is clear or hidden under later opaque pixels).
/// </summary>
public static class FrameBreakdownBench
{
    // Game and bare loop take turns in short blocks, so both meet the same load on a busy machine;
    // the first frames after each turn refill the driver's caches with the other's textures (the bare
    // loop's are fresh each block): not timed.
    const int Warmup = 90, SkipAfterTurn = 3, BareWarmup = 10, SlowestShown = 4;
    static int Frames = 120, Rounds = 8;
    static GcLog? Gc;
    static JitLog? Jit;
    static bool SplitPresents, SplitShading;
    static readonly string[] DefaultScenes =
        { Scenes.MainMenu, Scenes.MainCar1, Scenes.DoorScene, Scenes.Bonnet, Scenes.TyreScene, Scenes.BumberScene, Scenes.BusWash };

    public sealed record Part(List<double> Auto, List<double> Step, List<double> Draw, List<double> Cpu, List<double> Frame,
        List<double> Present, List<(long Step, long Draw, long Present, long Process)> Faults, List<double> GcPause, List<double> Jit, List<double> PresentCpu)
    {
        public Part() : this(new(), new(), new(), new(), new(), new(), new(), new(), new(), new()) { }
        /// <summary>Collections of each generation over the timed frames.</summary>
        public readonly int[] Collections = new int[3];
    }

    public static void Run()
    {
        var args = Environment.GetCommandLineArgs();
        string? Flag(string name) => Array.IndexOf(args, name) is var i and >= 0 && i + 1 < args.Length ? args[i + 1] : null;
        var sizes = Flag("--size") switch { "540" => new[] { (540, 960) }, "1080" => new[] { (1080, 1920) }, _ => new[] { (540, 960), (1080, 1920) } };
        var scenes = Flag("--scenes")?.Split(',') ?? DefaultScenes;
        if (int.TryParse(Flag("--frames"), out var frames) && frames > 0) Frames = frames;
        if (int.TryParse(Flag("--rounds"), out var rounds) && rounds > 0) Rounds = rounds;
        if (args.Contains("--gc-log")) Gc = new GcLog();
        if (args.Contains("--jit-log")) Jit = new JitLog();
        SplitPresents = args.Contains("--split-present");
        SplitShading = args.Contains("--shade-split");
        foreach (var (w, h) in sizes)
            foreach (var scene in scenes)
                // A scene the auto player leaves at once (the menu's Play) is timed as it waits for the player.
                if (!Measure(scene, w, h, autoPlayer: true))
                {
                    BenchReport.Note($"frame.{w}.{scene}: the auto player left it before the timing began; timed again without input");
                    Measure(scene, w, h, autoPlayer: false);
                }
    }

    /// <summary>False when the scene was left before any frame of it was timed (nothing reported).</summary>
    static bool Measure(string scene, int width, int height, bool autoPlayer)
    {
        BenchGame.OpenWindow(width, height);
        try
        {
            using var game = new BenchGame(scene);
            var player = autoPlayer ? new AutoPlayer(game.World) : null;
            var ours = new Part();
            var bare = new List<(double Cpu, double Frame, double PresentCpu)>();
            var rounds = new List<(int Ours, int Bare)>();
            var shown = new List<string>();
            Play(game, player, Warmup, null);
            if (game.World.Scenes.ActiveName != scene) return false;
            // Found once the rasteriser has started its threads, in the first frames.
            var split = SplitPresents ? new PresentSplit(RasterThreads.Find()) : null;
            ReportOverdraw($"frame.{width}.{scene}", DrawList.Capture(game.World, game.View, game.Catalog), game, width, height);
            for (int round = 0; round < Rounds && game.World.Scenes.ActiveName == scene; round++)
            {
                rounds.Add((ours.Frame.Count, bare.Count));
                Play(game, player, SkipAfterTurn, null);
                Play(game, player, Frames, ours, scene, split);
                // The bare loop draws what the scene showed at the block's end: a scene draws more as it goes on.
                var list = DrawList.Capture(game.World, game.View, game.Catalog);
                shown.Add($"{Overdraw.Of(list, game.Catalog.Library, game.Textures.RasterScale, width, height).Shaded:0.00}");
                if (SplitShading) ShadeSplit.Print($"frame.{width}.{scene} block {round}", list, game.Catalog.Library, game.Textures.RasterScale, width, height);
                using var loop = new BareSpriteLoop(list, game.Catalog.Library, game.Textures.RasterScale, game.Text.Font) { Split = split };
                for (int f = 0; f < BareWarmup + Frames; f++)
                    if (loop.Frame(ThreadCpu.Ms) is var timing && f >= BareWarmup) bare.Add(timing);
            }
            if (ours.Frame.Count == 0) return false;
            BenchReport.Note($"frame.{width}.{scene}: window-fulls shaded at each block's end: {string.Join(" ", shown)}");
            Report($"frame.{width}.{scene}", ours, bare.Select(b => (b.Cpu, b.Frame)).ToList(), game.World.Scenes.ActiveName != scene);
            if (Jit?.Take() is { } compiled)
                BenchReport.Note($"frame.{width}.{scene} compiled in the timed frames ({compiled.Count}): " + string.Join(", ", compiled.GroupBy(n => n).OrderByDescending(g => g.Count()).Take(12).Select(g => g.Key)));
            if (Gc?.Take() is var (collections, allocations)) BenchReport.Note($"frame.{width}.{scene} collections: {collections}; sampled allocations: {allocations}");
            FrameTailReport.Print($"frame.{width}.{scene}", ours, bare, rounds, SlowestShown);
            split?.Report($"frame.{width}.{scene}");
            return true;
        }
        finally { BenchGame.CloseWindow(); }
    }

    // The window loop's own order, with each part timed on the main thread's CPU clock; a frame
    // after the scene was left (the auto player finished it) is not one of the scene's.
    static void Play(BenchGame game, AutoPlayer? player, int frames, Part? into, string? scene = null, PresentSplit? split = null)
    {
        var collections = Enumerable.Range(0, 3).Select(GC.CollectionCount).ToArray();
        if (Gc != null) Gc.On = into != null;
        if (Jit != null) Jit.On = into != null;
        for (int f = 0; f < frames && !Raylib.WindowShouldClose() && (scene == null || game.World.Scenes.ActiveName == scene); f++)
        {
            var wall = System.Diagnostics.Stopwatch.GetTimestamp();
            var (pf0, process0, gc0) = (PageFaults.OfThread(), PageFaults.OfProcess(), GC.GetTotalPauseDuration());
            var jit0 = System.Runtime.JitInfo.GetCompilationTime(currentThread: false);
            var t0 = ThreadCpu.Ms();
            player?.FeedNext();
            var t1 = ThreadCpu.Ms();
            game.World.Step(GameTime.Step);
            game.Preparer.Pump();
            var t2 = ThreadCpu.Ms();
            var pf1 = PageFaults.OfThread();
            Raylib.BeginDrawing();
            game.Renderer.Draw(game.World, game.View, Vector2.Zero);
            var t3 = ThreadCpu.Ms();
            var pf2 = PageFaults.OfThread();
            var (beforePresent, presentCpu) = (System.Diagnostics.Stopwatch.GetTimestamp(), ThreadCpu.ProcessMs());
            if (split != null && into != null) split.Ours.Add(split.Present());
            else Raylib.EndDrawing();
            if (into == null) continue;
            into.Present.Add(System.Diagnostics.Stopwatch.GetElapsedTime(beforePresent).TotalMilliseconds);
            into.PresentCpu.Add(ThreadCpu.ProcessMs() - presentCpu);
            into.Faults.Add((pf1 - pf0, pf2 - pf1, PageFaults.OfThread() - pf2, PageFaults.OfProcess() - process0));
            into.GcPause.Add((GC.GetTotalPauseDuration() - gc0).TotalMilliseconds);
            into.Jit.Add((System.Runtime.JitInfo.GetCompilationTime(currentThread: false) - jit0).TotalMilliseconds);
            into.Auto.Add(t1 - t0);
            into.Step.Add(t2 - t1);
            into.Draw.Add(t3 - t2);
            into.Cpu.Add(t3 - t0);
            into.Frame.Add(System.Diagnostics.Stopwatch.GetElapsedTime(wall).TotalMilliseconds);
        }
        if (Gc != null) Gc.On = false;
        if (Jit != null) Jit.On = false;
        if (into != null)
            for (int g = 0; g < 3; g++) into.Collections[g] += GC.CollectionCount(g) - collections[g];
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
        BenchReport.Figure($"{key}.present.p50", FrameStats.Of(ours.Present).P50, "ms");
        ReportFaults(key, ours);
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
}
