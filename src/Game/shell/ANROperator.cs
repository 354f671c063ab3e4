using FixShine.Game.Platform.Watchdog;

namespace FixShine.Game.Shell;

/// <summary>Creates and starts the hang monitor, once per process, and passes its reports on.</summary>
public static class ANROperator
{
    static readonly object CreateGate = new();
    static volatile ANRCallback? _proxy;

    /// <summary>The callback proxy; null until the monitor is created.</summary>
    public static ANRCallback? jProxy => _proxy;

    /// <summary>Creates the monitor the first time; every later call returns at once, from any thread.</summary>
    public static void Create(int timeoutCheckDuration, int checkInterval)
    {
        if (_proxy != null) return;
        lock (CreateGate)
        {
            if (_proxy != null) return;
            var engine = typeof(Engine.Core.World).Assembly.GetName().Version?.ToString() ?? "0";
            var proxy = new ANRCallback();
            proxy.Bind(engine, GraphicsDeviceInfo.Name, GraphicsDeviceInfo.Vendor);
            _proxy = proxy;
            ANRPulse.create(timeoutCheckDuration, checkInterval);
            ANRPulse.start();
        }
    }

    /// <summary>Blocks the calling main loop long enough to be reported (a test; the game never calls it).</summary>
    public static void SleepThread()
    {
        if (_proxy != null) ANRPulse.generateANROnMainThreadTEST();
    }

    /// <summary>Told when the monitor is about to give up on the process; nothing before the monitor exists.</summary>
    public static event Action OnKillingProcess
    {
        add => _proxy?.Add(value);
        remove => _proxy?.Remove(value);
    }
}
