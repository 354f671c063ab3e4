using FixShine.Assets;
using FixShine.Desktop.Cli;
using FixShine.Desktop.Host;
using FixShine.Desktop.Memory;
using FixShine.Desktop.Textures;

namespace FixShine.Desktop;

/// <summary>Entry point: parse the command line, then run windowed or headless.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        NativeHeap.Configure();
        var (options, error) = OptionParser.Parse(args);
        if (options == null)
        {
            Console.Error.WriteLine($"FixShine: {error}");
            Console.Error.WriteLine(Usage.Text);
            return ExitCodes.Usage;
        }
        if (options.Help) { Console.WriteLine(Usage.Text); return ExitCodes.Ok; }

        // A folder the player named that cannot hold a save would otherwise play on and save nothing.
        if (options.DataDir != null && UsableFolder.Problem(options.DataDir) is { } dataProblem)
            return UsageError($"--data-dir {options.DataDir}: {dataProblem}");
        if (!options.Headless && options.ScreenshotsDir != null && UsableFolder.Problem(options.ScreenshotsDir) is { } shotsProblem)
            return UsageError($"--screenshots {options.ScreenshotsDir}: {shotsProblem}");

        var dataDir = DataFolder.Resolve(options.DataDir);
        using var log = new LogFile(dataDir, options.Verbose);
        foreach (var note in GameRun.MissingFeatureNotes(options)) Console.Error.WriteLine(note);
        var library = new SpriteLibrary(SpriteCatalog.DefaultSpritesRoot, Path.Combine(dataDir, DataFolder.CacheFolder));
        var catalog = new SpriteCatalog(library);
        try
        {
            return options.Headless
                ? HeadlessRunner.Run(options, dataDir, catalog)
                : WindowedRunner.Run(options, dataDir, catalog);
        }
        catch (Exception e)
        {
            // The runners have flushed the store on the way out; the log keeps what went wrong.
            Engine.Logging.Log.Error($"FixShine stopped on an error: {e}");
            return ExitCodes.Crash;
        }
    }

    static int UsageError(string message)
    {
        Console.Error.WriteLine($"FixShine: {message}");
        return ExitCodes.Usage;
    }
}
