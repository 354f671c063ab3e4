/*
 * Assembles the game around an already open raylib window so that a bench can drive it frame by
 * frame. The constructor reads the window's size, registers the services, installs the game,
 * builds rendering and muted audio, then prepares and loads the first scene, so an instance is
 * ready to step and draw once constructed. Benches call OpenWindow first and dispose the game
 * before CloseWindow, because its textures belong to the window's graphics context.
 */
using FixShine.Assets;
using FixShine.Desktop.Audio;
using FixShine.Desktop.Cli;
using FixShine.Desktop.Host;
using FixShine.Desktop.Memory;
using FixShine.Desktop.Platform;
using FixShine.Desktop.Rendering;
using FixShine.Desktop.Textures;
using FixShine.Desktop.Window;
using FixShine.Engine.Core;
using FixShine.Engine.Prefs;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game;
using FixShine.Game.Platform;
using Raylib_cs;

namespace FixShine.Bench.Desktop;

/// <summary>The real game in an open bench window: world, textures, text, renderer, muted audio, scene preparer.</summary>
public sealed class BenchGame : IDisposable
{
    /// <param name="warmup">Build the scenes ahead as the game does (off: to compare against the cold swaps).</param>
    public BenchGame(string firstScene, float? rasterScale = null, bool warmup = true)
    {
        var cacheDir = Path.Combine(Path.GetTempPath(), "fixshine-bench-cache");
        Catalog = new SpriteCatalog(new SpriteLibrary(SpriteCatalog.DefaultSpritesRoot, cacheDir));
        World = new World(new MemoryPreferenceStore(), 1);
        // The vibration device and the catalog are registered ahead of GameSetup.Install, so
        // whatever it looks up among the services is already there.
        World.Services.Set<IVibrationDevice>(new NoVibrationDevice());
        World.Services.Set<ISpriteCatalog>(Catalog);
        GameSetup.Install(World);
        View = ViewLetterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // Without an explicit scale, sprites are rasterised for the height of the fitted view,
        // which can be smaller than the window's when bars are left around it.
        Textures = new TextureCache(Catalog, rasterScale ?? WindowSetup.RasterScaleFor(View.Height));
        Text = new TextRenderer(SdfGlyphs.Start());
        Renderer = new Renderer(Textures, Text, Catalog);
        Audio = new RaylibAudioOutput(muted: true);
        World.Audio.Output = Audio;
        var warming = System.Diagnostics.Stopwatch.StartNew();
        Warmup = warmup ? new SceneWarmup(Catalog, SceneWarmup.Order(World.Scenes.Table, firstScene), progress: World.Prefs) : null;
        // The stopwatch started before SceneWarmup was constructed, so its constructor counts too.
        // The continuation runs however Finished ends, so a value here does not prove that the
        // warm-up succeeded.
        WarmupMs = Warmup?.Finished.ContinueWith(_ => warming.Elapsed.TotalMilliseconds);
        Preparer = new ScenePreparer(Textures, Catalog.Library) { Warmup = Warmup };
        World.Services.Set<IScenePreparer>(Preparer);
        _ = new SceneTextureRelease(World, Textures, FixShine.Game.Shell.Scenes.MainCar1) { RastersAlive = () => Preparer.Pending > 0 };
        // Preparing comes before loading so the first scene finds its sprites rasterised. The name
        // must be in the scene table: the null-forgiving operator only silences the compiler.
        Preparer.PrepareNow(World.Scenes.Table.Get(firstScene)!.For(World.Prefs));
        World.Scenes.LoadNow(firstScene);
    }

    /// <summary>The scenes built ahead in a throwaway world, and when that was done (ms from the start).</summary>
    public SceneWarmup? Warmup { get; }
    /// <summary>
    /// Null when the game was built with warmup off, so callers must check before waiting on it.
    /// </summary>
    public Task<double>? WarmupMs { get; }
    public SpriteCatalog Catalog { get; }
    public World World { get; }
    public ViewLetterbox View { get; }
    public TextureCache Textures { get; }
    public TextRenderer Text { get; }
    public Renderer Renderer { get; }
    public RaylibAudioOutput Audio { get; }
    public ScenePreparer Preparer { get; }

    /// <summary>The window loop over this game, timing every frame.</summary>
    public GameWindow Window(Options options)
    {
        var nudge = new VibrationNudge(() => World.Time.realtimeSinceStartup, enabled: false);
        return new GameWindow(World, options, Renderer, Preparer, Audio, nudge, null) { RecordTimings = true };
    }

    /// <summary>Opens the bench window; every bench closes it again through <see cref="CloseWindow"/>.</summary>
    public static void OpenWindow(int width, int height, bool resizable = false, int fps = 0)
    {
        NativeHeap.Configure();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // raylib reads config flags while it creates the window, so this has to precede
        // InitWindow. The default fps of 0 leaves the frame rate uncapped.
        if (resizable) Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, "FixShine bench");
        Raylib.SetTargetFPS(fps);
    }

    public static void CloseWindow() => Raylib.CloseWindow();

    public void Dispose()
    {
        // The warm-up goes first because it works from the shared catalog in the background; the
        // renderer then goes before the text and textures it was built on.
        Warmup?.Dispose();
        Audio.Dispose();
        Renderer.Dispose();
        Text.Dispose();
        Textures.Dispose();
    }
}
