using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scratch;

namespace FixShine.Desktop.Rendering;

/// <summary>
/// The world's drawables in draw order (sorting order, then creation order): sprites, scratch cards,
/// lines and particles of active objects. Pure CPU work, so the scene warm-up runs it on its own
/// world and a scene's first frame finds this code compiled.
/// </summary>
public sealed class WorldDrawOrder
{
    readonly List<(int Sort, long Order, int Seq, Component Item)> _items = new();
    // This frame's drawables in walk order, and last frame's: the same list sorts the same way.
    List<(int Sort, Component Item)> _walk = new(), _lastWalk = new();
    // The drawable components of the active objects, kept until the scenes change shape.
    readonly List<(long Order, Component Item)> _drawables = new();
    long _drawablesAt = -1;
    World? _drawablesOf;
    static readonly Comparison<(int Sort, long Order, int Seq, Component Item)> ByDrawOrder = (a, b) =>
        a.Sort != b.Sort ? a.Sort.CompareTo(b.Sort) : a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Seq.CompareTo(b.Seq);

    public int Count => _items.Count;
    public Component this[int index] => _items[index].Item;

    /// <summary>Collects again; the lists are reused, so a frame allocates nothing here.</summary>
    public void Collect(World world)
    {
        (_walk, _lastWalk) = (_lastWalk, _walk);
        _walk.Clear();
        foreach (var (_, c) in Drawables(world))
        {
            var sort = c switch
            {
                SpriteRenderer { enabled: true, sprite: not null } sr => sr.sortingOrder,
                ScratchCard { enabled: true, sprite: not null } card => card.sortingOrder,
                LineRenderer { enabled: true, positionCount: > 1 } line => line.sortingOrder,
                ParticleEffect { Particles.Count: > 0 } fx => fx.sortingOrder,
                _ => (int?)null,
            };
            if (sort is { } s) _walk.Add((s, c));
        }
        // Most frames draw what the last one drew, in the same order: the sort is skipped then.
        if (SameAsLast()) return;
        _items.Clear();
        for (int i = 0; i < _walk.Count; i++) _items.Add((_walk[i].Sort, _walk[i].Item.gameObject.Order, i, _walk[i].Item));
        _items.Sort(ByDrawOrder);
    }

    bool SameAsLast()
    {
        if (_walk.Count != _lastWalk.Count || _items.Count != _walk.Count) return false;
        for (int i = 0; i < _walk.Count; i++)
            if (_walk[i].Sort != _lastWalk[i].Sort || !ReferenceEquals(_walk[i].Item, _lastWalk[i].Item)) return false;
        return true;
    }

    List<(long Order, Component Item)> Drawables(World world)
    {
        // The scene warm-up walks worlds of its own with one of these: a version is only its own world's.
        if (_drawablesAt == world.StructureVersion && _drawablesOf == world) return _drawables;
        _drawables.Clear();
        // Hidden branches are skipped whole.
        var active = world.Scenes.CurrentActive;
        for (int i = 0; i < active.Count; i++)
        {
            var components = active[i].Components;
            for (int ci = 0; ci < components.Count; ci++)
                if (components[ci] is SpriteRenderer or ScratchCard or LineRenderer or ParticleEffect)
                    _drawables.Add((active[i].Order, components[ci]));
        }
        (_drawablesAt, _drawablesOf) = (world.StructureVersion, world);
        return _drawables;
    }
}
