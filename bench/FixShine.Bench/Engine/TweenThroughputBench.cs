/*
 * Measures two costs of 10,000 tweens: the first step, on which they all begin, and the steady
 * step after that. Populate builds a new world with one object per tween, and Run calls it afresh
 * for each first-step sample but keeps a single world for the steady figure.
 */
using System.Numerics;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Tweens;

namespace FixShine.Bench.Engine;

/// <summary>10,000 live tweens of the common kinds on as many objects, stepped as a scene would.</summary>
static class TweenThroughputBench
{
    const int Tweens = 10_000;
    const int StepsPerRun = 60;

    public static void Run()
    {
        Console.WriteLine($"tweens: {Tweens} endless back-and-forth tweens (move, scale, rotate, alpha), one per object");
        // A world's tweens begin only once, so each repetition needs a new world; the outer lambda
        // builds it and the returned one holds just the step.
        var beginMs = BenchReport.MedianMs(() =>
        {
            var fresh = Populate();
            return () => fresh.Step(); // every tween begins on this step
        }, repetitions: 5, warmups: 1);
        var world = Populate();
        // Gets the costly first step out of the way before the steady timing.
        world.Steps(StepsPerRun);
        var stepMs = BenchReport.MedianMs(() => world.Steps(StepsPerRun)) / StepsPerRun;
        BenchReport.Note($"{BenchReport.Format(stepMs)} ms per step, {Tweens / stepMs:0} tween updates per ms, first step (all begin) {BenchReport.Format(beginMs)} ms");
        BenchReport.Figure("tween.step.10k", stepMs, "ms", stepMs / BenchReport.FrameBudgetMs, BenchReport.FrameBudget);
        BenchReport.Figure("tween.updates", Tweens / stepMs, "per-ms");
        BenchReport.Figure("tween.begin.10k", beginMs, "ms", beginMs / BenchReport.FrameBudgetMs, BenchReport.FrameBudget);
    }

    static World Populate()
    {
        var world = BenchWorld.Create();
        var scene = world.Scenes.Active;
        for (int i = 0; i < Tweens; i++)
        {
            var go = scene.CreateObject($"t{i}");
            var t = go.transform;
            // Durations cycle from 0.5 to 1.1 seconds (i = 6 gives 0.5 + 0.6), so the turns don't
            // all fall on the same step.
            var seconds = 0.5f + i % 7 * 0.1f;
            Tween tween = (i % 4) switch
            {
                0 => t.TweenMove(new Vector2(i % 13, i % 17), seconds),
                1 => t.TweenScale(1.5f, seconds),
                2 => t.TweenRotate(i % 360, seconds),
                _ => go.AddComponent<SpriteRenderer>().TweenAlpha(0.2f, seconds),
            };
            // Endless loops keep the load constant; a tween that finished would make later batches
            // cheaper.
            tween.SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }
        return world;
    }
}
