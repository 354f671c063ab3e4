using FixShine.Assets;
using FixShine.Desktop.Audio;
using FixShine.Desktop.Cli;
using FixShine.Desktop.Platform;
using FixShine.Desktop.Rendering;
using FixShine.Desktop.Textures;
using FixShine.Desktop.Window;
using FixShine.Engine.Core;
using FixShine.Engine.Prefs;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game;
using FixShine.Game.Platform;
using Raylib_cs;

namespace FixShine.Bench.Desktop;

/// <summary>The home scene in the real window loop against a bare raylib loop drawing its sprite list.</summary>
public static class HomeFrameBench
{
    const int Warmup = 90;
    const int Frames = 600;
    const string Bare = "bare-raylib";

    public static void Run()
    {
        var (game, bare, items) = Measure(540, 960);
        BenchReport.Note($"home scene at 540x960: {items} sprites and labels per frame, {game.Count} frames timed");
        Report("desktop.home540.frame", FrameStats.Of(game.Select(t => t.Frame)), FrameStats.Of(bare.Select(t => t.Frame)));

        (game, bare, items) = Measure(1080, 1920);
        BenchReport.Note($"home scene at 1080x1920: CPU part before EndDrawing (what carries to a real GPU)");
        Report("desktop.home1080.cpu", FrameStats.Of(game.Select(t => t.Cpu)), FrameStats.Of(bare.Select(t => t.Cpu)));
    }

    static void Report(string name, FrameStats game, FrameStats bare)
    {
        foreach (var (suffix, value, baseline) in new[] { ("p50", game.P50, bare.P50), ("p99", game.P99, bare.P99) })
        {
            BenchReport.Figure($"{name}.{suffix}", value, "ms", value / BenchReport.FrameBudgetMs, BenchReport.FrameBudget);
            BenchReport.Figure($"{name}.{suffix}", value, "ms", value / Math.Max(1e-6, baseline), Bare);
        }
    }

    static (List<(double Cpu, double Frame)> Game, List<(double Cpu, double Frame)> Bare, int Items) Measure(int width, int height)
    {
        var cacheDir = Path.Combine(Path.GetTempPath(), "fixshine-bench-cache");
        var catalog = new SpriteCatalog(new SpriteLibrary(SpriteCatalog.DefaultSpritesRoot, cacheDir));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "FixShine bench");
        Raylib.SetTargetFPS(0);
        try
        {
            var world = new World(new MemoryPreferenceStore(), 1);
            world.Services.Set<IVibrationDevice>(new NoVibrationDevice());
            world.Services.Set<ISpriteCatalog>(catalog);
            GameSetup.Install(world);
            var view = ViewLetterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var scale = WindowSetup.RasterScaleFor(view.Height);
            using var textures = new TextureCache(catalog, scale);
            using var text = new TextRenderer(SdfGlyphs.Start());
            using var renderer = new Renderer(textures, text, catalog);
            using var audio = new RaylibAudioOutput(muted: true);
            world.Audio.Output = audio;
            var preparer = new ScenePreparer(textures, catalog.Library);
            world.Services.Set<IScenePreparer>(preparer);
            preparer.PrepareNow(world.Scenes.Table.Get(GameSetup.FirstScene)!);
            world.Scenes.LoadNow(GameSetup.FirstScene);

            var nudge = new VibrationNudge(() => world.Time.realtimeSinceStartup, enabled: false);
            var window = new GameWindow(world, new Options { Frames = Warmup + Frames }, renderer, preparer, audio, nudge, null) { RecordTimings = true };
            window.Run();
            var game = window.Timings.Skip(Warmup).ToList();
            var list = DrawList.Capture(world, view, catalog);
            var bare = BareSpriteLoop.Run(list, catalog.Library, scale, text.Font, Warmup, Frames);
            return (game, bare, renderer.LastWorldItems + renderer.LastCanvasItems);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
