namespace FixShine.Engine.Core;

/// <summary>
/// Runs the behaviour hooks in order. While a scene is being built, Awake and OnEnable wait until the
/// builder has wired every binding, as authored scenes would have them before their first hook.
/// </summary>
public sealed partial class Lifecycle
{
    readonly World _world;
    readonly List<Behaviour> _live = new();
    readonly List<Behaviour> _pendingStart = new();
    int _buildDepth;
    readonly List<Behaviour> _deferred = new();
    readonly List<GameObject> _shownOrHiddenDuringBuild = new();

    internal Lifecycle(World world) => _world = world;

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
