using System.Diagnostics;
using FixShine.Assets;
using FixShine.Desktop.Textures;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Game.Shell;
using FixShine.Game.Testing;

namespace FixShine.Bench;

/// <summary>
/// The auto player through a whole car (and a whole cycle once the bus garage is built) without a
/// window, as "--headless --autoplay" runs it: sprites read from disk into a fresh cache each run.
/// Figures: game seconds per wall second (median of 3 runs) and bytes allocated per step.
/// </summary>
public static class HeadlessBench
{
    const int Runs = 3;
    const float TimeoutSeconds = 60 * 60;

    public static void Run()
    {
        Measure("car", log => log.Reached.Contains(Milestones.CarComplete));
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
        var bytesPerStep = new List<double>();
        for (int run = 0; run < Runs; run++)
        {
            var cache = Directory.CreateTempSubdirectory("fixshine-headless-");
            try
            {
                var catalog = new SpriteCatalog(new SpriteLibrary(SpriteCatalog.DefaultSpritesRoot, cache.FullName));
                var wall = Stopwatch.StartNew();
                var allocated = GC.GetTotalAllocatedBytes(precise: true);
                using var host = GameHost.Headless();
                host.World.RethrowHookExceptions = false;
                host.World.Services.Set<ISpriteCatalog>(catalog);
                host.LoadScene(Scenes.Startup);
                var reached = host.AutoPlayer.PlayUntil(() => host.World.Services.Get<MilestoneLog>() is { } log && done(log), TimeoutSeconds);
                var seconds = wall.Elapsed.TotalSeconds;
                var steps = host.World.Time.frameCount;
                if (!reached) BenchReport.Note($"headless.{name}: not reached within {TimeoutSeconds} game seconds");
                speeds.Add(host.World.Time.time / seconds);
                bytesPerStep.Add((GC.GetTotalAllocatedBytes(precise: true) - allocated) / (double)Math.Max(1, steps));
                BenchReport.Note($"headless.{name} run {run + 1}: {host.World.Time.time:0} game-s in {seconds:0.00} wall-s, {steps} steps");
            }
            finally
            {
                cache.Delete(recursive: true);
            }
        }
        speeds.Sort();
        bytesPerStep.Sort();
        BenchReport.Figure($"headless.{name}.game-speed", speeds[Runs / 2], "game-s/wall-s");
        BenchReport.Figure($"headless.{name}.allocated-per-step", bytesPerStep[Runs / 2] / 1024, "KB");
    }
}

