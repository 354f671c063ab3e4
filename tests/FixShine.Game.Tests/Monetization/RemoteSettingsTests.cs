/*
 * Checks how AdsManager.RemoteSettings is loaded from, and saved to, the JSON text under
 * Keys.RemoteValues in the preferences. The stored text is read once per run, so a test must put
 * its text there before that first read, as the before callback does. Later changes come through
 * the setter, which replaces the record, stores it and logs it.
 */
using FixShine.Game.Monetization;
using FixShine.Game.Shell;
using FixShine.Game.Tests.Shell;

namespace FixShine.Game.Tests.Monetization;

public class RemoteSettingsTests
{
    /// <summary>
    /// Compared as exact text, so renaming, reordering or adding a field, or changing a default,
    /// breaks the tests.
    /// </summary>
    const string DefaultJson =
        "{\"ShowInternetPopup\":true,\"ShowMediationOn2GB\":true,\"NextInterstitialDelay\":10,\"BonnetAd\":false,\"tyreAd\":false," +
        "\"doorAd\":false,\"BusBack\":false,\"BusTyre\":false,\"BusBonnet1\":false,\"BusBonnet2\":false}";

    [Fact]
    public void A_fresh_install_stores_the_default_record_and_the_next_run_reads_it_back_identically()
    {
        var dir = Directory.CreateTempSubdirectory("fixshine-remote").FullName;
        try
        {
            var (first, _) = ShellStage.Start(dataDir: dir);
            // The first host must be disposed before the second opens the same data folder, as a
            // real restart would do.
            using (first)
            {
                Assert.Equal(new AdsRemoteSettings(), AdsManager.RemoteSettings);
                Assert.Equal(DefaultJson, first.Prefs.GetString(Keys.RemoteValues, ""));
                Assert.Contains("Local RemoteValues : " + DefaultJson, first.Log);
            }
            var (second, _) = ShellStage.Start(dataDir: dir);
            using (second)
            {
                Assert.True(second.Prefs.HasKey(Keys.RemoteValues));
                Assert.Equal(new AdsRemoteSettings(), AdsManager.RemoteSettings);
                Assert.Equal(DefaultJson, second.Prefs.GetString(Keys.RemoteValues, ""));
                Assert.Equal(1, second.Log.Count(l => l == "Local RemoteValues : " + DefaultJson));
            }
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void The_record_is_read_once_per_run_and_a_write_replaces_and_stores_it()
    {
        var (h, _) = ShellStage.Start();
        using var host = h;
        // Forces the one read of this run, so the text written directly to the preferences next
        // goes unseen.
        _ = AdsManager.RemoteSettings;
        host.Prefs.SetString(Keys.RemoteValues, "{\"doorAd\":true}");
        Assert.False(AdsManager.RemoteSettings.doorAd);

        var fetched = new AdsRemoteSettings { doorAd = true, NextInterstitialDelay = 30 };
        AdsManager.RemoteSettings = fetched;
        Assert.Same(fetched, AdsManager.RemoteSettings);
        Assert.Equal(fetched.ToJson(), host.Prefs.GetString(Keys.RemoteValues, ""));
        Assert.Contains("Cloud RemoteValues : " + fetched.ToJson(), host.Log);
        Assert.Contains("\"NextInterstitialDelay\":30,", fetched.ToJson());
    }

    /// <summary>
    /// Text that is damaged, not an object, too long, too deep or has a repeated key gives the full
    /// defaults. In an otherwise sound object only the bad fields fall back: a string "true" and a
    /// 1 are refused as booleans while BonnetAd beside them is kept. The delay must be a whole
    /// number that is not negative and fits its type, so 0 passes but -3, 2.5 and 99999999999 do
    /// not.
    /// </summary>
    public static TheoryData<string, AdsRemoteSettings> Hostile => new()
    {
        { "not json at all", new() },
        { "[true,false]", new() },
        { "\"doorAd\"", new() },
        { "{\"doorAd\":true", new() },
        { "{\"doorAd\":\"true\",\"tyreAd\":1,\"BonnetAd\":true}", new() { BonnetAd = true } },
        { "{\"NextInterstitialDelay\":\"5\"}", new() },
        { "{\"NextInterstitialDelay\":-3}", new() },
        { "{\"NextInterstitialDelay\":2.5}", new() },
        { "{\"NextInterstitialDelay\":99999999999}", new() },
        { "{\"NextInterstitialDelay\":0,\"doorAd\":true,\"extra\":{\"x\":[1,2]}}", new() { NextInterstitialDelay = 0, doorAd = true } },
        { "{\"doorAd\":true,\"doorAd\":false}", new() },
        { "{\"ShowInternetPopup\":false,\"pad\":\"" + new string('x', 10_000) + "\"}", new() },
        { new string('[', 5000), new() },
        { "{\"a\":" + string.Concat(Enumerable.Repeat("{\"a\":", 20)) + "1" + new string('}', 21), new() },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_damaged_or_hostile_stored_record_never_crashes_and_bad_fields_take_their_defaults(string stored, AdsRemoteSettings expected)
    {
        var (h, _) = ShellStage.Start(before: host => host.Prefs.SetString(Keys.RemoteValues, stored));
        using var host = h;
        Assert.Equal(expected, AdsManager.RemoteSettings);
        // The log shows the record as accepted, with defaults filled in, not the stored text.
        Assert.Contains("Local RemoteValues : " + expected.ToJson(), host.Log);
    }
}
