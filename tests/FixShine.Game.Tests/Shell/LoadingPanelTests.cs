/*
 * Follows the two loading panels from being shown to closing, checking the bar, the ad requests
 * and the callbacks against game time. Loading starts filling when it is activated and does so
 * once, while Loading1 waits for LoadingFill or PanelLoading and can be used again. Showing a
 * panel swaps the small banner for the larger ads, an interstitial is requested part way, and a
 * full bar swaps the banners back. Tests note the length of AdRequests first and compare only what
 * was added after it.
 */
using FixShine.Game.Monetization;
using FixShine.Game.Shell;
using FixShine.Game.Testing;

namespace FixShine.Game.Tests.Shell;

public class LoadingPanelTests
{
    /// <summary>
    /// Requests made when a panel appears, in this order.
    /// </summary>
    static readonly string[] ShowCalls = { "DestroyBanner", "ShowCollapsibleBanner", "ShowMREC" };
    /// <summary>
    /// The reverse swap, made when the bar is full or when the scene ends before that.
    /// </summary>
    static readonly string[] FullCalls = { "DestroyCollapsibleBanner", "ShowBanner", "DestroyMREC" };

    [Fact]
    public void A_panel_fills_in_6_7_game_seconds_with_the_banner_swaps_in_order_and_closes_a_second_later()
    {
        var (h, stage) = ShellStage.Start();
        using var host = h;
        var before = host.AdRequests.Count;
        var onfill = 0;
        stage.Loading.Onfill.AddListener(() => onfill++);
        var shownAt = host.World.Time.time;
        stage.Loading.gameObject.SetActive(true);
        Assert.Equal(ShowCalls, host.AdRequests.Skip(before));
        Assert.Contains(LoadingAds.ShownLine, host.Log);

        // The interstitial is requested as the bar reaches FirstPart, not when it is full.
        Assert.True(host.RunUntil(() => stage.Loading.fillBar.fillAmount >= LoadingFillSequence.FirstPart, 10));
        Assert.Equal("ShowInterstitial LoadingPanel", host.AdRequests[^1]);
        Assert.True(host.RunUntil(() => onfill == 1, 5));
        var fullAfter = host.World.Time.time - shownAt;
        // The tolerance is two and a half frames at 60 per second, about 0.04 s either way.
        Assert.InRange(fullAfter, 6.7 - 2.5 / 60, 6.7 + 2.5 / 60);
        Assert.Equal(1f, stage.Loading.fillBar.fillAmount);
        Assert.Equal(ShowCalls.Append("ShowInterstitial LoadingPanel").Concat(FullCalls), host.AdRequests.Skip(before));

        // Still open at 0.95 s and closed by 1.05 s, which places the closing at one second after
        // full.
        host.Run(0.95f);
        Assert.True(stage.Loading.gameObject.activeSelf);
        host.Run(0.1f);
        Assert.False(stage.Loading.gameObject.activeSelf);
        Assert.Equal(0f, stage.Loading.fillBar.fillAmount);
        Assert.Equal(1, onfill);
    }

    [Theory]
    [InlineData("Loading")]
    [InlineData("Loading1")]
    public void A_panel_whose_scene_ends_before_it_is_full_takes_its_ads_with_it(string panel)
    {
        var (h, stage) = ShellStage.Start();
        using var host = h;
        var shown = panel == "Loading" ? stage.Loading.gameObject : stage.Loading1.gameObject;
        shown.SetActive(true);
        // Loading1 doesn't fill just by being shown, so the fill is started by hand. The cast
        // gives the null the type Action.
        if (panel == "Loading1") stage.Loading1.LoadingFill((Action?)null);
        foreach (var format in new[] { AdFormat.CollapsibleBanner, AdFormat.Rectangle })
            AdState.Network(false).Slot(format)!.FinishLoadingNow(host.World.Time.time);
        host.Run(2);
        Assert.True(Showing(AdState.Network(false).collapsible) && Showing(AdState.Network(false).rectangle));
        var before = host.AdRequests.Count;

        host.LoadScene(ShellStage.Other);
        // Eight seconds is longer than a whole fill, so a fill that outlived its scene would show
        // up here as an extra interstitial or a second swap.
        host.Run(8);

        Assert.Equal(FullCalls, host.AdRequests.Skip(before));
        Assert.False(Showing(AdState.Network(false).collapsible));
        Assert.False(Showing(AdState.Network(false).rectangle));
    }

    /// <summary>
    /// The pattern is also false for a null view, so a network without that ad counts as not
    /// showing it.
    /// </summary>
    static bool Showing(HouseBannerView? view) => view is { gameObject.activeInHierarchy: true };

