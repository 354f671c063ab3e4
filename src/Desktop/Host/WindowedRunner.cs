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
        InputRecording? replay = null;
        if (options.ReplayFile is { } replayFile)
        {
            var (rec, problem) = RecordingFile.Load(replayFile);
            if (rec == null) { Console.Error.WriteLine(problem); return ExitCodes.Usage; }
            replay = rec;
        }
        // A replay plays on a copy of the save it started from; the player's own save is not touched.
        using var fileStore = replay == null ? new FilePreferenceStore(Path.Combine(dataDir, DataFolder.ProgressFile)) : null;
        IPreferenceStore store = fileStore ?? InputReplayer.StartingSave(replay!);
        if (options.ResetProgress) { store.DeleteAll(); store.Flush(); }
        if (replay != null) options = options with { NoAds = replay.NoAds, Seed = replay.Seed, Scene = replay.Scene };
        var world = new World(store, options.Seed);
        var desktop = DesktopSettings.Load(dataDir);
        var nudge = new VibrationNudge(() => world.Time.realtimeSinceStartup, desktop.VibrationFeedback);
        world.Services.Set<IVibrationDevice>(nudge);
        world.Services.Set<ILinkOpener>(new SystemLinkOpener(Path.Combine(AppContext.BaseDirectory, "assets")));
        world.Services.Set<ISpriteCatalog>(catalog);
        GameSetup.Install(world, GameRun.Settings(options, dataDir));

        var (scene, error) = StartScene.Choose(world, options.Scene);
        if (error != null) { Console.Error.WriteLine(error); return ExitCodes.NotInBuild; }
        if (options.Until is { } until && UntilGoal.Missing(world, until) is { } missing)
        {
            Console.Error.WriteLine(missing);
            if (options.PrintsState) Console.WriteLine(StateLine.Format(store));
            return ExitCodes.NotInBuild;
        }

        LaunchClock.Mark("settings read");
        var glyphs = SdfGlyphs.Start();
        // Guess the raster scale from the asked-for size; a fullscreen start may end up a little soft.
        var (startW, startH) = !options.WindowSizeGiven && desktop.Window is { } w ? (w.Width, w.Height) : (options.WindowWidth, options.WindowHeight);
        var rasterScale = WindowSetup.RasterScaleFor(ViewLetterbox.Fit(startW, startH).Height);
        var firstScene = world.Scenes.Table.Get(scene!)!;
        var firstFrame = FirstFrameSprites.Of(firstScene);
        var firstSprites = ScenePreparer.Prefetch(catalog.Library, firstFrame, rasterScale);
        if (!WindowSetup.Open(options, desktop))
        {
            Console.Error.WriteLine("Could not open a window (no display?). Use --headless to run without one.");
            store.Flush();
            return ExitCodes.Crash;
        }
        LaunchClock.Mark("window");
        var (gpu, vendor) = GraphicsProbe.Describe();
        GraphicsDeviceInfo.Describe(gpu, vendor);
        Log.Info($"startup: graphics {gpu} ({vendor})");
        // After the graphics are described: the throwaway world starts the hang monitor too, if it is first.
        using var warmup = new SceneWarmup(catalog, SceneWarmup.Order(world.Scenes.Table, scene!));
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
            _ = new SceneTextureRelease(world, textures, Game.Shell.Scenes.MainCar1);
            var prefs = new DesktopPreferences(dataDir, desktop, world, audio, nudge, renderer);
            world.Services.Set<IDesktopPreferences>(prefs);
            // After the preferences: a replay keeps the recorded run's stillness of shakes.
            var replayer = replay == null ? null : new InputReplayer(replay, world, preparer);
            world.Services.Set<IScenePreparer>(replayer != null ? replayer : preparer);
            var shots = options.ScreenshotsDir is { } dir ? new ScreenshotService(dir, world, () => world.Time.realtimeSinceStartup) : null;
            if (shots != null) world.Services.Set<IScreenshotRequests>(shots);

            preparer.PrepareNow(firstFrame, firstSprites);
            // The rest of the first scene uploads a little each frame once the game shows.
            _ = preparer.Prepare(firstScene);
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
            var window = new GameWindow(world, options, renderer, preparer, audio, nudge, shots, session);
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
}
