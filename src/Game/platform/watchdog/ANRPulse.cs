namespace FixShine.Game.Platform.Watchdog;

/// <summary>
/// The desktop stand-in for the platform's hang monitor, under the names the game calls it by:
/// one per process, started once, watching the main loops that join it. Durations are seconds.
/// </summary>
public sealed class ANRPulse
{
    static readonly object Gate = new();
    static IANRCallback? _callback;
    static HangWatchdog? _watchdog;

    /// <summary>What the game told the monitor about itself, for diagnostics.</summary>
    public static string Description { get; private set; } = "";

    /// <summary>The monitor once created; null before.</summary>
    public static HangWatchdog? Watchdog { get { lock (Gate) return _watchdog; } }

    public static void initialize(IANRCallback callback, string engineVersion, string deviceName, string deviceVendor)
    {
        lock (Gate)
        {
            _callback = callback;
            Description = $"engine {engineVersion}, {deviceName} ({deviceVendor})";
        }
    }

    /// <summary>Builds the monitor; later calls keep the first one.</summary>
    public static void create(int timeoutCheckDuration, int checkInterval)
    {
        lock (Gate)
            _watchdog ??= new HangWatchdog(TimeSpan.FromSeconds(timeoutCheckDuration), TimeSpan.FromSeconds(checkInterval), OnHang);
    }

    public static void start() => Watchdog?.Start();

    /// <summary>Blocks the calling main loop until the monitor has noticed.</summary>
    public static void generateANROnMainThreadTEST() => Watchdog?.BlockUntilReported();

    /// <summary>Adds a world's main loop to the ones watched.</summary>
    public static void Watch(MainLoopHeartbeat loop) => Watchdog?.Watch(loop);

    static void OnHang()
    {
        IANRCallback? callback;
        lock (Gate) callback = _callback;
        callback?.OnKillingProcess();
    }
}
