/*
 * Runs the ad start-up from the start-up screen under different conditions and reads the outcome
 * from the log, the analytics events, the preferences and the state of both networks.
 * StartupRun.Begin applies the conditions before the scene loads, and most tests then run for
 * StartupRun.Seconds so that the start-up's waits are over. TempFolder supplies a folder for a
 * remote configuration file, or for preferences that must last from one host to the next.
 */
using FixShine.Game.Monetization;
using FixShine.Game.Platform;
using FixShine.Game.Shell;
using FixShine.Game.Testing;

namespace FixShine.Game.Tests.Startup;

public class AdStartupTests
{
    /// <summary>
    /// Events are compared as whole strings, so a change in key order or spacing fails the tests.
    /// </summary>
    const string Personalized = "{\"Monetization\":{\"PersonalizedAds\":{\"False\":\"NotRequired\"}}}";
    const string VersionEvent = "{\"Monetization\":{\"Version\":\"3.0.0\"}}";

    static IEnumerable<string> Extras(GameHost host) => host.Analytics.Where(e => e.Type == AnalyticsBridge.Extras).Select(e => e.Json);

    [Fact]
    public void The_start_up_runs_its_steps_in_order_and_a_second_initialisation_only_logs_the_error()
    {
        using var host = StartupRun.Begin();
        host.Run(StartupRun.Seconds);
        // Bus DataHolder lines can fall between the steps, so they are dropped before the first
        // five are taken.
        var steps = StartupRun.LinesFrom(host, "Cloud RemoteValues").Where(l => !l.StartsWith("Bus DataHolder")).Take(5).ToList();
        Assert.Equal(new[]
        {
            "Cloud RemoteValues : " + new AdsRemoteSettings().ToJson(), AdsManager.Initializing,
            "Consent is gathered with status : NotRequired", AdsManager.ApplyingConsent, "isPersonalized = False, isEurArea = False",
        }, steps);
        Assert.True(StartupRun.BothNetworksStarted(host));

        var (log, analytics) = (host.Log.Count, host.Analytics.Count);
        StartupRun.Ads(host).Initialize_AdNetworks();
        host.Run(StartupRun.Seconds);
        // Skipping the lines counted before the second call leaves only what that call added: one
        // error line, and no new events.
        Assert.Equal(new[] { AdsManager.AlreadyInitialized }, host.Log.Skip(log));
        Assert.Equal(analytics, host.Analytics.Count);
    }

    [Fact]
    public void An_offline_start_waits_and_starts_when_the_connection_returns()
    {
        // The connection is cut before the scene loads, so the start-up finds itself offline from
        // its first step.
        using var host = StartupRun.Begin(before: h => h.Reachability.IsOnline = false);
        host.Run(5);
        var ads = StartupRun.Ads(host);
        Assert.DoesNotContain(host.Log, l => l.StartsWith("Consent is gathered"));
        Assert.False(ads.PrimaryNetwork!.IsInitialized || ads.SecondaryNetwork!.IsInitialized);
        Assert.True(ads.InternetPanel!.IsShowing);

        host.Reachability.IsOnline = true;
        // A little over one second is enough for the popup to go and consent to be gathered; the
        // networks get the full run before they are checked.
        host.Run(1.1f);
        Assert.False(ads.InternetPanel.IsShowing);
        Assert.Contains(host.Log, l => l.StartsWith("Consent is gathered"));
        host.Run(StartupRun.Seconds);
        Assert.True(StartupRun.BothNetworksStarted(host));
    }

    /// <summary>
    /// The limit itself counts as small: 2048 MB without the flag keeps the primary network out,
    /// while 2049 MB starts it with the flag off.
    /// </summary>
    [Theory]
    [InlineData(2048, false, false)]
    [InlineData(2048, true, true)]
    [InlineData(2049, false, true)]
    [InlineData(1024, true, true)]
    public void The_mediation_network_starts_on_a_small_machine_only_when_the_flags_allow(long megabytes, bool flag, bool primaryStarts)
    {
        using var dir = new TempFolder();
        // The doubled braces are literal ones; with the flag set the file reads
        // {"AdsSettings":{"ShowMediationOn2GB":true}}. It must exist before the host starts.
        File.WriteAllText(Path.Combine(dir.Path, RemoteConfig.FileName), $"{{\"AdsSettings\":{{\"ShowMediationOn2GB\":{(flag ? "true" : "false")}}}}}");
        using var host = StartupRun.Begin(before: h => h.Memory.Megabytes = megabytes, settings: new GameSettings { DataFolder = dir.Path });
        host.Run(StartupRun.Seconds);
        var ads = StartupRun.Ads(host);
        Assert.Equal(flag, AdsManager.RemoteSettings.ShowMediationOn2GB);
        Assert.Equal(primaryStarts, ads.PrimaryNetwork!.IsInitialized);
        Assert.True(ads.SecondaryNetwork!.IsInitialized);

        // Whatever is on screen comes from a network that runs.
        ads.ShowBanner();
        host.Run(4);
        // Either banner may be the one showing, but a primary network that never started must not
        // have its banner up.
        Assert.True(ads.SecondaryNetwork.banner!.gameObject.activeSelf || ads.PrimaryNetwork.banner!.gameObject.activeSelf);
        if (!primaryStarts) Assert.False(ads.PrimaryNetwork.banner!.gameObject.activeSelf);
    }

