using System.Numerics;
using FixShine.Engine.Core;

namespace FixShine.Engine.Physics;

/// <summary>Falling bodies, trigger contacts, point overlaps and pointer presses on colliders.</summary>
public sealed class Physics2D
{
    readonly World _world;
    readonly List<Collider2D> _colliders = new();
    readonly List<Body2D> _bodies = new();
    HashSet<(long, long)> _touching = new();
    // Reused every step, so contact tracking allocates nothing of its own.
    HashSet<(long, long)> _now = new();
    readonly List<Collider2D> _live = new();
    readonly List<ContactShape> _shapes = new();
    readonly List<Body2D> _ticking = new();
    readonly Dictionary<(long, long), (Collider2D A, Collider2D B)> _pairs = new();
    Collider2D? _pressed;

    internal Physics2D(World world) => _world = world;

    /// <summary>The collider that took the current press, if any.</summary>
    public Collider2D? PressedCollider => _pressed;

    internal void Register(Collider2D c) => _colliders.Add(c);
    internal void Unregister(Collider2D c) => _colliders.Remove(c);
    internal void Register(Body2D b) => _bodies.Add(b);
    internal void Unregister(Body2D b) => _bodies.Remove(b);

    /// <summary>The topmost live collider at the world point: highest sorting order, then newest.</summary>
    public Collider2D? OverlapPoint(Vector2 world)
    {
        // The first of OverlapPointAll's order without sorting: on ties the earlier registered wins.
        Collider2D? top = null;
        int topOrder = 0;
        long topObjectOrder = 0;
        foreach (var c in _colliders)
        {
            if (!c.IsLive || !c.OverlapPoint(world)) continue;
            var order = c.DrawOrder();
            var objectOrder = c.gameObject.Order;
            if (top != null && (order < topOrder || (order == topOrder && objectOrder <= topObjectOrder))) continue;
            (top, topOrder, topObjectOrder) = (c, order, objectOrder);
        }
        return top;
    }

    /// <summary>Every live collider at the point, topmost first.</summary>
    public IEnumerable<Collider2D> OverlapPointAll(Vector2 world) =>
        _colliders.Where(c => c.IsLive && c.OverlapPoint(world))
            .OrderByDescending(c => c.DrawOrder()).ThenByDescending(c => c.gameObject.Order);

    /// <summary>Whether two live colliders overlap now.</summary>
    public bool Overlapping(Collider2D a, Collider2D b) => a.IsLive && b.IsLive && Geometry.Overlap(a.Shape(), b.Shape());

    internal void Tick()
    {
        var dt = _world.Time.deltaTime;
        if (_bodies.Count > 0)
        {
            _ticking.Clear();
            _ticking.AddRange(_bodies);
            foreach (var b in _ticking) b.Tick(dt);
        }
        UpdateContacts();
    }

    /// <summary>Fires enter once when a pair with a trigger starts overlapping, and exit when it stops.</summary>
    void UpdateContacts()
    {
        var live = _live;
        var shapes = _shapes;
        var now = _now;
        live.Clear();
        foreach (var c in _colliders) if (c.IsLive) live.Add(c);
        // Fewer than two live colliders make no pair: with nothing touching before, there is nothing to do.
        if (live.Count < 2 && _touching.Count == 0) return;
        shapes.Clear();
        now.Clear();
        foreach (var c in live) shapes.Add(ContactShape.Of(c.Shape()));
        for (int i = 0; i < live.Count; i++)
            for (int j = i + 1; j < live.Count; j++)
            {
                var a = live[i]; var b = live[j];
                if (!a.isTrigger && !b.isTrigger) continue;
                if (a.gameObject == b.gameObject) continue;
                if (!Geometry.Overlap(shapes[i], shapes[j])) continue;
                var key = a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);
                now.Add(key);
                if (_touching.Contains(key)) continue;
                _pairs[key] = (a, b);
                Send(a, b, enter: true);
                Send(b, a, enter: true);
            }
        foreach (var key in _touching)
        {
            if (now.Contains(key)) continue;
            if (_pairs.Remove(key, out var pair))
            {
                Send(pair.A, pair.B, enter: false);
                Send(pair.B, pair.A, enter: false);
            }
        }
        (_touching, _now) = (_now, _touching);
    }

    void Send(Collider2D self, Collider2D other, bool enter)
    {
        if (self.gameObject.IsDestroyed) return;
        foreach (var b in self.gameObject.Components.OfType<Behaviour>().ToList())
        {
            if (!b.isActiveAndEnabled) continue;
            _world.Lifecycle.Guard(b, enter ? () => b.OnTriggerEnter(other) : () => b.OnTriggerExit(other));
        }
    }

    internal void DispatchPointer()
    {
        var p = _world.Pointer;
        if (p.pressedThisFrame)
        {
            _pressed = _world.Ui.PressCaptured ? null : OverlapPoint(p.worldPosition);
            if (_pressed != null) Each(_pressed, b => b.OnPointerDown());
        }
        else if (p.held && _pressed != null)
        {
            Each(_pressed, b => b.OnPointerDrag());
        }
        if (p.releasedThisFrame && _pressed != null)
        {
            var target = _pressed;
            _pressed = null;
            Each(target, b => b.OnPointerUp());
        }
    }

    // Runs every step of a drag: the behaviours are copied into a reused list (a hook may add or
    // remove components, and a hook may start another dispatch, hence one list per depth).
    readonly Stack<List<Behaviour>> _spareLists = new();

    void Each(Collider2D c, Action<Behaviour> hook)
    {
        if (c.gameObject.IsDestroyed) return;
        var behaviours = _spareLists.Count > 0 ? _spareLists.Pop() : new List<Behaviour>();
        try
        {
            var components = c.gameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Behaviour b) behaviours.Add(b);
            foreach (var b in behaviours)
                if (b.isActiveAndEnabled) _world.Lifecycle.Guard(b, hook, b);
        }
        finally
        {
            behaviours.Clear();
            _spareLists.Push(behaviours);
        }
    }
}
