/*
 * Switches the host's connection on and off and checks when the ad manager's popup shows. Most
 * changes are followed by a run of 1.1 seconds, which gives the popup time to notice them.
 */
using FixShine.Game.Monetization;

namespace FixShine.Game.Tests.Startup;

public class InternetPanelTests
{
    [Fact]
    public void The_popup_comes_and_goes_with_the_connection_and_a_closed_one_waits_for_the_next_outage()
    {
        using var host = StartupRun.Begin();
        var popup = StartupRun.Ads(host).InternetPanel!;
        host.Run(1.1f);
        Assert.True(popup.IsWatching);
        Assert.False(popup.IsShowing);

        host.Reachability.IsOnline = false;
        host.Run(1.1f);
        Assert.True(popup.IsShowing);
        host.Pointer.Click(host.Find("AdsManager/InternetPopup/Panel/Tray/Close")!);
        // The outage goes on for three more seconds, and a popup the player closed must stay away
        // for the rest of it.
        host.Run(3);
        Assert.False(popup.IsShowing);

        // The connection has to be seen to return before a new outage can bring the popup back.
        host.Reachability.IsOnline = true;
        host.Run(1.1f);
        host.Reachability.IsOnline = false;
        host.Run(1.1f);
        Assert.True(popup.IsShowing);
        host.Reachability.IsOnline = true;
        // No time passes after the click, so Retry itself must close the popup once the connection
        // is there.
        host.Pointer.Click(host.Find("AdsManager/InternetPopup/Panel/Tray/Retry")!);
        Assert.False(popup.IsShowing);
    }

    [Fact]
    public void The_flags_can_keep_the_popup_away()
    {
        using var host = StartupRun.Begin(before: h =>
        {
            h.Reachability.IsOnline = false;
            // The flags are stored before the scene loads, so they are already there when the
            // start-up reads them.
            h.Prefs.SetString(Game.Shell.Keys.RemoteValues, new AdsRemoteSettings { ShowInternetPopup = false }.ToJson());
        });
        host.Run(3);
        Assert.False(StartupRun.Ads(host).InternetPanel!.IsShowing);
    }
}
