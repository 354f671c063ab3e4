using FixShine.Assets;
using FixShine.Desktop.Cli;
using FixShine.Desktop.Platform;
using FixShine.Desktop.Replay;
using FixShine.Desktop.Textures;
using FixShine.Desktop.Window;
using FixShine.Engine.Core;
using FixShine.Engine.Prefs;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Game;
using FixShine.Game.Platform;

namespace FixShine.Desktop.Host;

/// <summary>
/// What a windowed run makes before its first scene: the save, the world with the game installed,
/// the scene to start in, and its first frame's sprites already rasterising. Made on a worker while
/// the main thread opens the window: the one waits on the display, the other on the compiler.
/// </summary>
public sealed class LaunchWorld : IDisposable
{
    FilePreferenceStore? _fileStore;

    public required IPreferenceStore Store { get; init; }
    public required World World { get; init; }
    /// <summary>The scene to start in, or null with <see cref="Problem"/> saying why the run cannot start.</summary>
    public string? Scene { get; private init; }
    public string? Problem { get; private init; }
    /// <summary>The run waits for a state this build cannot reach (it still prints the state line).</summary>
    public bool UntilMissing { get; private init; }
    /// <summary>Raster pixels per authored pixel, guessed from the window's asked-for or remembered size.</summary>
    public float RasterScale { get; private init; }
    public SceneDefinition? FirstScene { get; private init; }
    /// <summary>The part of the first scene the first frame waits for, and its sprites rasterising.</summary>
    public SceneDefinition? FirstFrame { get; private init; }
    public Task<Dictionary<string, RasterImage>>? FirstSprites { get; private init; }

    /// <param name="desktop">The desktop settings being read alongside.</param>
    public static Task<LaunchWorld> Start(Options options, string dataDir, SpriteCatalog catalog, InputRecording? replay, Task<DesktopSettings> desktop) =>
        Task.Run(() => Make(options, dataDir, catalog, replay, desktop));

    static LaunchWorld Make(Options options, string dataDir, SpriteCatalog catalog, InputRecording? replay, Task<DesktopSettings> desktop)
    {
        // A replay plays on a copy of the save it started from; the player's own save is not touched.
        // The window saves at a step's end without waiting for the disk: an fsync in a frame shows.
        var fileStore = replay == null ? new FilePreferenceStore(Path.Combine(dataDir, DataFolder.ProgressFile)) { WritesInBackground = true } : null;
        IPreferenceStore store = fileStore ?? InputReplayer.StartingSave(replay!);
        if (options.ResetProgress) { store.DeleteAll(); store.Flush(); }
        var world = new World(store, options.Seed);
        world.Services.Set<ILinkOpener>(new SystemLinkOpener(Path.Combine(AppContext.BaseDirectory, "assets")));
        world.Services.Set<ISpriteCatalog>(catalog);
        GameSetup.Install(world, GameRun.Settings(options, dataDir));

        var (scene, error) = StartScene.Choose(world, options.Scene);
        var missing = error == null && options.Until is { } until ? UntilGoal.Missing(world, until) : null;
        if (error != null || missing != null)
            return new LaunchWorld { Store = store, World = world, _fileStore = fileStore, Problem = error ?? missing, UntilMissing = missing != null };

        _ = FirstSceneWarmUp.Start(scene!);
        var first = world.Scenes.Table.Get(scene!)!.For(world.Prefs);
        var firstFrame = FirstFrameSprites.Of(first);
        // A fullscreen start may end up a little soft.
        var remembered = desktop.GetAwaiter().GetResult().Window;
        var (w, h) = !options.WindowSizeGiven && remembered != null ? (remembered.Width, remembered.Height) : (options.WindowWidth, options.WindowHeight);
        var rasterScale = WindowSetup.RasterScaleFor(ViewLetterbox.Fit(w, h).Height);
        return new LaunchWorld
        {
            Store = store, World = world, _fileStore = fileStore, Scene = scene, RasterScale = rasterScale,
            FirstScene = first, FirstFrame = firstFrame, FirstSprites = ScenePreparer.Prefetch(catalog.Library, firstFrame, rasterScale),
        };
    }

    public void Dispose() => _fileStore?.Dispose();
}
