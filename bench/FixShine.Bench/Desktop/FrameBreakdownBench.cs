using FixShine.Desktop.Window;
using FixShine.Game.Shell;
using FixShine.Game.Testing;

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
    static bool SplitPresents, SplitShading;
    static readonly string[] DefaultScenes =
        { Scenes.MainMenu, Scenes.MainCar1, Scenes.DoorScene, Scenes.Bonnet, Scenes.TyreScene, Scenes.BumberScene, Scenes.BusWash };

    public static void Run()
    {
        var args = Environment.GetCommandLineArgs();
        string? Flag(string name) => Array.IndexOf(args, name) is var i and >= 0 && i + 1 < args.Length ? args[i + 1] : null;
        var sizes = Flag("--size") switch { "540" => new[] { (540, 960) }, "1080" => new[] { (1080, 1920) }, _ => new[] { (540, 960), (1080, 1920) } };
        var scenes = Flag("--scenes")?.Split(',') ?? DefaultScenes;
        if (int.TryParse(Flag("--frames"), out var frames) && frames > 0) Frames = frames;
        if (int.TryParse(Flag("--rounds"), out var rounds) && rounds > 0) Rounds = rounds;
        if (args.Contains("--gc-log")) FramePlay.Gc = new GcLog();
        if (args.Contains("--jit-log")) FramePlay.Jit = new JitLog();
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
            var ours = new FrameParts();
            var bare = new List<(double Cpu, double Frame, double PresentCpu)>();
            var rounds = new List<(int Ours, int Bare)>();
            var shown = new List<string>();
            FramePlay.Frames(game, player, Warmup, null);
            if (game.World.Scenes.ActiveName != scene) return false;
            // Found once the rasteriser has started its threads, in the first frames.
            var split = SplitPresents ? new PresentSplit(RasterThreads.Find()) : null;
            FrameFigures.Overdraw($"frame.{width}.{scene}", DrawList.Capture(game.World, game.View, game.Catalog), game, width, height);
            for (int round = 0; round < Rounds && game.World.Scenes.ActiveName == scene; round++)
            {
                rounds.Add((ours.Frame.Count, bare.Count));
                FramePlay.Frames(game, player, SkipAfterTurn, null);
                FramePlay.Frames(game, player, Frames, ours, scene, split);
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
            FrameFigures.Print($"frame.{width}.{scene}", ours, bare.Select(b => (b.Cpu, b.Frame)).ToList(), game.World.Scenes.ActiveName != scene);
            if (FramePlay.Jit?.Take() is { } compiled)
                BenchReport.Note($"frame.{width}.{scene} compiled in the timed frames ({compiled.Count}): " + string.Join(", ", compiled.GroupBy(n => n).OrderByDescending(g => g.Count()).Take(12).Select(g => g.Key)));
            if (FramePlay.Gc?.Take() is var (collections, allocations)) BenchReport.Note($"frame.{width}.{scene} collections: {collections}; sampled allocations: {allocations}");
            FrameTailReport.Print($"frame.{width}.{scene}", ours, bare, rounds, SlowestShown);
            split?.Report($"frame.{width}.{scene}");
            return true;
        }
        finally { BenchGame.CloseWindow(); }
    }
}
