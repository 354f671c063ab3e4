using FixShine.Engine.Core;

namespace FixShine.Engine.Scenes;

/// <summary>A loaded scene: its root objects, in creation order.</summary>
public sealed class Scene
{
    readonly List<GameObject> _roots = new();

    internal Scene(World world, string name)
    {
        World = world;
        Name = name;
        world.StructureChanged();
    }

    public World World { get; }
    public string Name { get; }
    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>Creates a root object, or a child when a parent is given.</summary>
    public GameObject CreateObject(string name, GameObject? parent = null) => new(name, this, parent);

    /// <summary>Every object of the scene, depth first.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        foreach (var r in _roots.ToList())
            foreach (var o in Walk(r)) yield return o;
    }

    static IEnumerable<GameObject> Walk(GameObject o)
    {
        yield return o;
        foreach (var c in o.Children.ToList())
            foreach (var d in Walk(c)) yield return d;
    }

    /// <summary>
    /// Appends every active object, depth first, skipping hidden branches whole. Per-frame callers
    /// pass the same list each time, so the walk allocates nothing.
    /// </summary>
    public void CollectActive(List<GameObject> into)
    {
        for (int i = 0; i < _roots.Count; i++) CollectActive(_roots[i], into);
    }

    static void CollectActive(GameObject o, List<GameObject> into)
    {
        if (!o.activeSelf || o.IsDestroyed) return;
        into.Add(o);
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) CollectActive(children[i], into);
    }

    internal void AddRoot(GameObject o)
    {
        if (_roots.Contains(o)) return;
        _roots.Add(o);
        World.StructureChanged();
    }

    internal void RemoveRoot(GameObject o)
    {
        if (_roots.Remove(o)) World.StructureChanged();
    }
}
