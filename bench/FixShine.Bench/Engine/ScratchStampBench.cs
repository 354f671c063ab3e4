using FixShine.Engine.Scratch;

namespace FixShine.Bench.Engine;

/// <summary>One brush stamp on masks of growing size: its cost must stay the brush's, not the mask's.</summary>
static class ScratchStampBench
{
    static readonly int[] MaskSizes = { 128, 512, 2048 };
    const float BrushCells = 8f;
    const int StampsPerRun = 20_000;
    /// <summary>Cells the brush moves between stamps: a stroke, not random jumps across memory.</summary>
    const float StrokeStep = 3f;

    public static void Run()
    {
        Console.WriteLine("scratch: one round brush stamp (radius 8 cells) along a wandering stroke");
        double? smallest = null;
        long? smallestCells = null;
        foreach (var size in MaskSizes)
        {
            var mask = new ScratchMask(size, size);
            var path = Stroke(size, StampsPerRun);
            var erase = true;
            var ms = BenchReport.MedianMs(() =>
            {
                foreach (var (x, y) in path) mask.Stamp(x, y, BrushCells, erase);
                erase = !erase; // the next run undoes this one, so every stamp writes
            });
            var ns = ms * 1e6 / StampsPerRun;
            var before = mask.CellsVisited;
            mask.Stamp(size / 2f, size / 2f, BrushCells, erase: true);
            var cells = mask.CellsVisited - before;
            BenchReport.Note($"{size}x{size}: {BenchReport.Format(ns)} ns per stamp, {cells} cells examined per stamp, " +
                             $"{BenchReport.FrameBudgetMs * 1e6 / ns:0} stamps fit in one frame");
            // The count is the algorithm's cost, free of cache effects: it must not move at all.
            BenchReport.Figure($"scratch.cells-per-stamp.{size}", cells, "cells", cells / (double)(smallestCells ??= cells), $"scratch.cells-per-stamp.{MaskSizes[0]}");
            if (smallest is { } first) BenchReport.Figure($"scratch.stamp.{size}", ns, "ns", ns / first, $"scratch.stamp.{MaskSizes[0]}");
            else BenchReport.Figure($"scratch.stamp.{size}", ns, "ns", ns * 1e-6 / BenchReport.FrameBudgetMs, BenchReport.FrameBudget);
            smallest ??= ns;
        }
    }

    /// <summary>A seeded random walk that stays inside the mask.</summary>
    static (float X, float Y)[] Stroke(int size, int count)
    {
        var random = new Random(7);
        var points = new (float, float)[count];
        float x = size / 2f, y = size / 2f, angle = 0;
        for (int i = 0; i < count; i++)
        {
            angle += (float)(random.NextDouble() - 0.5) * 0.8f;
            x += MathF.Cos(angle) * StrokeStep;
            y += MathF.Sin(angle) * StrokeStep;
            if (x < BrushCells || x > size - BrushCells) { angle = MathF.PI - angle; x = Math.Clamp(x, BrushCells, size - BrushCells); }
            if (y < BrushCells || y > size - BrushCells) { angle = -angle; y = Math.Clamp(y, BrushCells, size - BrushCells); }
            points[i] = (x, y);
        }
        return points;
    }
}