    [Fact]
    public void Two_panels_within_10_seconds_show_one_LoadingPanel_interstitial()
    {
        var (h, stage) = ShellStage.Start();
        using var host = h;
        stage.Loading.gameObject.SetActive(true);
        host.Run(5.5f);
        // Made ready only shortly before the bar asks for it, so the request and not the loading
        // decides when the ad shows.
        AdState.OnlyReady(host, (true, AdFormat.Interstitial), (false, AdFormat.Interstitial));
        host.Run(1f);
        Assert.Equal(new[] { "interstitial LoadingPanel" }, host.AdsShown);
        AdState.CloseCard(host);

        // The second panel reaches 85 % about 8 s after the first interstitial: both networks ready, still paced.
        Assert.True(host.RunUntil(() => !stage.Loading.gameObject.activeSelf, 5));
        stage.Loading1.gameObject.SetActive(true);
        stage.Loading1.LoadingFill((Action?)null);
        host.Run(5.5f);
        AdState.OnlyReady(host, (true, AdFormat.Interstitial), (false, AdFormat.Interstitial));
        host.Run(1.5f);
        // Both panels asked, yet one ad was shown: the pacing holds back the showing, not the
        // request.
        Assert.Equal(2, host.AdRequests.Count(r => r == "ShowInterstitial LoadingPanel"));
        Assert.Equal(new[] { "interstitial LoadingPanel" }, host.AdsShown);
        Assert.False(AdState.Ads.IsShowingFullScreen);
    }

    [Fact]
    public void Showing_the_panel_again_swaps_the_ads_but_fills_once_and_a_second_fill_request_is_ignored()
    {
        var (h, stage) = ShellStage.Start();
        using var host = h;
        var onfill = 0;
        stage.Loading.Onfill.AddListener(() => onfill++);
        stage.Loading.gameObject.SetActive(true);
        host.Step();
        // This request comes while the first fill is running; Onfill firing once and a single
        // interstitial request show that it was dropped.
        stage.Loading.LoadingFill();
        host.Run(8f);
        Assert.Equal(1, onfill);
        Assert.Equal(1, host.AdRequests.Count(r => r == "ShowInterstitial LoadingPanel"));

        var before = host.AdRequests.Count;
        stage.Loading.gameObject.SetActive(true);
        host.Run(8f);
        // The second showing adds the three show calls and nothing else: no interstitial, no swap
        // back, and the bar stays at 0.
        Assert.Equal(ShowCalls, host.AdRequests.Skip(before));
        Assert.Equal(1, onfill);
        Assert.Equal(0f, stage.Loading.fillBar.fillAmount);
    }

    [Fact]
    public void Loading1_fills_each_time_it_is_asked_runs_the_given_event_and_closes_0_7_s_after_full()
    {
        var (h, stage) = ShellStage.Start();
        using var host = h;
        var panel = stage.Loading1;
        // The second round proves that closing resets the panel, so it fills and runs its event
        // again.
        for (int round = 1; round <= 2; round++)
        {
            var ran = 0;
            panel.gameObject.SetActive(true);
            panel.LoadingFill(() => ran++);
            panel.LoadingFill(() => ran += 10); // a double tap: ignored
            Assert.True(host.RunUntil(() => ran > 0, 7));
            // A counted double tap would have left 10 or 11 here.
            Assert.Equal(1, ran);
            host.Run(0.65f);
            Assert.True(panel.gameObject.activeSelf);
            host.Run(0.1f);
            Assert.False(panel.gameObject.activeSelf);
        }
    }

    [Fact]
    public void The_back_sequence_asks_for_the_Home_interstitial_and_loads_the_given_scene()
    {
        var (h, stage) = ShellStage.Start();
        using var host = h;
        stage.Loading1.gameObject.SetActive(true);
        stage.Loading1.PanelLoading(ShellStage.Other);
        host.Run(6.5f);
        // PanelLoading uses the placement name Home where an ordinary fill uses LoadingPanel.
        Assert.Equal("ShowInterstitial Home", host.AdRequests[^1]);
        Assert.True(host.RunUntil(() => host.ActiveScene == ShellStage.Other, 2));
        Assert.Equal(new[] { "DestroyCollapsibleBanner", "ShowBanner", "DestroyMREC" }, host.AdRequests.TakeLast(3));
    }
}

/// <summary>The bar's percentage label, made only when the whole percentage moves.</summary>
public class FillPercentLabelTests
{
    [Fact]
    public void The_label_reads_the_bar_s_whole_percentage_at_every_step_and_takes_it_back_from_any_other_text()
    {
        var (h, stage) = ShellStage.Start();
        using var host = h;
        stage.Loading.gameObject.SetActive(true);
        var percent = host.Find<FillPercentLabel>()!;
        var seen = new HashSet<string>();
        // 420 steps are 7 s at 60 per second, a little more than the 6.7 s fill, so a stuck label
        // ends the loop and fails below.
        for (int i = 0; i < 420 && percent.label.text != "100%"; i++)
        {
            // The label reads the bar in the update pass, before this step's fill moves it on.
            var before = stage.Loading.fillBar.fillAmount;
            host.Step();
            // The value is rounded, not cut off: a fill of 0.857 reads 86%.
            Assert.Equal($"{(int)MathF.Round(before * 100)}%", percent.label.text);
            seen.Add(percent.label.text);
            // Overwrites the text between steps; the next pass must restore it even if the whole
            // percentage hasn't moved.
            if (i == 100) percent.label.text = "loading";
        }
        Assert.Contains("100%", seen);
        // Guards against a label that is right only because the bar jumps in a few large steps.
        Assert.True(seen.Count > 50, $"only {seen.Count} different texts over the fill");
    }
}
