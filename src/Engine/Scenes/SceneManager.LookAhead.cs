using FixShine.Engine.Logging;
using FixShine.Engine.Rendering;

namespace FixShine.Engine.Scenes;

/// <summary>Work ahead of a load: preparing a scene's sprites before it is asked for, and letting go of what the active scene will not draw again.</summary>
public sealed partial class SceneManager
{
    /// <summary>Raised when the active scene is done with part of its sprites: it draws only these until its next load.</summary>
    public event Action<IReadOnlySet<string>>? Narrowed;

    /// <summary>
    /// Starts preparing a scene's assets that a load will ask for soon (a loading bar filling), so the
    /// load itself finds them ready. Loads nothing; a scene not in the build is quietly skipped.
    /// </summary>
    public void Prefetch(string name) => Prefetch(Table.Get(name)?.For(_world.Prefs));

    /// <summary>
    /// A look-ahead at the part of a scene's sprites a load will ask for once the save has changed
    /// (the hub reloading into a task of its own once a loading bar is full).
    /// </summary>
    public void Prefetch(string name, IEnumerable<string> sprites) =>
        Prefetch(Table.Get(name) is { } scene ? scene with { Sprites = sprites.Distinct(StringComparer.Ordinal).ToArray(), SpritesNow = null } : null);

    void Prefetch(SceneDefinition? scene)
    {
        if (scene == null) return;
        switch (_world.Services.Get<IScenePreparer>())
        {
            case IScenePrefetcher prefetcher: prefetcher.Prefetch(scene); break;
            case { } preparer: Observe(preparer.Prepare(scene)); break;
        }
    }

    /// <summary>
    /// The active scene draws from now on only what its shown objects carry and <paramref name="toCome"/>
    /// (the part of its list it may still show), so a host can free the rest before it prepares more.
    /// </summary>
    public void NarrowToShown(IEnumerable<string> toCome)
    {
        var drawn = ShownSprites.Of(_world);
        drawn.UnionWith(toCome);
        Narrowed?.Invoke(drawn);
    }

    /// <summary>A look-ahead nobody waits for still reports a failure, as a load's would.</summary>
    static void Observe(Task preparing) =>
        preparing.ContinueWith(t => Log.Warn($"Preparing ahead failed: {t.Exception?.GetBaseException().Message}"),
            CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
}
