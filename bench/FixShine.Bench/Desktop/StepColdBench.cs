using System.Numerics;
using FixShine.Desktop.Window;
using FixShine.Engine.Core;
using FixShine.Game.Testing;
using Raylib_cs;

namespace FixShine.Bench.Desktop;

/// <summary>
/// What one step of a scene costs on the main thread's CPU clock in three settings: steps back to back,
/// steps a frame's sleep apart, and steps between real frames (as the game runs). The difference is the
/// caches refilling after the frame's wait, which the bare loop, stepping nothing, never pays.
/// Flags: --scenes A,B (default: the scratch scenes), --frames N (per setting, default 300).
/// </summary>
public static class StepColdBench
{
    const int Warmup = 90, SleepMs = 8;
    static readonly string[] DefaultScenes = { "BusRust", "BumberScene", "BusWash", "TyreScene" };

    enum Between { Nothing, Sleep, Frame }

    public static void Run()
    {
        var args = Environment.GetCommandLineArgs();
        string? Flag(string name) => Array.IndexOf(args, name) is var i and >= 0 && i + 1 < args.Length ? args[i + 1] : null;
        var frames = int.TryParse(Flag("--frames"), out var n) && n > 0 ? n : 300;
        foreach (var scene in Flag("--scenes")?.Split(',') ?? DefaultScenes) Measure(scene, frames);
    }

    static void Measure(string scene, int frames)
    {
        BenchGame.OpenWindow(540, 960);
        try
        {
            using var game = new BenchGame(scene);
            var player = new AutoPlayer(game.World);
            Steps(game, player, Warmup, Between.Frame);
            // Alternated in short runs, so the scene's phases fall alike into every setting.
            var runs = Enum.GetValues<Between>().ToDictionary(b => b, _ => new List<double>());
            for (int done = 0; done < frames; done += 30)
                foreach (var between in runs.Keys) runs[between].AddRange(Steps(game, player, 30, between));
            var hot = FrameStats.Of(runs[Between.Nothing]).P50;
            if (game.World.Scenes.ActiveName != scene) BenchReport.Note($"step-cold.{scene}: the auto player left the scene while it was timed");
            BenchReport.Figure($"step-cold.{scene}.back-to-back.p50", hot, "ms");
            BenchReport.Figure($"step-cold.{scene}.after-sleep.p50", FrameStats.Of(runs[Between.Sleep]).P50, "ms", FrameStats.Of(runs[Between.Sleep]).P50 / Math.Max(1e-6, hot), "back-to-back");
            BenchReport.Figure($"step-cold.{scene}.after-frame.p50", FrameStats.Of(runs[Between.Frame]).P50, "ms", FrameStats.Of(runs[Between.Frame]).P50 / Math.Max(1e-6, hot), "back-to-back");
        }
        finally { BenchGame.CloseWindow(); }
    }

    // The auto player and the step, timed together on the thread's CPU clock.
    static List<double> Steps(BenchGame game, AutoPlayer player, int count, Between between)
    {
        var times = new List<double>(count);
        for (int i = 0; i < count && !Raylib.WindowShouldClose(); i++)
        {
            var t0 = ThreadCpu.Ms();
            player.FeedNext();
            game.World.Step(GameTime.Step);
            game.Preparer.Pump();
            times.Add(ThreadCpu.Ms() - t0);
            if (between == Between.Sleep) Thread.Sleep(SleepMs);
            else if (between == Between.Frame)
            {
                Raylib.BeginDrawing();
                game.Renderer.Draw(game.World, game.View, Vector2.Zero);
                Raylib.EndDrawing();
            }
        }
        return times;
    }
}
