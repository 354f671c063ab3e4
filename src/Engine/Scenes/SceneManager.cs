using FixShine.Engine.Core;
using FixShine.Engine.Logging;
using FixShine.Engine.Rendering;

namespace FixShine.Engine.Scenes;

/// <summary>
/// Swaps scenes. A swap destroys every object of the old scene (ending its sequences, delayed calls
/// and tweens), keeps persistent objects, then builds the new scene. Loads requested during a step
/// happen at its end, so a scene never vanishes under a running callback.
/// </summary>
public sealed class SceneManager
{
    const string PersistentSceneName = "DontDestroyOnLoad";
    readonly World _world;
    SceneLoad? _pending;

    internal SceneManager(World world)
    {
        _world = world;
        Persistent = new Scene(world, PersistentSceneName);
        Active = new Scene(world, "");
    }

    public SceneTable Table { get; } = new();
    public Scene Active { get; private set; }
    public Scene Persistent { get; }
    public string ActiveName => Active.Name;
    /// <summary>Raised after a new scene has been built.</summary>
    public event Action<string>? Loaded;
    /// <summary>Raised when the active scene is done with part of its sprites: it draws only these until its next load.</summary>
    public event Action<IReadOnlySet<string>>? Narrowed;
    /// <summary>How long the latest swap took, by phase (hosts and the bench read it).</summary>
    public SwapTiming LastSwap { get; private set; }

    /// <summary>Every object of the active and the persistent scene.</summary>
    public IEnumerable<GameObject> AllObjects() => Persistent.AllObjects().Concat(Active.AllObjects());

    /// <summary>Every active object of the persistent then the active scene, without allocating (see <see cref="Scene.CollectActive"/>).</summary>
    public void CollectActive(List<GameObject> into) => into.AddRange(CurrentActive);

    /// <summary>The same walk, kept until the scenes change shape (<see cref="World.StructureVersion"/>); read it before anything changes them.</summary>
    public IReadOnlyList<GameObject> CurrentActive
    {
        get
        {
            // The renderer's draw list asks every frame; most frames show, hide and move nothing.
            if (_activeAt == _world.StructureVersion) return _active;
            _active.Clear();
            Persistent.CollectActive(_active);
            Active.CollectActive(_active);
            _activeAt = _world.StructureVersion;
            return _active;
        }
    }

    readonly List<GameObject> _active = new();
    long _activeAt = -1;

    /// <summary>Loads at the end of the current step (or at once between steps via <see cref="LoadNow"/>).</summary>
    public void Load(string name)
    {
        if (!Known(name)) return;
        _pending = new SceneLoad(name) { IsReady = true };
    }

    /// <summary>Prepares the scene's assets off the main thread; the swap waits for them.</summary>
    public SceneLoad LoadAsync(string name)
    {
        var load = new SceneLoad(name);
        if (!Known(name)) { load.IsDone = true; return load; }
        var preparer = _world.Services.Get<IScenePreparer>();
        if (preparer == null) load.IsReady = true;
        else load.Preparing = preparer.Prepare(Table.Get(name)!.For(_world.Prefs));
        _pending = load;
        return load;
    }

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

    /// <summary>Swaps at once. Only for hosts and tests between steps.</summary>
    public void LoadNow(string name)
    {
        _world.MakeCurrent();
        if (!Known(name)) return;
        _pending = null;
        Swap(name);
    }

    internal void ApplyPending()
    {
        if (_pending == null) return;
        if (!_pending.IsReady && _pending.Preparing is { IsCompleted: true } task)
        {
            if (task.IsFaulted) Log.Warn($"Preparing {_pending.Name} failed: {task.Exception?.GetBaseException().Message}");
            _pending.IsReady = true;
        }
        if (!_pending.IsReady) return;
        var load = _pending;
        _pending = null;
        Swap(load.Name);
        load.IsDone = true;
    }

    bool Known(string name)
    {
        if (Table.Contains(name)) return true;
        Log.Warn($"Scene \"{name}\" is not part of this build yet; staying in \"{ActiveName}\"");
        return false;
    }

    void Swap(string name)
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        var old = Active;
        foreach (var root in old.Roots.ToList()) _world.Lifecycle.DestroyNow(root);
        _world.Lifecycle.FlushDestroys();
        var tornDown = System.Diagnostics.Stopwatch.GetTimestamp();
        Active = new Scene(_world, name);
        _world.Lifecycle.BeginBuild();
        try { Table.Get(name)!.Build(Active); }
        finally { _world.Lifecycle.EndBuild(); }
        // Copies of persistent services that removed themselves in Awake go before anything starts.
        _world.Lifecycle.FlushDestroys();
        var built = System.Diagnostics.Stopwatch.GetTimestamp();
        Loaded?.Invoke(name);
        var end = System.Diagnostics.Stopwatch.GetTimestamp();
        LastSwap = new SwapTiming(name, Ms(start, tornDown), Ms(tornDown, built), Ms(built, end));
    }

    static double Ms(long from, long to) => (to - from) * 1000.0 / System.Diagnostics.Stopwatch.Frequency;

    internal void MakePersistent(GameObject obj)
    {
        var root = obj;
        while (root.Parent != null) root = root.Parent;
        if (root.Scene == Persistent) return;
        root.Scene.RemoveRoot(root);
        foreach (var o in root.Scene == Persistent ? [] : WalkSubtree(root)) o.Scene = Persistent;
        Persistent.AddRoot(root);
    }

    static IEnumerable<GameObject> WalkSubtree(GameObject o)
    {
        yield return o;
        foreach (var c in o.Children) foreach (var d in WalkSubtree(c)) yield return d;
    }
}
