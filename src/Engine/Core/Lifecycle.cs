namespace FixShine.Engine.Core;

/// <summary>
/// Runs the behaviour hooks in order. While a scene is being built, Awake and OnEnable wait until the
/// builder has wired every binding, as authored scenes would have them before their first hook.
/// </summary>
public sealed class Lifecycle
{
    readonly World _world;
    readonly List<Behaviour> _live = new();
    readonly List<Behaviour> _pendingStart = new();
    readonly List<GameObject> _destroyQueue = new();
    int _buildDepth;
    readonly List<Behaviour> _deferred = new();
    readonly List<GameObject> _shownOrHiddenDuringBuild = new();

    internal Lifecycle(World world) => _world = world;

    /// <summary>Behaviours that exist and are not destroyed, in creation order.</summary>
    public IReadOnlyList<Behaviour> Live { get { DropDestroyed(); return _live; } }

    // A swap destroys hundreds of behaviours: removing each from the list by a scan was quadratic
    // in the scene's size, so they are marked and dropped in one pass before the list is next read.
    int _destroyedInLive;

    void DropDestroyed()
    {
        if (_destroyedInLive == 0) return;
        _live.RemoveAll(static b => b.destroyed);
        _destroyedInLive = 0;
    }

    // Typed views of Live, rebuilt only after a behaviour came or went: lookups asked every step
    // (the auto player's) then cost a few items instead of a scan of every behaviour.
    int _liveVersion;
    readonly Dictionary<Type, LiveView> _views = new();

    sealed class LiveView
    {
        public int Version = -1;
        public required System.Collections.IList Items;
    }

    /// <summary>The live behaviours that are a T, in creation order; a shared list, valid until the next change.</summary>
    public IReadOnlyList<T> LiveOf<T>() where T : class
    {
        if (!_views.TryGetValue(typeof(T), out var view)) _views[typeof(T)] = view = new LiveView { Items = new List<T>() };
        var items = (List<T>)view.Items;
        if (view.Version == _liveVersion) return items;
        DropDestroyed();
        items.Clear();
        foreach (var b in _live) if (b is T t) items.Add(t);
        view.Version = _liveVersion;
        return items;
    }

    internal void BeginBuild() => _buildDepth++;

    internal void EndBuild()
    {
        if (--_buildDepth > 0) return;
        var batch = _deferred.ToList();
        _deferred.Clear();
        var toggled = _shownOrHiddenDuringBuild.ToList();
        _shownOrHiddenDuringBuild.Clear();
        foreach (var b in batch) if (!b.destroyed && b.gameObject.activeInHierarchy) Wake(b);
        foreach (var b in batch) if (!b.destroyed) SyncEnabled(b);
        // Objects from before the build (persistent ones) that the builder showed or hid.
        foreach (var root in toggled) if (!root.IsDestroyed) ActivationChanged(root);
    }

    internal void Added(Behaviour b)
    {
        _live.Add(b);
        _liveVersion++;
        if (_buildDepth > 0) { _deferred.Add(b); return; }
        if (b.gameObject.activeInHierarchy) Wake(b);
        SyncEnabled(b);
    }

    void Wake(Behaviour b)
    {
        if (b.awoken) return;
        b.awoken = true;
        Guard(b, b.Awake);
    }

    internal void ActivationChanged(GameObject root)
    {
        if (_buildDepth > 0) { _shownOrHiddenDuringBuild.Add(root); return; } // reconciled at EndBuild
        foreach (var b in root.GetComponentsInChildren<Behaviour>().ToList())
        {
            if (b.gameObject.activeInHierarchy) Wake(b);
            SyncEnabled(b);
        }
    }

    internal void EnabledChanged(Behaviour b)
    {
        if (_buildDepth > 0 && !b.awoken) return;
        SyncEnabled(b);
    }

    /// <summary>Fires OnEnable/OnDisable so that they always alternate with the effective state.</summary>
    void SyncEnabled(Behaviour b)
    {
        var should = b.isActiveAndEnabled && b.awoken;
        if (should == b.enabledFired) return;
        b.enabledFired = should;
        if (should)
        {
            Guard(b, b.OnEnable);
            if (!b.started && !_pendingStart.Contains(b)) _pendingStart.Add(b);
        }
        else
        {
            _world.Sequences.StopAll(b);
            Guard(b, b.OnDisable);
        }
    }

