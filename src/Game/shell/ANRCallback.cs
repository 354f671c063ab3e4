using FixShine.Engine.Logging;
using FixShine.Game.Platform.Watchdog;

namespace FixShine.Game.Shell;

/// <summary>
/// The proxy the hang monitor calls back through. Its handler list is replaced whole, compare-and-swap
/// until it succeeds, so a report racing a subscription sees the old list or the new one.
/// </summary>
public sealed class ANRCallback : IANRCallback
{
    Action[] _callback = Array.Empty<Action>();

    /// <summary>The monitor object; null until <see cref="Bind"/>.</summary>
    public ANRPulse? jObject { get; private set; }

    /// <summary>Makes the monitor object and hands it this proxy with what the game runs on.</summary>
    public void Bind(string engineVersion, string deviceName, string deviceVendor)
    {
        jObject = new ANRPulse();
        ANRPulse.initialize(this, engineVersion, deviceName, deviceVendor);
    }

    /// <summary>The handlers now subscribed.</summary>
    public IReadOnlyList<Action> callback => Volatile.Read(ref _callback);

    public void Add(Action handler) => Swap(list => list.Append(handler).ToArray());

    public void Remove(Action handler) => Swap(list =>
    {
        var i = Array.IndexOf(list, handler);
        return i < 0 ? list : list.Where((_, j) => j != i).ToArray();
    });

    /// <summary>Runs every handler; one that throws is logged and the rest still run.</summary>
    public void OnKillingProcess()
    {
        foreach (var handler in Volatile.Read(ref _callback))
        {
            try { handler(); }
            catch (Exception e) { Log.Error($"Watchdog: an OnKillingProcess handler failed: {e.Message}"); }
        }
    }

    void Swap(Func<Action[], Action[]> change)
    {
        while (true)
        {
            var old = Volatile.Read(ref _callback);
            if (Interlocked.CompareExchange(ref _callback, change(old), old) == old) return;
        }
    }
}
