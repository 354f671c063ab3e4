using FixShine.Engine.Audio;
using FixShine.Engine.Input;
using FixShine.Engine.Logging;
using FixShine.Engine.Physics;
using FixShine.Engine.Prefs;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scenes;
using FixShine.Engine.Sequences;
using FixShine.Engine.Tweens;
using FixShine.Engine.Ui;

namespace FixShine.Engine.Core;

/// <summary>
/// Owns everything that runs: scenes, clocks, input, tweens, sequences, physics and services.
/// One <see cref="Step"/> is one fixed 1/60 s logic frame; hosts call it, never the scenes.
/// </summary>
public sealed class World
{
    long _objectOrder;

    static readonly AsyncLocal<World?> LiveWorld = new();

    /// <summary>
    /// The world whose code runs on this flow: the newest one created, or the one last stepped or
    /// loaded. Static service names (<see cref="PerWorld{T}"/>) and log sinks resolve through it.
    /// </summary>
    public static World? Current => LiveWorld.Value;

    public World(IPreferenceStore prefs, int seed = 1)
    {
        MakeCurrent();
        Prefs = prefs;
        Seed = seed;
        Random = new Random(seed);
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager(this);
        Sequences = new SequenceRunner(this);
        Delayed = new DelayedCalls(this);
        Tweens = new TweenRunner(this);
        Physics = new Physics2D(this);
        Pointer = new Pointer(this);
        Audio = new AudioMixer();
        Ui = new UiInput(this);
    }

    public GameTime Time { get; } = new();
    public IPreferenceStore Prefs { get; }
    public Random Random { get; }
    /// <summary>The seed everything random was drawn from (a recording keeps it).</summary>
    public int Seed { get; }
    public Lifecycle Lifecycle { get; }
    public SceneManager Scenes { get; }
    public SequenceRunner Sequences { get; }
    public DelayedCalls Delayed { get; }
    public TweenRunner Tweens { get; }
    public Physics2D Physics { get; }
    public Pointer Pointer { get; }
    public AudioMixer Audio { get; }
    public UiInput Ui { get; }
    public ServiceRegistry Services { get; } = new();
    /// <summary>This world's values of the static service names.</summary>
    public WorldSlots Slots { get; } = new();
    /// <summary>Where this world's log lines go, besides the sinks of the flow.</summary>
    public LogSinks LogSinks { get; } = new();

    /// <summary>Tests want a failing hook to fail loudly; the shipped game logs and goes on.</summary>
    public bool RethrowHookExceptions { get; set; }

    /// <summary>Real seconds per step; hosts with a wall clock pass the measured value.</summary>
    public void Step(float realDelta = GameTime.Step)
    {
        MakeCurrent();
        Time.frameCount++;
        Time.deltaTime = GameTime.Step * Time.timeScale;
        Time.time += Time.deltaTime;
        Time.unscaledDeltaTime = realDelta;
        Time.realtimeSinceStartup += realDelta;

        Lifecycle.RunStarts();
        Physics.Tick();
        Pointer.BeginStep();
        Ui.Dispatch();
        Physics.DispatchPointer();
        Lifecycle.RunUpdates();
        Sequences.Tick();
        Delayed.Tick();
        Tweens.Tick();
        Lifecycle.FlushDestroys();
        Scenes.ApplyPending();
        Lifecycle.RunStarts();
        Prefs.FlushInBackground();
    }

    /// <summary>The camera that maps the pointer into the world: the first live one.</summary>
    public Camera? MainCamera
    {
        get
        {
            // Asked many times a step (every pointer read); the scan of the scene runs only when the cached one is gone.
            if (_mainCamera is { } cached && !cached.gameObject.IsDestroyed && cached.gameObject.activeInHierarchy) return cached;
            _mainCamera = Scenes.AllObjects().Select(o => o.GetComponent<Camera>())
                .FirstOrDefault(c => c != null && c.gameObject.activeInHierarchy);
            return _mainCamera;
        }
    }

    Camera? _mainCamera;

    /// <summary>Makes this the world that static service names and the log resolve to on this flow.</summary>
    public void MakeCurrent()
    {
        if (LiveWorld.Value != this) LiveWorld.Value = this;
    }

    internal long NextObjectOrder() => ++_objectOrder;

    /// <summary>
    /// Moves on whenever the shape of the scenes changes (an object made, shown, hidden, moved, destroyed or
    /// given a component; a root or canvas order changed): walks made every frame are kept until it moves.
    /// </summary>
    public long StructureVersion { get; private set; }

    internal void StructureChanged() => StructureVersion++;
}

/// <summary>Typed lookup of platform services the host provides.</summary>
public sealed class ServiceRegistry
{
    readonly Dictionary<Type, object> _services = new();
    public void Set<T>(T service) where T : class => _services[typeof(T)] = service;
    public T? Get<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} service was registered.");
}
