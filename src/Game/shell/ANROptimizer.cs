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

    /// <summary>The pulse this optimizer gives the monitor.</summary>
    public MainLoopHeartbeat Heartbeat { get; private set; } = null!;

    protected override void Awake()
    {
        if (World.Services.Get<ANROptimizer>() is { } live && live != this && !live.gameObject.IsDestroyed)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        World.Services.Set(this);
        gameObject.DontDestroyOnLoad();
        Heartbeat = new MainLoopHeartbeat(Log.Warn);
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
        if (World.Services.Get<ANROptimizer>() == this) Heartbeat.Stop();
    }

    /// <summary>The world is closing: its loop stops beating on purpose.</summary>
    public static void Close(World world) => world.Services.Get<ANROptimizer>()?.Heartbeat?.Stop();
}
