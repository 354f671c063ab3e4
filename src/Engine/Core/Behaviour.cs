using FixShine.Engine.Physics;
using FixShine.Engine.Sequences;

namespace FixShine.Engine.Core;

/// <summary>
/// A component with logic. Hook order: Awake (once, when its object is first active; after a scene
/// build finishes wiring bindings), OnEnable (each time it becomes active and enabled), Start (once,
/// before its first Update), Update (each fixed step), OnDisable, OnDestroy. Hiding the object or
/// disabling the behaviour ends its sequences; delayed calls live until the object is destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    bool _enabled = true;
    internal bool awoken, started, enabledFired, destroyed;

    /// <summary>Whether Update and the pointer hooks run; toggling fires OnEnable/OnDisable.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            gameObject?.RefreshBehaviour(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => _enabled && gameObject.activeInHierarchy && !destroyed;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Pointer pressed on this object's topmost collider.</summary>
    protected internal virtual void OnPointerDown() { }
    /// <summary>Each step while the press that began on this object is held.</summary>
    protected internal virtual void OnPointerDrag() { }
    /// <summary>The press that began on this object ended (anywhere).</summary>
    protected internal virtual void OnPointerUp() { }
    /// <summary>An enabled collider of this object started overlapping another.</summary>
    protected internal virtual void OnTriggerEnter(Collider2D other) { }
    /// <summary>An overlap of this object's collider with another ended.</summary>
    protected internal virtual void OnTriggerExit(Collider2D other) { }

    /// <summary>Starts a timed sequence; it runs to its first wait at once.</summary>
    public Sequence StartSequence(IEnumerator<Wait?> routine, string? name = null) =>
        World.Sequences.Start(this, routine, name);

    /// <summary>Stops every sequence of this behaviour started under the name.</summary>
    public void StopSequence(string name) => World.Sequences.Stop(this, name);

    public void StopSequence(Sequence sequence) => sequence.Stop();

    public void StopAllSequences() => World.Sequences.StopAll(this);

    /// <summary>Calls the action after the given game seconds; the name serves cancelling and diagnostics.</summary>
    public void Invoke(Action action, float seconds, string name) => World.Delayed.Add(this, action, seconds, name);

    public void CancelInvoke(string name) => World.Delayed.Cancel(this, name);

    public void CancelInvoke() => World.Delayed.CancelAll(this);

    public bool IsInvoking(string name) => World.Delayed.IsPending(this, name);
}
