/*
 * Times the home scene at two window sizes, reporting whole frames at 540x960 and only the CPU
 * part at 1080x1920. Measure opens a window, runs the game, then hands its captured draw list to
 * the bare loop; Run reduces both series to FrameStats for Report. The bare loop borrows the
 * game's textures and font, so it must run before the game is disposed and the window closed.
 */
using FixShine.Desktop.Cli;
using FixShine.Game;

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
            // Same figure name as above, now against the bare loop: 6 ms over 4 ms gives 1.5. The
            // floor keeps a zero baseline from dividing by zero.
            BenchReport.Figure($"{name}.{suffix}", value, "ms", value / Math.Max(1e-6, baseline), Bare);
        }
    }

    static (List<(double Cpu, double Frame)> Game, List<(double Cpu, double Frame)> Bare, int Items) Measure(int width, int height)
    {
        BenchGame.OpenWindow(width, height);
        try
        {
            using var game = new BenchGame(GameSetup.FirstScene);
            var window = game.Window(new Options { Frames = Warmup + Frames });
            window.Run();
            // Of the 690 frames asked for, the first 90 are dropped, leaving at most 600.
            var timed = window.Timings.Skip(Warmup).ToList();
            // Captured once, after the run, so the list holds the scene's final state.
            var list = DrawList.Capture(game.World, game.View, game.Catalog);
            var bare = BareSpriteLoop.Run(list, game.Catalog.Library, game.Textures.RasterScale, game.Text.Font, Warmup, Frames);
            return (timed, bare, game.Renderer.LastWorldItems + game.Renderer.LastCanvasItems);
        }
        finally
        {
            BenchGame.CloseWindow();
        }
    }
}
