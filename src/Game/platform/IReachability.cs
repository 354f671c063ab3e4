using System.Net.NetworkInformation;

namespace FixShine.Game.Platform;

/// <summary>Whether the device can reach a network; rewarded ads ask before they start.</summary>
public interface IReachability
{
    bool IsOnline { get; }
}

/// <summary>The machine's own answer: any network interface that is up counts.</summary>
public sealed class SystemReachability : IReachability
{
    public bool IsOnline
    {
        get
        {
            // Some sandboxes refuse to list interfaces; treat that as online rather than block the game.
            try { return NetworkInterface.GetIsNetworkAvailable(); }
            catch (NetworkInformationException) { return true; }
        }
    }
}
