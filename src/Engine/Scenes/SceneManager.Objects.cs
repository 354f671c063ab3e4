using FixShine.Engine.Core;

namespace FixShine.Engine.Scenes;

/// <summary>The scenes' objects: walked whole, the shown ones kept between changes of shape, and the persistent ones moved out of their scene.</summary>
public sealed partial class SceneManager
{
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
