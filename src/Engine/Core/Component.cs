namespace FixShine.Engine.Core;

/// <summary>Something attached to a game object. Plain data components derive from this.</summary>
public abstract class Component
{
    /// <summary>The object this component sits on; set once when added.</summary>
    public GameObject gameObject { get; internal set; } = null!;
    public Transform transform => gameObject.transform;
    public World World => gameObject.World;
    public string name => gameObject.name;
    public string tag => gameObject.tag;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    /// <summary>Some tween was ever started on it: a teardown looks up only those (hashing every component costs).</summary>
    internal bool everTweened;

    internal virtual void OnAttached() { }
    internal virtual void OnDetached() { }
}
