/*
 * Covers the life of a full-screen ad: which network and format answers a request, how
 * interstitials are spaced, when a reward is paid, and what is logged, toasted or sent to
 * analytics. Most tests start a ShellStage, use OnlyReady to decide which slots are loaded, make a
 * request through Ads, and close the Card by hand or by letting game time run. A pending reward
 * waits in Ads.OnRewardComplete between the request and the payment.
 */
using FixShine.Game.Monetization;
using FixShine.Game.Platform;
using FixShine.Game.Tests.Shell;
using static FixShine.Game.Tests.Shell.AdState;

namespace FixShine.Game.Tests.Monetization;

public class FullScreenAdTests
{
    [Fact]
    public void Interstitials_are_paced_by_NextInterstitialDelay_in_game_time()
    {
        var (h, _) = ShellStage.Start();
        using var host = h;
        OnlyReady(host, (false, AdFormat.Interstitial));
        Ads.ShowInterstitial("Setting");
        Assert.Equal(new[] { "interstitial Setting" }, host.AdsShown);
        CloseCard(host);
        OnlyReady(host, (true, AdFormat.Interstitial));
        // The primary has an interstitial loaded, so only the delay since the first ad can make
        // this false.
        Assert.False(Ads.HasInterstitial);
        Ads.ShowInterstitial("LvlPanel");
        Assert.Single(host.AdsShown);

        // With the default delay of 10 this advances 7.1 seconds of game time, after which
        // interstitials count as available again.
        host.Run(AdsManager.RemoteSettings.NextInterstitialDelay - 3f + 0.1f);
        OnlyReady(host, (true, AdFormat.Interstitial));
        Assert.True(Ads.HasInterstitial);
        Ads.ShowInterstitial("LvlPanel");
        Assert.Equal("interstitial LvlPanel", host.AdsShown[^1]);
    }

