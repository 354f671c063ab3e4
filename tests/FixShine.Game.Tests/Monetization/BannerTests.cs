/*
 * Follows the banner, collapsible banner and rectangle views of the two ad networks, where
 * Network(true) is the primary and Network(false) the secondary. Tests finish a slot's loading by
 * hand or let game time pass, step the host so the views catch up, and then read which views are
 * active. The status flags on Ads are checked beside the views.
 */
using FixShine.Game.Monetization;
using FixShine.Game.Tests.Shell;
using static FixShine.Game.Tests.Shell.AdState;

namespace FixShine.Game.Tests.Monetization;

public class BannerTests
{
    /// <summary>
    /// A view that does not exist yet counts as not showing, and a view under an inactive parent
    /// does too.
    /// </summary>
    static bool Showing(HouseBannerView? view) => view != null && view.gameObject.activeInHierarchy;

    [Fact]
    public void The_secondary_banner_fills_in_until_the_primary_one_loads_and_takes_over()
    {
        var (h, _) = ShellStage.Start();
        using var host = h;
        Ads.ShowBanner();
        Assert.True(Network(true).Exists(AdFormat.Banner));
        var now = host.World.Time.time;
        // Only the secondary slot is finished; the primary has been asked for but is still empty,
        // which is what lets the secondary fill in.
        Network(false).Slot(AdFormat.Banner)!.FinishLoadingNow(now);
        host.Step();
        Assert.True(Showing(Network(false).banner));
        Assert.False(Showing(Network(true).banner));

        Network(true).Slot(AdFormat.Banner)!.FinishLoadingNow(host.World.Time.time);
        host.Step();
        Assert.True(Showing(Network(true).banner));
        Assert.False(Showing(Network(false).banner));

        // Loaded primary: the next show uses it alone.
        Ads.HideBanner();
        host.Step();
        Assert.False(Showing(Network(true).banner));
        Ads.ShowBanner();
        host.Step();
        Assert.True(Showing(Network(true).banner));
        Assert.False(Showing(Network(false).banner));
    }

    [Fact]
    public void A_loading_panel_trades_the_banner_for_the_collapsible_banner_and_rectangle_and_back()
    {
        var (h, stage) = ShellStage.Start();
        using var host = h;
        Ads.ShowBanner();
        // Either network may have loaded first by now, so the check accepts whichever banner is
        // up.
        host.Run(12);
        Assert.True(Showing(Network(true).banner) || Showing(Network(false).banner));
        stage.Loading.gameObject.SetActive(true);
        host.Run(5.5f);
        Assert.False(Showing(Network(true).banner) || Showing(Network(false).banner));
        Assert.True(Showing(Network(false).collapsible) && Showing(Network(false).rectangle));
        // BannerStatus stays true although both plain banners are hidden, because the collapsible
        // one stands in for them.
        Assert.True(Ads.BannerStatus && Ads.MrecStatus);
        Assert.True(host.RunUntil(() => !stage.Loading.gameObject.activeSelf, 10));
        Assert.False(Showing(Network(false).collapsible) || Showing(Network(false).rectangle));
        Assert.True(Ads.BannerStatus);
        Assert.False(Ads.MrecStatus);
    }

    [Fact]
    public void HideAllBanners_remembers_what_was_up_and_ResumeAllBanners_brings_back_only_that()
    {
        var (h, _) = ShellStage.Start();
        using var host = h;
        Ads.ShowBanner();
        Ads.HideAllBanners();
        Assert.True(Ads.BannerWasActive);
        // The rectangle was not up when everything was hidden, so resuming must leave it down.
        Assert.False(Ads.MrecWasActive);
        Assert.False(Ads.BannerStatus);
        Ads.ResumeAllBanners();
        Assert.True(Ads.BannerStatus);
        Assert.False(Ads.MrecStatus);
    }
}
