using FixShine.Desktop.Cli;
using FixShine.Desktop.Textures;
using FixShine.Engine.Rendering;
using FixShine.Game.Platform;
using FixShine.Game.Testing;

namespace FixShine.Desktop.Host;

/// <summary>"--headless": the game's loop with the harness's recording services, as fast as the CPU goes.</summary>
public static class HeadlessRunner
{
    // Without --frames or --until a headless run would never end; ten game minutes is plenty for a look.
    const int DefaultFrames = 60 * 60 * 10;

    public static int Run(Options options, string dataDir, SpriteCatalog catalog)
    {
        using var host = GameHost.Headless(dataDir, options.Seed, GameRun.Settings(options));
        // The shipped game logs a failing hook and goes on; only tests want it thrown.
        host.World.RethrowHookExceptions = false;
        host.World.Services.Set<ISpriteCatalog>(catalog);
        if (options.ResetProgress) host.Prefs.DeleteAll();
        if (options.ScreenshotsDir != null) Console.Error.WriteLine("--screenshots: needs a window; ignored with --headless");

        var (scene, error) = StartScene.Choose(host.World, options.Scene);
        if (error != null) { Console.Error.WriteLine(error); return ExitCodes.NotInBuild; }
        if (options.Until is { } until && UntilGoal.Missing(host.World, until) is { } missing)
        {
            Console.Error.WriteLine(missing);
            Console.WriteLine(StateLine.Format(host.Prefs));
            return ExitCodes.NotInBuild;
        }
        host.LoadScene(scene!);

        var frames = options.Frames ?? DefaultFrames;
        for (int i = 0; i < frames; i++)
        {
            if (options.Until is { } goal && UntilGoal.Reached(host.World, goal)) break;
            if (options.Autoplay) host.AutoPlayer.FeedNext();
            host.World.Step();
        }
        host.Prefs.Flush();
        Console.WriteLine(StateLine.Format(host.Prefs));
        return ExitCodes.Ok;
    }
}
