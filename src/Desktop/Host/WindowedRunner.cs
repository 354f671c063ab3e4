using FixShine.Assets;
using FixShine.Desktop.Audio;
using FixShine.Desktop.Cli;
using FixShine.Desktop.Platform;
using FixShine.Desktop.Replay;
using FixShine.Desktop.Rendering;
using FixShine.Desktop.Screenshots;
using FixShine.Desktop.Textures;
using FixShine.Desktop.Window;
using FixShine.Engine.Core;
using FixShine.Engine.Logging;
using FixShine.Engine.Prefs;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game;
using FixShine.Game.Platform;
using FixShine.Game.Platform.Watchdog;
using Raylib_cs;

namespace FixShine.Desktop.Host;

/// <summary>The normal run: the real window, sound, pointer and the saved progress.</summary>
public static class WindowedRunner
{
    public static int Run(Options options, string dataDir, SpriteCatalog catalog)
    {
        LaunchClock.Mark("main");
        // A first start has every sprite to rasterise: the SVG reader's compiling begins now, not with the first sprite.
        if (!Directory.Exists(Path.Combine(dataDir, DataFolder.CacheFolder)) || !Directory.EnumerateFileSystemEntries(Path.Combine(dataDir, DataFolder.CacheFolder)).Any())
            _ = SvgWarmUp.Start();
        InputRecording? replay = null;
        if (options.ReplayFile is { } replayFile)
        {
            var (rec, problem) = RecordingFile.Load(replayFile);
            if (rec == null) { Console.Error.WriteLine(problem); return ExitCodes.Usage; }
            replay = rec;
        }
        if (replay != null) options = options with { NoAds = replay.NoAds, Seed = replay.Seed, Scene = replay.Scene };
        // Read alongside the window's opening; the window asks for its remembered place once it exists.
        var reading = Task.Run(() => DesktopSettings.Load(dataDir));
        var making = LaunchWorld.Start(options, dataDir, catalog, replay, reading);
        var rawButtons = Task.Run(X11RawButtons.TryOpen);
        var glyphs = SdfGlyphs.Start(Path.Combine(dataDir, DataFolder.CacheFolder));
        // A run that names its scene or its goal may not start at all: that is told before any window shows.
        using var launch = options.Scene != null || options.Until != null ? making.GetAwaiter().GetResult() : null;
        if (launch?.Problem is { } early) return Refuse(launch, early, options, rawButtons);
        var opened = WindowSetup.Open(options, () => reading.GetAwaiter().GetResult());
        LaunchClock.Mark("window");
        using var made = launch == null ? making.GetAwaiter().GetResult() : null;
        var ready = (launch ?? made)!;
        if (ready.Problem is { } late) { if (opened) Raylib.CloseWindow(); return Refuse(ready, late, options, rawButtons); }
        var (world, store, scene, rasterScale) = (ready.World, ready.Store, ready.Scene!, ready.RasterScale);
        var desktop = reading.GetAwaiter().GetResult();
        // Made on the worker's flow: this flow's static service names and log resolve to it from here.
        world.MakeCurrent();
        LaunchClock.Mark("game set up");
        var nudge = new VibrationNudge(() => world.Time.realtimeSinceStartup, desktop.VibrationFeedback);
        world.Services.Set<IVibrationDevice>(nudge);
        if (!opened)
        {
            Console.Error.WriteLine("Could not open a window (no display?). Use --headless to run without one.");
            rawButtons.Result?.Dispose();
            store.Flush();
            return ExitCodes.Crash;
        }
        var (gpu, vendor) = GraphicsProbe.Describe();
        GraphicsDeviceInfo.Describe(gpu, vendor);
        Log.Info($"startup: graphics {gpu} ({vendor})");
        // After the graphics are described: the throwaway world starts the hang monitor too, if it is first.
        // Started once the first frame is up: its compiling would otherwise hold that frame back by ~0.1 s.
        using var warmup = new SceneWarmup(catalog, SceneWarmup.Order(world.Scenes.Table, scene!), start: false, progress: world.Prefs);
        try
        {
            using var textures = new TextureCache(catalog, rasterScale);
            using var text = new TextRenderer(glyphs);
            LaunchClock.Mark("font");
            using var renderer = new Renderer(textures, text, catalog);
            using var audio = new RaylibAudioOutput(options.Mute, options.Verbose);
            LaunchClock.Mark("audio");
            world.Audio.Output = audio;
            var preparer = new ScenePreparer(textures, catalog.Library) { Warmup = warmup };
            _ = new SceneTextureRelease(world, textures, Game.Shell.Scenes.MainCar1) { RastersAlive = () => preparer.Pending > 0 };
            var prefs = new DesktopPreferences(dataDir, desktop, world, audio, nudge, renderer);
            world.Services.Set<IDesktopPreferences>(prefs);
            // After the preferences: a replay keeps the recorded run's stillness of shakes.
            var replayer = replay == null ? null : new InputReplayer(replay, world, preparer);
            world.Services.Set<IScenePreparer>(replayer != null ? replayer : preparer);
            var shots = options.ScreenshotsDir is { } dir ? new ScreenshotService(dir, world, () => world.Time.realtimeSinceStartup) : null;
            if (shots != null) world.Services.Set<IScreenshotRequests>(shots);

            preparer.PrepareNow(ready.FirstFrame!, ready.FirstSprites);
            // The rest of the first scene uploads a little each frame once the game shows.
            _ = preparer.Prepare(ready.FirstScene!);
            LaunchClock.Mark("first sprites");
            using var recorder = options.RecordFile is { } recordFile
                ? RecordingFile.StartRecorder(world, recordFile, scene!, options.NoAds) : null;
            if (options.RecordFile != null && recorder == null) return ExitCodes.Usage;
            world.Scenes.LoadNow(scene!);
            LaunchClock.Mark("first scene");
            var session = new WindowSession(prefs, muted => audio.FocusMuted = muted, WindowSetup.CurrentPlacement, new PausedVeil(text), recorder, replayer)
            {
                FollowsFocus = !options.Autoplay && replayer == null && options.ScreenshotsDir == null && options.Frames == null && options.Until == null,
            };
            var window = new GameWindow(world, options, renderer, preparer, audio, nudge, shots, session, rawButtons);
            window.FirstFramePresented += () => LaunchClock.Mark(LaunchClock.FirstFrame);
            window.FirstFramePresented += warmup.Start;
            window.FirstFramePresented += () => CachePruner.Start(Path.Combine(dataDir, DataFolder.CacheFolder), [SpriteDiskCache.Format, GlyphCache.Format]);
            try { window.Run(options.Until is { } goal ? () => UntilGoal.Reached(world, goal) : null); }
            finally { session.Close(Raylib.IsWindowFullscreen()); }
            Log.Info($"Ran {window.Frames} frames; first frame {window.FirstFrameMs:F0} ms after launch; peak memory {PeakMemory.Megabytes():F0} MB (.NET heap {GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0:F0} MB, {textures.TextureCount} textures)");
        }
        finally
        {
            GameSetup.Close(world);
            store.Flush();
            Raylib.CloseWindow();
        }
        if (options.PrintsState) Console.WriteLine(StateLine.Format(store));
        return ExitCodes.Ok;
    }

    /// <summary>A run that cannot start: why, and the state line for a goal this build cannot reach.</summary>
    static int Refuse(LaunchWorld launch, string problem, Options options, Task<X11RawButtons?> rawButtons)
    {
        Console.Error.WriteLine(problem);
        if (launch.UntilMissing && options.PrintsState) Console.WriteLine(StateLine.Format(launch.Store));
        rawButtons.Result?.Dispose();
        return ExitCodes.NotInBuild;
    }
}
