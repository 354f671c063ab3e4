namespace FixShine.Engine.Core;

/// <summary>The live behaviours, their typed views and the ones with an Update of their own.</summary>
public sealed partial class Lifecycle
{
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

    static readonly Action<Behaviour> RunUpdate = b => b.Update();
}
