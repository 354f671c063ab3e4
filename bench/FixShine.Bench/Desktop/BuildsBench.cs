/*
 * Measures what a scene change costs by walking the same list of scenes twice in one process, so
 * the second pass meets code and caches the first has already used. For each entry Run prepares
 * the sprites off the clock, swaps the scene, steps the world once and draws three frames through
 * Frame, then prints one line. Log is shared by both methods, which switch it on only around the
 * swap and the draw.
 */
using System.Diagnostics;
using FixShine.Game.Shell;

namespace FixShine.Bench.Desktop;

/// <summary>
/// Each car scene swapped in once cold and then warm, its sprites prepared first, in the real
/// window: the swap's teardown, build and Loaded handlers, and the main thread's JIT time in it.
/// </summary>
public static class BuildsBench
{
    /// <summary>
    /// MainCar1 comes up three times, between the other scenes, so even in the cold pass only its
    /// first visit is a first load. Seven swaps per pass give fourteen lines.
    /// </summary>
    static readonly string[] Order = { Scenes.MainCar1, Scenes.DoorScene, Scenes.MainCar1, Scenes.Bonnet, Scenes.TyreScene, Scenes.BumberScene, Scenes.MainCar1 };

    /// <summary>
    /// Draw is wall time up to EndDrawing and Present is the rest of the frame: with 4 ms on the
    /// clock after drawing and 20 ms at the end, the result is 4 and 16. Jit and Cpu cover the draw
    /// part alone, on the calling thread.
    /// </summary>
    static (double Draw, double Present, double Jit, double Cpu) Frame(BenchGame game)
    {
        var jit = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        var cpu = FixShine.Desktop.Window.ThreadCpu.Ms();
        var clock = Stopwatch.StartNew();
        if (Log != null) Log.On = true;
        Raylib_cs.Raylib.BeginDrawing();
        game.Renderer.Draw(game.World, game.View, System.Numerics.Vector2.Zero);
        var draw = clock.Elapsed.TotalMilliseconds;
        cpu = FixShine.Desktop.Window.ThreadCpu.Ms() - cpu;
        var drawJit = (System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - jit).TotalMilliseconds;
        if (Log != null) { Log.On = false; foreach (var m in Log.Take()) BenchReport.Note($"      draw compiled {m}"); }
        Raylib_cs.Raylib.EndDrawing();
        return (draw, clock.Elapsed.TotalMilliseconds - draw, drawJit, cpu);
    }

    /// <summary>
    /// Stays null unless --jit-log is given, which is why each use checks it.
    /// </summary>
    static JitLog? Log;

    public static void Run()
    {
        if (Environment.GetCommandLineArgs().Contains("--jit-log")) Log = new JitLog();
        BenchGame.OpenWindow(540, 960);
        try
        {
            // Starting in the menu makes the first entry of Order a real swap from another scene.
            // Being declared inside the try, the game is disposed before the finally block closes
            // the window.
            using var game = new BenchGame(Scenes.MainMenu);
            // Sprites a scene draws without having listed them are rasterised in its first frame: say which.
            using var unprepared = FixShine.Engine.Logging.Log.Attach(game.World, (_, line) => { if (line.Contains("before its scene prepared")) BenchReport.Note(line); });
            // With --warm the background warm-up is complete before the cold pass starts; without
            // it the two may overlap.
            if (Environment.GetCommandLineArgs().Contains("--warm")) game.Warmup?.Finished.Wait();
            foreach (var pass in new[] { "cold", "warm" })
                foreach (var name in Order)
                {
                    game.Preparer.PrepareNow(game.World.Scenes.Table.Get(name)!);
                    // This baseline is read again only in the printed line, so the last jit figure
                    // spans the swap, the step and all three frames, including the first draw's
                    // own jit.
                    var jit = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
                    var clock = Stopwatch.StartNew();
                    if (Log != null) Log.On = true;
                    game.World.Scenes.LoadNow(name);
                    if (Log != null) { Log.On = false; foreach (var m in Log.Take()) BenchReport.Note($"      swap compiled {m}"); }
                    var built = clock.Elapsed.TotalMilliseconds;
                    game.World.Step();
                    // The clock runs on from the swap, so the step is a difference: 30 ms after
                    // the swap and 34 ms now make a step of 4 ms.
                    var stepped = clock.Elapsed.TotalMilliseconds - built;
                    var s = game.World.Scenes.LastSwap;
                    // The first frame carries any work left until a scene is first drawn; the two
                    // after it show whether the cost has settled.
                    var (draw, present, drawJit, drawCpu) = Frame(game);
                    var (draw2, present2, _, cpu2) = Frame(game);
                    var (draw3, present3, _, cpu3) = Frame(game);
                    BenchReport.Note($"{pass} {name,-12} swap {s.TotalMs,6:0.0} ms (teardown {s.TeardownMs:0.0} build {s.BuildMs:0.0} loaded {s.LoadedMs:0.0}) first step {stepped:0.0} ms, first draw {draw:0.0} ms (thread cpu {drawCpu:0.0}, jit {drawJit:0.0}) present {present:0.0} ms, then {draw2:0.0}+{present2:0.0} (cpu {cpu2:0.0}), {draw3:0.0}+{present3:0.0} ms (cpu {cpu3:0.0}), jit {(System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - jit).TotalMilliseconds:0.0} ms");
                }
        }
        finally
        {
            BenchGame.CloseWindow();
        }
    }
}