    internal void RunStarts()
    {
        while (_pendingStart.Count > 0)
        {
            var batch = _pendingStart.ToList();
            _pendingStart.Clear();
            foreach (var b in batch)
            {
                if (b.started || b.destroyed || !b.isActiveAndEnabled) continue;
                b.started = true;
                Guard(b, b.Start);
            }
        }
    }

    internal void RunUpdates()
    {
        // Only behaviours with an Update of their own are visited: most have none, and touching each
        // of them every step costs more than the updates themselves once the caches have gone cold.
        var updaters = LiveUpdaters();
        for (int i = 0; i < updaters.Count; i++)
        {
            var b = updaters[i];
            if (b.started && b.isActiveAndEnabled) Guard(b, RunUpdate, b);
        }
    }

    // A copy, so a behaviour that comes or goes during the pass neither shifts it nor is seen twice.
    readonly List<Behaviour> _updaters = new();
    int _updatersVersion = -1;

    List<Behaviour> LiveUpdaters()
    {
        if (_updatersVersion == _liveVersion) return _updaters;
        DropDestroyed();
        _updaters.Clear();
        foreach (var b in _live) if (UpdateHook.Overridden(b.GetType())) _updaters.Add(b);
        _updatersVersion = _liveVersion;
        return _updaters;
    }

    internal void QueueDestroy(GameObject obj)
    {
        if (!_destroyQueue.Contains(obj)) _destroyQueue.Add(obj);
    }

    internal void FlushDestroys()
    {
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToList();
            _destroyQueue.Clear();
            foreach (var obj in batch) DestroyNow(obj);
        }
    }

    /// <summary>Destroys at once: children first, hooks fired, everything running on it ended.</summary>
    internal void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        if (obj.Children.Count > 0)
        {
            var children = Rent(_spareObjectLists);
            children.AddRange(obj.Children);
            foreach (var child in children) DestroyNow(child);
            Return(_spareObjectLists, children);
        }
        var behaviours = Rent(_spareBehaviourLists);
        foreach (var c in obj.Components) if (c is Behaviour b) behaviours.Add(b);
        foreach (var b in behaviours)
        {
            if (b.enabledFired) { b.enabledFired = false; _world.Sequences.StopAll(b); Guard(b, b.OnDisable); }
        }
        foreach (var b in behaviours)
        {
            b.destroyed = true;
            if (b.awoken) Guard(b, b.OnDestroy);
            _world.Sequences.StopAll(b);
            _world.Delayed.CancelAll(b);
            _destroyedInLive++;
            _liveVersion++;
        }
        Return(_spareBehaviourLists, behaviours);
        obj.IsDestroyed = true;
        foreach (var c in obj.Components) { _world.Tweens.KillTarget(c); c.OnDetached(); }
        _world.Tweens.KillTarget(obj.transform);
        _world.Tweens.KillTarget(obj);
        obj.DetachFromParent();
    }

    // The teardown's snapshots of children and behaviours, reused: a swap walks every object of a scene.
    readonly Stack<List<GameObject>> _spareObjectLists = new();
    readonly Stack<List<Behaviour>> _spareBehaviourLists = new();

    static List<T> Rent<T>(Stack<List<T>> spares) => spares.Count > 0 ? spares.Pop() : new List<T>();

    static void Return<T>(Stack<List<T>> spares, List<T> list)
    {
        list.Clear();
        spares.Push(list);
    }

    static readonly Action<Behaviour> RunUpdate = b => b.Update();

    /// <summary>A throwing hook is logged and the game goes on, as an engine would.</summary>
    internal void Guard(object owner, Action hook)
    {
        try { hook(); }
        catch (Exception e) when (!_world.RethrowHookExceptions)
        {
            Logging.Log.Error($"{owner.GetType().Name}: {e}");
        }
    }

    /// <summary>The same with the hook's argument passed in: hooks run every step then need no new delegate each.</summary>
    internal void Guard<T>(object owner, Action<T> hook, T arg)
    {
        try { hook(arg); }
        catch (Exception e) when (!_world.RethrowHookExceptions)
        {
            Logging.Log.Error($"{owner.GetType().Name}: {e}");
        }
    }
}