    [Fact]
    public void A_rewarded_request_with_only_a_primary_interstitial_ready_shows_it_and_pays_through_InvokeReward_on_close()
    {
        var (h, _) = ShellStage.Start();
        using var host = h;
        var paid = 0;
        OnlyReady(host, (true, AdFormat.Interstitial));
        // A primary interstitial can stand in for a rewarded ad, so it counts for HasAnyRewarded
        // but not for HasRewarded.
        Assert.True(Ads.HasAnyRewarded);
        Assert.False(Ads.HasRewarded);
        Ads.ShowRewarded(() => paid++, "Coins");
        Assert.Equal(new[] { "interstitial Coins" }, host.AdsShown);
        Assert.NotNull(Ads.OnRewardComplete);
        Assert.Contains("Rewarded interstitial Coins", host.Log);
        Assert.Equal(0, paid);
        CloseCard(host);
        Assert.Equal(1, paid);
        Assert.Null(Ads.OnRewardComplete);
        // The callback was cleared when it paid, so a second call must not pay again.
        Ads.InvokeReward();
        Assert.Equal(1, paid);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_rewarded_card_pays_only_when_watched_to_the_end(bool watch, int paidAfter)
    {
        var (h, _) = ShellStage.Start();
        using var host = h;
        var paid = 0;
        OnlyReady(host, (false, AdFormat.Rewarded));
        Ads.ShowRewarded(() => paid++, "Coins");
        var card = Card!;
        if (watch)
        {
            // Stops 0.2 seconds short of the end, which shows that nothing is paid early; the
            // payment comes only by the time the card is closed.
            host.Run(FullScreenAdCard.WatchSeconds - 0.2f);
            Assert.Equal(0, paid);
            CloseCard(host);
        }
        else
        {
            Assert.True(host.RunUntil(() => card.skip.gameObject.activeInHierarchy, FullScreenAdCard.SkipAfter + 0.1f));
            host.Pointer.Click(card.skip.gameObject);
            // A full watch time passes after the skip, so a late payment would show up.
            host.Run(FullScreenAdCard.WatchSeconds);
        }
        Assert.False(card.IsShowing);
        Assert.Equal(paidAfter, paid);
    }

    [Fact]
    public void Rewarded_fallback_order_is_primary_rewarded_then_primary_interstitial_then_secondary_rewarded()
    {
        var (h, _) = ShellStage.Start();
        using var host = h;
        // All three are loaded at once, so the first request shows the preference and not just
        // what was available.
        OnlyReady(host, (true, AdFormat.Rewarded), (true, AdFormat.Interstitial), (false, AdFormat.Rewarded));
        Ads.ShowRewarded(() => { }, "A");
        Assert.True(Network(true).IsShowingFullScreen);
        Assert.Equal("rewarded A", host.AdsShown[^1]);
        Card!.Close();
        OnlyReady(host, (false, AdFormat.Rewarded));
        Ads.ShowRewarded(() => { }, "B");
        Assert.True(Network(false).IsShowingFullScreen);
        Card!.Close();
        // With no pairs given nothing is ready, so request C shows no ad and the count stays at
        // two.
        OnlyReady(host);
        var paid = 0;
        Ads.ShowRewarded(() => paid++, "C");
        Assert.Equal(2, host.AdsShown.Count);
        Assert.NotNull(Ads.OnRewardComplete); // kept until the next ad replaces or clears it
        // Nothing is ready for this request either, yet making it drops C's reward, so a later ad
        // cannot pay for it.
        Ads.ShowInterstitial("Setting");
        Assert.Null(Ads.OnRewardComplete);
    }

    [Fact]
    public void Offline_a_rewarded_request_shows_the_long_toast_and_nothing_else()
    {
        var (h, _) = ShellStage.Start();
        using var host = h;
        host.Reachability.IsOnline = false;
        // A rewarded ad is loaded, so being offline is the only thing that can stop it.
        OnlyReady(host, (true, AdFormat.Rewarded));
        var paid = 0;
        Ads.ShowRewarded(() => paid++, "Coins");
        Assert.Equal(new[] { ("Sorry, No Internet Connection!", ToastLength.Long) }, host.Toasts.Shown);
        Assert.Empty(host.AdsShown);
        Assert.Null(Ads.OnRewardComplete);
        Assert.Equal(0, paid);
    }

    [Fact]
    public void Requests_while_an_ad_is_up_are_recorded_but_neither_show_nor_drop_its_reward()
    {
        var (h, _) = ShellStage.Start();
        using var host = h;
        var paid = 0;
        OnlyReady(host, (false, AdFormat.Rewarded), (false, AdFormat.Interstitial));
        Ads.ShowRewarded(() => paid++, "Coins");
        Ads.ShowInterstitial("LoadingPanel");
        // This reward adds 10 where the first adds 1, so the final total tells which callback ran:
        // 1 means only the first.
        Ads.ShowRewarded(() => paid += 10, "Coins");
        Assert.Equal(new[] { "rewarded Coins" }, host.AdsShown);
        // Counts the requests that carry a placement after a space: the one shown and the two
        // turned away.
        Assert.Equal(3, host.AdRequests.Count(r => r.StartsWith("Show") && r.Contains(' ')));
        host.Run(FullScreenAdCard.WatchSeconds + 0.1f);
        Assert.Equal(1, paid);
    }

    [Fact]
    public void With_ads_off_neither_network_ever_loads_and_every_request_finds_nothing()
    {
        var (h, stage) = ShellStage.Start(settings: new GameSettings { AdsEnabled = false });
        using var host = h;
        Ads.ShowBanner();
        stage.Loading.gameObject.SetActive(true);
        host.Run(60);
        // Tries to fill two slots by hand; with ads off, the requests below must still find
        // nothing.
        OnlyReady(host, (true, AdFormat.Interstitial), (false, AdFormat.Rewarded));
        Ads.ShowRewarded(() => { }, "Coins");
        Assert.False(Ads.HasInterstitial || Ads.HasAnyRewarded);
        Assert.Empty(host.AdsShown);
        Assert.DoesNotContain(host.World.Scenes.AllObjects(), o => o.GetComponent<HouseBannerView>() != null && o.activeInHierarchy);
        // The loading panel still asks for its interstitial, and the request is recorded although
        // no ad can follow.
        Assert.Contains("ShowInterstitial LoadingPanel", host.AdRequests);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("https://fixshine.example/privacy", false)]
    public void The_privacy_button_opens_the_link_or_toasts_that_it_is_missing(string link, bool missing)
    {
        var (h, _) = ShellStage.Start(settings: new GameSettings { PrivacyPolicy = link });
        using var host = h;
        host.Step(60);
        var button = host.World.Scenes.Active.CreateObject("Privacy").AddComponent<PrivacyPolicyBtn>();
        button.VisitWebsite();
        Assert.Equal(missing ? new[] { ("PrivacyPolicy is missing!", ToastLength.Short) } : Array.Empty<(string, ToastLength)>(), host.Toasts.Shown);
        Assert.Equal(missing ? Array.Empty<string>() : new[] { link }, host.Links.Opened);
        // Pressing the button moves the app-open timer a full delay ahead, whether a link was
        // opened or not.
        Assert.Equal(host.World.Time.time + Ads.NextAppOpenDelay, Ads.AppOpenTimer, 3);
    }

    [Theory]
    [InlineData("interstitial", false, "interstitial", "LoadingPanel")]
    [InlineData("rewarded", false, "rewarded", "Coins")]
    [InlineData("rewarded", true, "interstitial", "Coins")] // only a primary interstitial is ready: it stands in
    public void Analytics_gets_the_placement_word_of_the_full_screen_ad_it_sees(string asked, bool onlyInterstitial, string shown, string placement)
    {
        var (h, _) = ShellStage.Start();
        using var host = h;
        OnlyReady(host, onlyInterstitial || asked == "interstitial" ? (true, AdFormat.Interstitial) : (false, AdFormat.Rewarded));
        if (asked == "interstitial") Ads.ShowInterstitial(placement); else Ads.ShowRewarded(() => { }, placement);
        // The format is that of the ad shown, not the one asked for: a rewarded request met by an
        // interstitial reports "interstitial" with placement "Coins".
        Assert.Equal(($"{{\"format\":\"{shown}\",\"placement\":\"{placement}\"}}"),
            host.Analytics.Single(e => e.Type == AnalyticsBridge.AdImpression).Json);
        CloseCard(host);
        // A paced request shows nothing, so analytics sees no second impression.
        Ads.ShowInterstitial("Setting");
        Assert.Single(host.Analytics, e => e.Type == AnalyticsBridge.AdImpression);
    }
}
