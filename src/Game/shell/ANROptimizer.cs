using FixShine.Engine.Core;
using FixShine.Engine.Logging;
using FixShine.Game.Platform.Watchdog;

namespace FixShine.Game.Shell;

/// <summary>
/// Lives through every scene, starts the hang monitor and beats this world's main loop each step.
/// Each scene brings one; a copy that finds this world's already running removes itself.
/// </summary>
public sealed class ANROptimizer : Behaviour
{
    public const int TimeoutCheckDuration = 3;
    public const int CheckInterval = 5;

    static readonly PerWorld<ANROptimizer> Live = new();

    /// <summary>The live world's optimizer.</summary>
    public static ANROptimizer? instance => Live.Value;

    /// <summary>The pulse this optimizer gives the monitor.</summary>
    public MainLoopHeartbeat Heartbeat { get; private set; } = null!;

    protected override void Awake()
    {
        if (Live.Get(World) is { } live && !live.gameObject.IsDestroyed)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        Live.Set(World, this);
        gameObject.DontDestroyOnLoad();
        var world = World;
        // The monitor's thread belongs to no world: a stall is told to the log of the world that stalled.
        Heartbeat = new MainLoopHeartbeat(line => { world.MakeCurrent(); Log.Warn(line); });
        Heartbeat.Beat();
    }

    protected override void Start()
    {
        ANROperator.Create(TimeoutCheckDuration, CheckInterval);
        ANRPulse.Watch(Heartbeat);
    }

    protected override void Update() => Heartbeat.Beat();

    protected override void OnDestroy()
    {
        if (Live.Get(World) != this) return;
        Heartbeat.Stop();
        Live.Set(World, null);
    }

    /// <summary>A host loop that is alive but runs no step (paused in the background) beats here.</summary>
    public static void Beat(World world) => Live.Get(world)?.Heartbeat.Beat();

    /// <summary>The world is closing: its loop stops beating on purpose.</summary>
    public static void Close(World world) => Live.Get(world)?.Heartbeat.Stop();
}
