using System.Diagnostics;
using FixShine.Game.Shell;

namespace FixShine.Bench.Desktop;

/// <summary>
/// Each car scene swapped in once cold and then warm, its sprites prepared first, in the real
/// window: the swap's teardown, build and Loaded handlers, and the main thread's JIT time in it.
/// </summary>
public static class BuildsBench
{
    static readonly string[] Order = { Scenes.MainCar1, Scenes.DoorScene, Scenes.MainCar1, Scenes.Bonnet, Scenes.TyreScene, Scenes.BumberScene, Scenes.MainCar1 };

    public static void Run()
    {
        BenchGame.OpenWindow(540, 960);
        try
        {
            using var game = new BenchGame(Scenes.MainMenu);
            if (Environment.GetCommandLineArgs().Contains("--warm")) game.Warmup.Finished.Wait();
            foreach (var pass in new[] { "cold", "warm" })
                foreach (var name in Order)
                {
                    game.Preparer.PrepareNow(game.World.Scenes.Table.Get(name)!);
                    var jit = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
                    var clock = Stopwatch.StartNew();
                    game.World.Scenes.LoadNow(name);
                    var built = clock.Elapsed.TotalMilliseconds;
                    game.World.Step();
                    var stepped = clock.Elapsed.TotalMilliseconds - built;
                    var s = game.World.Scenes.LastSwap;
                    BenchReport.Note($"{pass} {name,-12} swap {s.TotalMs,6:0.0} ms (teardown {s.TeardownMs:0.0} build {s.BuildMs:0.0} loaded {s.LoadedMs:0.0}) first step {stepped:0.0} ms, jit {(System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - jit).TotalMilliseconds:0.0} ms");
                }
        }
        finally
        {
            BenchGame.CloseWindow();
        }
    }
}
