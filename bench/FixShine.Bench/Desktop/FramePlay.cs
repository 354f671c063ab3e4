using System.Numerics;
using FixShine.Desktop.Window;
using FixShine.Engine.Core;
using FixShine.Game.Testing;
using Raylib_cs;

namespace FixShine.Bench.Desktop;

/// <summary>The frames the frame mode times: the window loop's own order, each part on the main thread's CPU clock.</summary>
public static class FramePlay
{
    /// <summary>Why the collector ran, and what any thread compiled, in the timed frames (when asked for).</summary>
    public static GcLog? Gc;
    public static JitLog? Jit;

    // The window loop's own order, with each part timed on the main thread's CPU clock; a frame
    // after the scene was left (the auto player finished it) is not one of the scene's.
    public static void Frames(BenchGame game, AutoPlayer? player, int frames, FrameParts? into, string? scene = null, PresentSplit? split = null)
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
}
