using FixShine.Engine.Core;
using FixShine.Engine.Logging;
using FixShine.Engine.Prefs;
using FixShine.Game.Monetization;
using FixShine.Game.Platform;

namespace FixShine.Game.Testing;

/// <summary>
/// The real game in a world with recording services, stepped by hand at a fixed 60 Hz. Tests and
/// the autoplay mode drive it through this surface only.
/// </summary>
public sealed class GameHost : IDisposable
{
    readonly List<string> _log = new();
    readonly IDisposable _logSink;
    readonly HeadlessAudioOutput _audio;
    readonly RecordingVibrationDevice _vibration = new();
    readonly AdRequestLog _adRequests = new();

    GameHost(IPreferenceStore prefs, int seed, GameSettings? settings)
    {
        World = new World(prefs, seed) { RethrowHookExceptions = true };
        _logSink = Engine.Logging.Log.Attach(World, (_, line) => { lock (_log) _log.Add(line); });
        _audio = new HeadlessAudioOutput(() => World.Time.realtimeSinceStartup);
        World.Audio.Output = _audio;
        World.Services.Set<IVibrationDevice>(_vibration);
        World.Services.Set<ILinkOpener>(Links);
        World.Services.Set(_adRequests);
        World.Services.Set<IToastService>(Toasts);
        World.Services.Set<IReachability>(Reachability);
        World.Services.Set<IStoreReview>(Reviews);
        World.Services.Set<IDeviceMemory>(Memory);
        GameSetup.Install(World, settings);
        Pointer = new PointerDriver(this);
        AutoPlayer = new AutoPlayer(World);
    }

    /// <summary>A host with recording services; a null folder keeps the store in memory.</summary>
    public static GameHost Headless(string? dataDir = null, int seed = 1, GameSettings? settings = null)
    {
        IPreferenceStore prefs = dataDir == null
            ? new MemoryPreferenceStore()
            : new FilePreferenceStore(Path.Combine(dataDir, "progress.json"));
        return new GameHost(prefs, seed, settings);
    }

    /// <summary>A host with recording services over the given store (a replay starts from its recorded save).</summary>
    public static GameHost WithStore(IPreferenceStore prefs, int seed = 1, GameSettings? settings = null) =>
        new(prefs, seed, settings);

    public World World { get; }
    public IPreferenceStore Prefs => World.Prefs;
    public string ActiveScene => World.Scenes.ActiveName;
    public PointerDriver Pointer { get; }
    public AutoPlayer AutoPlayer { get; }
    public RecordingLinkOpener Links { get; } = new();
    /// <summary>Toasts shown, in order.</summary>
    public RecordingToasts Toasts { get; } = new();
    /// <summary>Online unless a test switches it off.</summary>
    public SwitchableReachability Reachability { get; } = new();
    public RecordingStoreReview Reviews { get; } = new();
    /// <summary>A roomy machine unless a test says otherwise.</summary>
    public SettableDeviceMemory Memory { get; } = new();

    public IReadOnlyList<string> Log { get { lock (_log) return _log.ToList(); } }
    public IReadOnlyList<(string Type, string Json)> Analytics => World.Services.Get<AnalyticsLog>()?.Events ?? Array.Empty<(string, string)>();
    public IReadOnlyList<string> AdRequests => _adRequests.Requests;
    public IReadOnlyList<string> AdsShown => World.Services.Get<AdDisplayLog>()?.Shown ?? Array.Empty<string>();
    public IReadOnlyList<int> Vibrations => _vibration.Pulses;
    public IReadOnlyList<string> SoundsPlayed => _audio.Played;
    public HeadlessAudioOutput Audio => _audio;

    /// <summary>Swaps to the scene at once.</summary>
    public void LoadScene(string name) => World.Scenes.LoadNow(name);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step();
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / GameTime.Step - 1e-3f));

    /// <summary>Steps until the condition holds; false when the game time runs out first.</summary>
    public bool RunUntil(Func<bool> condition, float timeoutSeconds)
    {
        var frames = (int)MathF.Ceiling(timeoutSeconds / GameTime.Step);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            World.Step();
        }
        return condition();
    }

    /// <summary>The first live component of the type in the loaded scenes.</summary>
    public T? Find<T>() where T : class =>
        World.Scenes.AllObjects().Where(o => !o.IsDestroyed).Select(o => o.GetComponent<T>()).FirstOrDefault(c => c != null);

    /// <summary>An object by hierarchy path from a root, e.g. "Canvas/EndPanel/Continue".</summary>
    public GameObject? Find(string path)
    {
        var parts = path.Split('/', 2);
        foreach (var root in World.Scenes.Active.Roots.Concat(World.Scenes.Persistent.Roots))
        {
            if (root.name != parts[0] || root.IsDestroyed) continue;
            if (parts.Length == 1) return root;
            if (root.FindChild(parts[1]) is { } found) return found;
        }
        return null;
    }

    public void Dispose()
    {
        GameSetup.Close(World);
        World.Prefs.Flush();
        (World.Prefs as IDisposable)?.Dispose();
        _logSink.Dispose();
    }
}
