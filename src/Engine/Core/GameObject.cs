using FixShine.Engine.Scenes;

namespace FixShine.Engine.Core;

/// <summary>A named node of a scene: active flag, children, components.</summary>
public sealed class GameObject
{
    readonly List<Component> _components = new();
    readonly List<GameObject> _children = new();
    bool _activeSelf = true;
    // Kept as the hierarchy changes: asked for every behaviour and collider every step, it then reads one
    // object instead of walking to the root.
    bool _activeInHierarchy;
    bool _destroyed;
    /// <summary>Some tween was ever started on it (see <see cref="Component.everTweened"/>).</summary>
    internal bool everTweened;

    internal GameObject(string name, Scene scene, GameObject? parent)
    {
        this.name = name;
        Scene = scene;
        transform = new Transform(this);
        Order = scene.World.NextObjectOrder();
        if (parent != null) { Parent = parent; parent._children.Add(this); }
        else scene.AddRoot(this);
        _activeInHierarchy = parent?._activeInHierarchy ?? true;
        scene.World.StructureChanged();
    }

    public string name { get; set; }
    public string tag { get; set; } = "Untagged";
    public Transform transform { get; }
    public Scene Scene { get; internal set; }
    public World World => Scene.World;
    public GameObject? Parent { get; private set; }
    public IReadOnlyList<GameObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    /// <summary>Creation order, the tie-break for drawing and hit tests.</summary>
    public long Order { get; }
    public bool IsDestroyed
    {
        get => _destroyed;
        internal set { _destroyed = value; World.StructureChanged(); RefreshActive(); }
    }

    public bool activeSelf => _activeSelf;
    /// <summary>Active itself, not destroyed, and every ancestor active.</summary>
    public bool activeInHierarchy => _activeInHierarchy;

    void RefreshActive()
    {
        var now = _activeSelf && !_destroyed && (Parent?._activeInHierarchy ?? true);
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        foreach (var child in _children) child.RefreshActive();
    }

    /// <summary>Shows or hides the object and its children, firing OnEnable/OnDisable.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        var was = activeInHierarchy;
        _activeSelf = value;
        World.StructureChanged();
        RefreshActive();
        if (was != activeInHierarchy) World.Lifecycle.ActivationChanged(this);
    }

    /// <summary>Creates a child object.</summary>
    public GameObject AddChild(string childName) => new(childName, Scene, this);

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T { gameObject = this };
        _components.Add(c);
        World.StructureChanged();
        c.OnAttached();
        if (c is Behaviour b) World.Lifecycle.Added(b);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components) if (c is T t) return t;
        return null;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        if (GetComponent<T>() is { } own) return own;
        foreach (var ch in _children) if (ch.GetComponentInChildren<T>() is { } found) return found;
        return null;
    }

    public IEnumerable<T> GetComponentsInChildren<T>() where T : class
    {
        foreach (var c in _components) if (c is T t) yield return t;
        foreach (var ch in _children)
            foreach (var t in ch.GetComponentsInChildren<T>()) yield return t;
    }

    /// <summary>Slash path below this object, e.g. "Panel/Close".</summary>
    public GameObject? FindChild(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            node = node._children.FirstOrDefault(c => c.name == part && !c.IsDestroyed);
            if (node == null) return null;
        }
        return node;
    }

    /// <summary>Full hierarchy path from the root, e.g. "Canvas/EndPanel/Continue".</summary>
    public string Path => Parent == null ? name : Parent.Path + "/" + name;

    /// <summary>Keeps this root object alive across scene swaps.</summary>
    public void DontDestroyOnLoad() => World.Scenes.MakePersistent(this);

    /// <summary>Queues destruction at the end of the step.</summary>
    public static void Destroy(GameObject obj) => obj.World.Lifecycle.QueueDestroy(obj);

    internal void Reparent(GameObject? newParent)
    {
        if (Parent != null) Parent._children.Remove(this); else Scene.RemoveRoot(this);
        World.StructureChanged();
        Parent = newParent;
        if (newParent != null) { newParent._children.Add(this); MoveToScene(newParent.Scene); }
        else Scene.AddRoot(this);
        RefreshActive();
    }

    /// <summary>The whole subtree follows, or a child detached later would become a root of the scene it left.</summary>
    void MoveToScene(Scene scene)
    {
        if (Scene == scene) return;
        Scene = scene;
        foreach (var child in _children) child.MoveToScene(scene);
    }

    internal void DetachFromParent()
    {
        if (Parent != null) Parent._children.Remove(this); else Scene.RemoveRoot(this);
        World.StructureChanged();
    }

    internal void RefreshBehaviour(Behaviour b) => World.Lifecycle.EnabledChanged(b);

    public override string ToString() => Path;
}
