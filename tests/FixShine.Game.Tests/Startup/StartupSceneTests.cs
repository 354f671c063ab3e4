/*
 * Plays the start-up scene in a GameHost and checks that the privacy answer gates both the ads and
 * the way to the main menu. StartupRun.Begin opens a run with or without an earlier acceptance,
 * and the tests then act through the pointer, the screen or the auto player. Results are read from
 * the host's preferences, log, ad requests, opened links and active scene. Each test owns its host
 * and disposes it on leaving.
 */
using FixShine.Game.Monetization;
using FixShine.Game.Shell;
using FixShine.Game.Testing;

namespace FixShine.Game.Tests.Startup;

public class StartupSceneTests
{
    static bool PanelShown(GameHost host) => host.Find("Canvas/PrivacyPanel")!.activeInHierarchy;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_privacy_panel_shows_until_accepted_and_either_run_reaches_the_home_screen(bool acceptedBefore)
    {
        using var host = StartupRun.Begin(acceptedBefore);
        Assert.Equal(!acceptedBefore, PanelShown(host));
        // Nothing of the ads starts while the policy waits for an answer.
        Assert.Equal(acceptedBefore, StartupRun.Ads(host).Initialized);

        Assert.True(host.AutoPlayer.PlayUntil(() => host.ActiveScene == Scenes.MainMenu, 20));
        Assert.Equal(1, host.Prefs.GetInt(Keys.PrivacyPolicy));
        // Holds for both runs: ads that started at once for an earlier acceptance must not start
        // again on the way to the menu.
        Assert.Single(host.Log, l => l == AdsManager.Initializing);
    }

    [Fact]
    public void Accepting_stores_the_answer_at_once_and_a_second_press_starts_nothing_twice()
    {
        using var host = StartupRun.Begin(accepted: false);
        var screen = host.Find<StartupScreen>()!;
        host.Pointer.Click(host.Find("Canvas/PrivacyPanel/Tray/Accept")!);
        Assert.Equal(1, host.Prefs.GetInt(Keys.PrivacyPolicy));
        Assert.False(PanelShown(host));
        Assert.True(host.Find("Canvas/Loading")!.activeInHierarchy);
        // The click has already hidden the panel, so the second acceptance has to be made by
        // calling the screen directly.
        screen.Accept();
        host.Run(StartupRun.Seconds);
        Assert.DoesNotContain(host.Log, l => l == AdsManager.AlreadyInitialized);
        Assert.Single(host.AdRequests, r => r == "Initialize_AdNetworks");
        Assert.Equal(Scenes.MainMenu, host.ActiveScene);
    }

    [Fact]
    public void The_policy_button_opens_the_bundled_page_and_holds_app_open_ads_back()
    {
        using var host = StartupRun.Begin(accepted: false);
        host.Pointer.Click(host.Find("Canvas/PrivacyPanel/Tray/Policy")!);
        Assert.Equal(new[] { Platform.LinkPolicy.BundledPrivacyPage }, host.Links.Opened);
        Assert.True(StartupRun.Ads(host).AppOpenTimer > host.World.Time.time);
        Assert.True(PanelShown(host));
    }

    [Fact]
    public void The_start_up_passes_its_app_open_setting_before_it_starts_the_ads()
    {
        using var host = StartupRun.Begin();
        // Compares the whole list in order, so a swapped pair or an extra request fails too.
        Assert.Equal(new[] { "SetAppOpenAutoShow True", "Initialize_AdNetworks" }, host.AdRequests);
    }
}
