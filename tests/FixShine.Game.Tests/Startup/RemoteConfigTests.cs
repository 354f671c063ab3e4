/*
 * Gives RemoteConfig.Fetch files of different shapes and checks that it returns the AdsSettings
 * record as JSON text, or an empty object when there is none to use. The last test follows a
 * fetched record through the start-up into the log, the preferences and AdsManager.RemoteSettings.
 */
using FixShine.Game.Monetization;

namespace FixShine.Game.Tests.Startup;

public class RemoteConfigTests
{
    /// <summary>
    /// The record may be an object or a string that holds JSON, and both give the same text. A
    /// missing file or key, a number, an array at the root and a cut-off file all give {}.
    /// </summary>
    [Theory]
    [InlineData(null, "{}")]
    [InlineData("{\"AdsSettings\":{\"doorAd\":true}}", "{\"doorAd\":true}")]
    [InlineData("{\"AdsSettings\":\"{\\\"doorAd\\\":true}\"}", "{\"doorAd\":true}")]
    [InlineData("{\"Other\":{\"doorAd\":true}}", "{}")]
    [InlineData("{\"AdsSettings\":7}", "{}")]
    [InlineData("[1,2]", "{}")]
    [InlineData("{\"AdsSettings\":{\"doorAd\":tr", "{}")]
    public void The_AdsSettings_key_is_fetched_from_the_data_folder_and_anything_else_gives_the_fallback(string? file, string fetched)
    {
        using var dir = new TempFolder();
        if (file != null) File.WriteAllText(Path.Combine(dir.Path, RemoteConfig.FileName), file);
        Assert.Equal(fetched, RemoteConfig.Fetch(dir.Path));
    }

    [Fact]
    public void No_data_folder_or_an_oversized_file_gives_the_fallback()
    {
        Assert.Equal(RemoteConfig.Fallback, RemoteConfig.Fetch(null));
        using var dir = new TempFolder();
        // The JSON is valid and holds the key, so its size of over 70,000 characters is the only
        // reason for the fallback.
        File.WriteAllText(Path.Combine(dir.Path, RemoteConfig.FileName), "{\"AdsSettings\":{\"doorAd\":true},\"pad\":\"" + new string('x', 70_000) + "\"}");
        Assert.Equal(RemoteConfig.Fallback, RemoteConfig.Fetch(dir.Path));
    }

    [Fact]
    public void The_fetched_record_replaces_this_run_s_flags_and_is_stored_for_the_next()
    {
        using var dir = new TempFolder();
        File.WriteAllText(Path.Combine(dir.Path, RemoteConfig.FileName), "{\"AdsSettings\":{\"doorAd\":true,\"NextInterstitialDelay\":30}}");
        using var host = StartupRun.Begin(settings: new Platform.GameSettings { DataFolder = dir.Path });
        host.Run(StartupRun.Seconds);
        // Only two flags are in the file; the rest must keep their defaults, and the full record
        // is what gets stored.
        var expected = new AdsRemoteSettings { doorAd = true, NextInterstitialDelay = 30 }.ToJson();
        Assert.Equal(expected, host.Prefs.GetString(Game.Shell.Keys.RemoteValues, ""));
        Assert.Contains("Cloud RemoteValues : " + expected, host.Log);
        Assert.True(AdsManager.RemoteSettings.doorAd);
    }
}
