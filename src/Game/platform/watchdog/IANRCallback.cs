namespace FixShine.Game.Platform.Watchdog;

/// <summary>What the hang monitor calls back on the game: it is about to give up on the process.</summary>
public interface IANRCallback
{
    /// <summary>Called on the monitor's own thread.</summary>
    void OnKillingProcess();
}
