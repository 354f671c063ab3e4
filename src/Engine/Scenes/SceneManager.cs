using FixShine.Engine.Core;
using FixShine.Engine.Logging;

namespace FixShine.Engine.Scenes;

/// <summary>
/// Swaps scenes. A swap destroys every object of the old scene (ending its sequences, delayed calls
/// and tweens), keeps persistent objects, then builds the new scene. Loads requested during a step
/// happen at its end, so a scene never vanishes under a running callback.
/// </summary>
public sealed partial class SceneManager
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
    /// <summary>How long the latest swap took, by phase (hosts and the bench read it).</summary>
    public SwapTiming LastSwap { get; private set; }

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
}