    /// <summary>
    /// 2049 / 1024 is just over 2.0 and becomes 2.1, and 7950 / 1024 is about 7.76 and becomes 7.8,
    /// while an exact 2.0 stays as it is.
    /// </summary>
    [Theory]
    [InlineData(1024, 1.0f)]
    [InlineData(2048, 2.0f)]
    [InlineData(2049, 2.1f)]
    [InlineData(7950, 7.8f)]
    public void Ram_is_the_memory_in_gigabytes_to_one_decimal_taken_upward(long megabytes, float gigabytes)
    {
        using var host = StartupRun.Begin(before: h => h.Memory.Megabytes = megabytes);
        Assert.Equal(gigabytes, StartupRun.Ads(host).Ram, 3);
    }

    [Fact]
    public void A_new_version_sends_the_Version_event_once_and_the_next_start_with_it_sends_nothing()
    {
        using var dir = new TempFolder();
        // The three runs share one folder, so the version stored by one is found by the next. The
        // repeated 1.0.0 sends nothing, and 1.1.0 differs from the stored value and sends the
        // event again.
        foreach (var (version, expected) in new[] { ("1.0.0", true), ("1.0.0", false), ("1.1.0", true) })
        {
            using var host = StartupRun.Begin(settings: new GameSettings { ProductVersion = version }, dataDir: dir.Path);
            host.Run(StartupRun.Seconds);
            // The event text is the same for both product versions; only the number of times it is
            // sent changes.
            Assert.Equal(expected ? 1 : 0, Extras(host).Count(e => e == VersionEvent));
            Assert.Equal(version, host.Prefs.GetString(Keys.AppVersion, ""));
        }
    }

    /// <summary>
    /// Being in the area changes the status and the eea value, while personalisation stays refused
    /// in both rows.
    /// </summary>
    [Theory]
    [InlineData(false, "NotRequired", "0")]
    [InlineData(true, "Obtained", "1")]
    public void The_consent_answers_are_stored_handed_to_the_partners_and_reported(bool inArea, string status, string eea)
    {
        using var host = StartupRun.Begin(settings: new GameSettings { InEconomicArea = inArea });
        host.Run(StartupRun.Seconds);
        Assert.Contains($"{{\"Monetization\":{{\"PersonalizedAds\":{{\"False\":\"{status}\"}}}}}}", Extras(host));
        Assert.Contains((AnalyticsBridge.PartnerSharing, $"{{\"dma_partner\":{{\"eea\":\"{eea}\",\"ad_personalization\":\"0\",\"ad_user_data\":\"0\"}}}}"), host.Analytics);
        Assert.Contains($"isPersonalized = False, isEurArea = {(inArea ? "True" : "False")}", host.Log);
        // The order is personalised, in the area, and allowed to initialise the ads.
        Assert.Equal((0, inArea ? 1 : 0, 1),
            (host.Prefs.GetInt(Keys.ConsentIsPersonalized), host.Prefs.GetInt(Keys.ConsentIsEurArea), host.Prefs.GetInt(Keys.ConsentInitializeAds)));
        Assert.False(StartupRun.Ads(host).PrimaryNetwork!.HasUserConsent);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_family_and_test_switches_shape_the_consent_request(bool family, bool testAds)
    {
        // With the privacy policy not yet accepted the start-up holds at its panel, which leaves
        // time to set the switches before the click on Accept lets the consent request go out.
        using var host = StartupRun.Begin(accepted: false);
        var ads = StartupRun.Ads(host);
        (ads.IsForFamily, ads.TestAds) = (family, testAds);
        host.Pointer.Click(host.Find("Canvas/PrivacyPanel/Tray/Accept")!);
        host.Run(StartupRun.Seconds);
        // The request lists the test switch first and the family switch second, the reverse of the
        // assignment above.
        Assert.Equal((testAds, family), ads.ConsentSettings.Request);
        Assert.Contains(Personalized, Extras(host));
    }
}

/// <summary>A folder under the system's temp directory, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    /// <summary>
    /// The system adds a unique ending to the prefix, so tests running at the same time get
    /// separate folders.
    /// </summary>
    public string Path { get; } = Directory.CreateTempSubdirectory("fixshine-startup-").FullName;
    /// <summary>
    /// A file still in use leaves the folder behind instead of failing the test.
    /// </summary>
    public void Dispose() { try { Directory.Delete(Path, true); } catch (IOException) { } }
}
