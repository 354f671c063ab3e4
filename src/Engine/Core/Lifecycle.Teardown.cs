/*
 * Destroy requests collect in a queue that the step drains after its updates, sequences, delayed
 * calls and tweens have run. Each object is torn down depth first: its children, then OnDisable
 * and OnDestroy on its behaviours, then tweens and component detaching, and last its link to the
 * parent. Destroyed behaviours are only marked and counted here; the live list drops them when it
 * is next read.
 */
namespace FixShine.Engine.Core;

/// <summary>Destroying objects: queued to the frame's one point, then children first with every hook fired.</summary>
public sealed partial class Lifecycle
{
    readonly List<GameObject> _destroyQueue = new();

    internal void QueueDestroy(GameObject obj)
    {
        if (!_destroyQueue.Contains(obj)) _destroyQueue.Add(obj);
    }

    internal void FlushDestroys()
    {
        // Hooks may queue more objects while a batch runs; those land in the emptied queue and go
        // in the next round of this flush.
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
            // Copied because each child's teardown removes it from obj.Children, which would break
            // a direct enumeration.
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
            // Repeated because OnDisable or OnDestroy may have started a sequence after the
            // earlier stop.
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

    /// <summary>
    /// The recursion holds one list per depth, so a single shared buffer would be overwritten.
    /// </summary>
    static List<T> Rent<T>(Stack<List<T>> spares) => spares.Count > 0 ? spares.Pop() : new List<T>();

    static void Return<T>(Stack<List<T>> spares, List<T> list)
    {
        list.Clear();
        spares.Push(list);
    }
}
