using System.Diagnostics;
using System.Runtime;
using FixShine.Assets;
using FixShine.Desktop.Host;
using FixShine.Desktop.Textures;
using FixShine.Desktop.Window;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Game.Shell;
using FixShine.Game.Testing;

namespace FixShine.Bench;

/// <summary>
/// The auto player through a whole car (and a whole cycle once the bus garage is built) without a
/// window, as "--headless --autoplay" runs it: sprites read from disk into a fresh cache each run.
/// Figures: game seconds per wall second (median of 3 runs), the same per second of the main
/// thread's CPU (steadier on a loaded machine, where wall time mostly measures waiting), and bytes
/// allocated per step.
/// </summary>
public static class HeadlessBench
{
    const int Runs = 3;
    const float TimeoutSeconds = 60 * 60;

    public const string CarOnlyFlag = "--car-only";

    public static void Run()
    {
        Measure("car", log => log.Reached.Contains(Milestones.CarComplete));
        if (Environment.GetCommandLineArgs().Contains(CarOnlyFlag)) return;
        var cycle = Scenes.CarGarage.Concat(Scenes.BusLadder).ToArray();
        using (var probe = GameHost.Headless())
            if (cycle.Any(s => !probe.World.Scenes.Table.Contains(s)))
            {
                BenchReport.Note("headless.cycle: the bus garage is not built yet");
                return;
            }
        Measure("cycle", log => log.CycleDone);
    }

    static void Measure(string name, Func<MilestoneLog, bool> done)
    {
        var speeds = new List<double>();
        var cpuSpeeds = new List<double>();
        var bytesPerStep = new List<double>();
        // Run 0 is the cold one (the code not yet compiled, as in a fresh "--headless" process): told apart.
        for (int run = 0; run <= Runs; run++)
        {
            var cache = Directory.CreateTempSubdirectory("fixshine-headless-");
            try
            {
                var catalog = new SpriteCatalog(new SpriteLibrary(SpriteCatalog.DefaultSpritesRoot, cache.FullName));
                // As "--headless" starts.
                _ = SvgWarmUp.Start();
                var wall = Stopwatch.StartNew();
                var cpu = ThreadCpu.Ms() / 1000;
                var allocated = GC.GetTotalAllocatedBytes(precise: true);
                var jitMs = JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds;
                var jitMethods = JitInfo.GetCompiledMethodCount(currentThread: true);
                using var host = GameHost.Headless();
                host.World.RethrowHookExceptions = false;
                host.World.Services.Set<ISpriteCatalog>(catalog);
                host.LoadScene(Scenes.Startup);
                var reached = host.AutoPlayer.PlayUntil(() => host.World.Services.Get<MilestoneLog>() is { } log && done(log), TimeoutSeconds);
                var seconds = wall.Elapsed.TotalSeconds;
                var cpuSeconds = ThreadCpu.Ms() / 1000 - cpu;
                var steps = host.World.Time.frameCount;
                if (!reached) BenchReport.Note($"headless.{name}: not reached within {TimeoutSeconds} game seconds");
                jitMs = JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds - jitMs;
                jitMethods = JitInfo.GetCompiledMethodCount(currentThread: true) - jitMethods;
                BenchReport.Note($"headless.{name} run {run}: {host.World.Time.time:0} game-s in {seconds:0.00} wall-s ({cpuSeconds:0.00} main-thread CPU-s, of it {jitMs / 1000:0.00} s compiling {jitMethods} methods), {steps} steps");
                if (run == 0)
                {
                    BenchReport.Figure($"headless.{name}.cold-game-speed", host.World.Time.time / seconds, "game-s/wall-s");
                    // Steadier on a busy machine: the main thread's own CPU (compiling included; the workers' not).
                    BenchReport.Figure($"headless.{name}.cold-game-speed-cpu", host.World.Time.time / cpuSeconds, "game-s/main-thread-CPU-s");
                    continue;
                }
                speeds.Add(host.World.Time.time / seconds);
                cpuSpeeds.Add(host.World.Time.time / cpuSeconds);
                bytesPerStep.Add((GC.GetTotalAllocatedBytes(precise: true) - allocated) / (double)Math.Max(1, steps));
            }
            finally
            {
                cache.Delete(recursive: true);
            }
        }
        speeds.Sort();
        cpuSpeeds.Sort();
        bytesPerStep.Sort();
        BenchReport.Figure($"headless.{name}.game-speed", speeds[Runs / 2], "game-s/wall-s");
        BenchReport.Figure($"headless.{name}.game-speed-cpu", cpuSpeeds[Runs / 2], "game-s/main-thread-CPU-s");
        BenchReport.Figure($"headless.{name}.allocated-per-step", bytesPerStep[Runs / 2] / 1024, "KB");
    }

}

