using FixShine.Desktop.Cli;
using FixShine.Desktop.Replay;
using FixShine.Desktop.Textures;
using FixShine.Desktop.Window;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game.Platform;
using FixShine.Game.Testing;

namespace FixShine.Desktop.Host;

/// <summary>"--headless": the game's loop with the harness's recording services, as fast as the CPU goes.</summary>
public static class HeadlessRunner
{
    // Without --frames or --until a headless run would never end; ten game minutes is plenty for a look.
    const int DefaultFrames = 60 * 60 * 10;
    // A goal ends the run when it holds; a whole cycle is well over ten game minutes, and a player stuck short of it still stops.
    const int UntilFrames = 60 * 60 * 180;

    public static int Run(Options options, string dataDir, SpriteCatalog catalog)
    {
        _ = SvgWarmUp.Start();
        InputRecording? replay = null;
        if (options.ReplayFile is { } replayFile)
        {
            var (rec, error) = RecordingFile.Load(replayFile);
            if (rec == null) { Console.Error.WriteLine(error); return ExitCodes.Usage; }
            replay = rec;
        }
        using var host = replay == null
            ? GameHost.Headless(dataDir, options.Seed, GameRun.Settings(options, dataDir))
            : GameHost.WithStore(InputReplayer.StartingSave(replay), replay.Seed, GameRun.Settings(options with { NoAds = replay.NoAds }, dataDir));
        // The shipped game logs a failing hook and goes on; only tests want it thrown.
        host.World.RethrowHookExceptions = false;
        host.World.Services.Set<ISpriteCatalog>(catalog);
        if (options.ResetProgress) host.Prefs.DeleteAll();
        if (options.ScreenshotsDir != null) Console.Error.WriteLine("--screenshots: needs a window; ignored with --headless");

        var (scene, error2) = StartScene.Choose(host.World, replay?.Scene ?? options.Scene);
        if (error2 != null) { Console.Error.WriteLine(error2); return ExitCodes.NotInBuild; }
        if (options.Until is { } until && UntilGoal.Missing(host.World, until) is { } missing)
        {
            Console.Error.WriteLine(missing);
            Console.WriteLine(StateLine.Format(host.Prefs));
            return ExitCodes.NotInBuild;
        }
        var replayer = replay == null ? null : new InputReplayer(replay, host.World);
        if (replayer != null) host.World.Services.Set<IScenePreparer>(replayer);
        using var recorder = options.RecordFile is { } recordFile
            ? RecordingFile.StartRecorder(host.World, recordFile, scene!, options.NoAds) : null;
        if (options.RecordFile != null && recorder == null) return ExitCodes.Usage;
        host.LoadScene(scene!);

        // "--click" times are game seconds here: the same clicks land on the same frames every run.
        var clicks = new ClickScript(options.Clicks);
        var frames = options.Frames ?? (replayer != null ? long.MaxValue : options.Until != null ? UntilFrames : DefaultFrames);
        for (long i = 0; i < frames; i++)
        {
            if (options.Until is { } goal && UntilGoal.Reached(host.World, goal)) break;
            if (replayer != null)
            {
                if (replayer.Finished) break;
                replayer.BeforeStep(action => KeyActions.Run(host.World, action));
            }
            else if (clicks.Next(host.World) is { } scripted) host.World.Pointer.Feed(scripted.Held, scripted.Screen);
            else if (options.Autoplay) host.AutoPlayer.FeedNext();
            host.World.Step();
        }
        host.Prefs.Flush();
        Console.WriteLine(StateLine.Format(host.Prefs));
        return ExitCodes.Ok;
    }
}
