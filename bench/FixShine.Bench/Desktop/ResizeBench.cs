using FixShine.Desktop.Cli;
using FixShine.Desktop.Window;
using FixShine.Game.Shell;
using Raylib_cs;

namespace FixShine.Bench.Desktop;

/// <summary>
/// The home scene grown from 540x960 to 1080x1920 mid-run: the frames while its sprites are
/// rasterised again and swapped in, against the frames before the resize.
/// </summary>
public static class ResizeBench
{
    const int Warmup = 90, Before = 240, ResizeAt = Warmup + Before, After = 240;

    public static void Run()
    {
        BenchGame.OpenWindow(540, 960, resizable: true, fps: 60);
        try
        {
            using var game = new BenchGame(Scenes.MainMenu, WindowSetup.RasterScaleFor(960));
            var textures = game.Textures;
            var startScale = textures.RasterScale;

            var window = game.Window(new Options { Frames = ResizeAt + After + 600 });
            var rescaling = new List<bool>();
            long frame = 0, doneAt = -1, gcAt = -1, gcEnd = -1;
            window.Run(() =>
            {
                frame++;
                if (frame == ResizeAt) Raylib.SetWindowSize(1080, 1920);
                if (textures.Rescaling && gcAt < 0) gcAt = GC.CollectionCount(2) + 1000 * GC.CollectionCount(0);
                if (!textures.Rescaling && gcAt >= 0 && gcEnd < 0) gcEnd = GC.CollectionCount(2) + 1000 * GC.CollectionCount(0);
                rescaling.Add(textures.Rescaling);
                if (frame > ResizeAt && doneAt < 0 && textures.RasterScale != startScale && !textures.Rescaling) doneAt = frame;
                return doneAt > 0 && frame > doneAt + 30;
            });
            // The frames from the one that starts the rescale to the one that swaps the new set in, against the
            // frames at the new size once it is done (the window's own resize is not the rescale's cost).
            var during = window.Timings.Where((_, i) => i < rescaling.Count && (rescaling[i] || i == doneAt - 1)).ToList();
            var after = window.Timings.Skip((int)doneAt + 1).ToList();
            if (during.Count == 0 || after.Count == 0) { BenchReport.Note("resize: the sprites were not rasterised again"); return; }
            BenchReport.Note($"resize 540x960 -> 1080x1920: scale {startScale:0.##}x -> {textures.RasterScale:0.##}x over {during.Count} frames");
            BenchReport.Figure("desktop.resize.rescale.frames", during.Count, "frames");
 BenchReport.Note($"gc during rescale (gen0*1000+gen2): {gcEnd - gcAt}");
            BenchReport.Note("rescale frames cpu ms: " + string.Join(" ", during.Select(t => t.Cpu.ToString("0.0"))));
            foreach (var (name, pick) in new (string, Func<(double Cpu, double Frame), double>)[] { ("cpu", t => t.Cpu), ("frame", t => t.Frame) })
            {
                var worst = during.Max(pick);
                var median = FrameStats.Of(after.Select(pick)).P50;
                BenchReport.Figure($"desktop.resize.rescale.worst-{name}", worst, "ms", worst / Math.Max(1e-6, median), $"{name}-median-after");
            }
        }
        finally
        {
            BenchGame.CloseWindow();
        }
    }
}
