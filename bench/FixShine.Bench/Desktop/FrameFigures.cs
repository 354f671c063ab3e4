/*
 * Reduces the per-frame lists of a scene to medians and prints them as figures under a common key.
 * Print sets the game's times beside those of the bare raylib loop and ends with the page faults,
 * while Overdraw works from a captured draw list and needs no timed frames.
 */
namespace FixShine.Bench.Desktop;

/// <summary>The frame mode's figures at the median: CPU before EndDrawing by part against the bare loop, the frame, faults, overdraw.</summary>
public static class FrameFigures
{
    public static void Print(string key, FrameParts ours, List<(double Cpu, double Frame)> bare, bool sceneLeft)
    {
        // The bare loop's medians are the denominators below. Each is floored at 1e-6, so a
        // reading of zero gives a huge ratio instead of a division by zero.
        var bareCpu = FrameStats.Of(bare.Select(b => b.Cpu)).P50;
        var bareFrame = FrameStats.Of(bare.Select(b => b.Frame));
        var cpu = FrameStats.Of(ours.Cpu).P50;
        // The player's share is taken off frame by frame before the median, since medians do not
        // subtract: CPU 5, 6, 9 with player 1, 1, 6 leaves 4, 5, 3 and a median of 4, not 6 - 1 =
        // 5.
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
        Faults(key, ours);
    }

    public static void Overdraw(string key, DrawList list, BenchGame game, int width, int height)
    {
        // The type needs its namespace here because this method has the same name. Both results
        // count window-fulls: 2.5 shaded with 1.5 inside bounds prints a ratio of 0.6.
        var (shaded, inside) = Desktop.Overdraw.Of(list, game.Catalog.Library, game.Textures.RasterScale, width, height);
        BenchReport.Figure($"{key}.overdraw", shaded, "windows");
        BenchReport.Figure($"{key}.overdraw.inside-bounds", inside, "windows", inside / Math.Max(1e-6, shaded), "overdraw");
    }

    // Minor page faults per frame, the main thread's by phase and the whole process's (the GL driver's threads too).
    static void Faults(string key, FrameParts ours)
    {
        // The step's count also takes in the auto player's input and the preparer's pump, which
        // run between the same two readings.
        BenchReport.Figure($"{key}.faults.step.p50", FrameStats.Of(ours.Faults.Select(f => (double)f.Step)).P50, "faults");
        BenchReport.Figure($"{key}.faults.draw.p50", FrameStats.Of(ours.Faults.Select(f => (double)f.Draw)).P50, "faults");
        BenchReport.Figure($"{key}.faults.present.p50", FrameStats.Of(ours.Faults.Select(f => (double)f.Present)).P50, "faults");
        // This spans the whole frame across all threads, so it includes the main thread's faults
        // above and is not a remainder to add to them.
        BenchReport.Figure($"{key}.faults.process.p50", FrameStats.Of(ours.Faults.Select(f => (double)f.Process)).P50, "faults");
    }
}
