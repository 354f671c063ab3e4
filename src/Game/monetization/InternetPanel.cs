using FixShine.Engine.Core;
using FixShine.Engine.Sequences;
using FixShine.Game.Platform;

namespace FixShine.Game.Monetization;

/// <summary>
/// The no-internet popup: once the ads start it looks at reachability every second, comes up
/// while the machine is offline (when the flags allow it) and goes when the connection is back.
/// Closed by the player, it stays away until the connection has come and gone again.
/// </summary>
public sealed class InternetPanel : Behaviour
{
    const double CheckSeconds = 1;
    const string WatchName = "Reachability";

    /// <summary>The popup with its dim wall.</summary>
    public GameObject panel = null!;

    bool _dismissed;

    public bool IsShowing => panel.activeSelf;

    /// <summary>Starts watching; a second call keeps the one watch.</summary>
    public void Begin()
    {
        if (IsWatching) return;
        IsWatching = true;
        StartSequence(Watch(), WatchName);
    }

    public bool IsWatching { get; private set; }

    /// <summary>The close button: leaves the game to play offline.</summary>
    public void Close()
    {
        _dismissed = true;
        panel.SetActive(false);
    }

    /// <summary>The retry button: looks again at once.</summary>
    public void Retry() => Check();

    IEnumerator<Wait?> Watch()
    {
        while (true)
        {
            Check();
            yield return Wait.RealSeconds(CheckSeconds);
        }
    }

    void Check()
    {
        var online = World.Services.Get<IReachability>() is not { IsOnline: false };
        if (online) { _dismissed = false; panel.SetActive(false); return; }
        if (_dismissed || IsShowing || !AdsManager.RemoteSettings.ShowInternetPopup) return;
        panel.SetActive(true);
    }
}
