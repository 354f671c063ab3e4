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
    readonly List<GameObject> _active = new();
    static readonly Comparison<(int Sort, long Order, int Seq, Component Item)> ByDrawOrder = (a, b) =>
        a.Sort != b.Sort ? a.Sort.CompareTo(b.Sort) : a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Seq.CompareTo(b.Seq);

    public int Count => _items.Count;
    public Component this[int index] => _items[index].Item;

    /// <summary>Collects again; the lists are reused, so a frame allocates nothing here.</summary>
    public void Collect(World world)
    {
        _items.Clear();
        _active.Clear();
        // Hidden branches are skipped whole.
        world.Scenes.CollectActive(_active);
        int seq = 0;
        foreach (var o in _active)
        {
            var components = o.Components;
            for (int ci = 0; ci < components.Count; ci++)
            {
                var c = components[ci];
                var sort = c switch
                {
                    SpriteRenderer { enabled: true, sprite: not null } sr => sr.sortingOrder,
                    ScratchCard { enabled: true, sprite: not null } card => card.sortingOrder,
                    LineRenderer { enabled: true, positionCount: > 1 } line => line.sortingOrder,
                    ParticleEffect { Particles.Count: > 0 } fx => fx.sortingOrder,
                    _ => (int?)null,
                };
                if (sort is { } s) _items.Add((s, o.Order, seq++, c));
            }
        }
        _items.Sort(ByDrawOrder);
    }
}
