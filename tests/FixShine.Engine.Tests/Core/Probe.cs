using FixShine.Engine.Core;
using FixShine.Engine.Physics;

namespace FixShine.Engine.Tests.Core;

/// <summary>A behaviour that records its hooks as "label.Hook" and runs optional actions in them.</summary>
sealed class Probe : Behaviour
{
    public List<string> Calls { get; set; } = new();
    public string Label { get; set; } = "p";
    /// <summary>A field a scene builder sets after adding the component.</summary>
    public string? Config { get; set; }
    public string? ConfigSeenInAwake { get; private set; }
    public Action<Probe>? OnStarted { get; set; }
    public Action<Probe>? OnUpdated { get; set; }
    public List<string> Entered { get; } = new();
    public List<string> Exited { get; } = new();

    void Note(string hook) => Calls.Add($"{Label}.{hook}");

    protected override void Awake() { ConfigSeenInAwake = Config; Note("Awake"); }
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() { Note("Start"); OnStarted?.Invoke(this); }
    protected override void Update() { Note("Update"); OnUpdated?.Invoke(this); }
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnPointerDown() => Note("Down");
    protected override void OnPointerDrag() => Note("Drag");
    protected override void OnPointerUp() => Note("Up");
    protected override void OnTriggerEnter(Collider2D other) => Entered.Add(other.name);
    protected override void OnTriggerExit(Collider2D other) => Exited.Add(other.name);

    /// <summary>The recorded hooks without the per-step Update noise.</summary>
    public IEnumerable<string> Lifecycle => Calls.Where(c => !c.EndsWith(".Update"));
}
