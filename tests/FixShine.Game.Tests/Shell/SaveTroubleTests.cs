/*
 * Puts damaged, newer or unwritable saves in a temp folder, runs a headless game on it and checks
 * the toasts and the coins that result. The constructor makes the folder and Dispose removes it
 * after the test, by which time the host has been disposed at the end of the method. Files must be
 * in place before the host is created, since the tests are about what it finds there.
 */
using FixShine.Game.Platform;
using FixShine.Game.Shell;
using FixShine.Game.Testing;

namespace FixShine.Game.Tests.Shell;

/// <summary>The player hears once, in a long toast, when the save could not be read or written.</summary>
public sealed class SaveTroubleTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "fixshine-trouble-" + Guid.NewGuid().ToString("N"));
    string Main => Path.Combine(_dir, "progress.json");

    public SaveTroubleTests() => Directory.CreateDirectory(_dir);

    public void Dispose() { try { Directory.Delete(_dir, true); } catch (IOException) { } }

    /// <summary>
    /// In the first row the coin is a string in the main file, so the backup's number 600 counts.
    /// The second row is cut off and has no backup, which leaves 0.
    /// </summary>
    [Theory]
    [InlineData("""{"version":1,"ints":{"coin":"600"}}""", """{"version":1,"ints":{"coin":600}}""", "the one before it is back", 600)]
    [InlineData("""{"version":1,"ints":{"coin":60""", null, "could not be read", 0)]
    [InlineData("""{"version":2,"ints":{"coin":900}}""", null, "newer version", 0)]
    public void A_save_that_could_not_be_read_is_told_once(string main, string? backup, string told, int coins)
    {
        File.WriteAllText(Main, main);
        if (backup != null) File.WriteAllText(Main + ".bak", backup);

        using var host = GameHost.Headless(_dir);
        host.LoadScene(Scenes.MainMenu);
        host.Run(3);

        var toast = Assert.Single(host.Toasts.Shown);
        Assert.Contains(told, toast.Text);
        Assert.Equal(ToastLength.Long, toast.Length);
        Assert.Equal(coins, host.Prefs.GetInt(Keys.Coin));
        // Only the unreadable rows must name a kept copy; the newer-version row is not held to it.
        if (told != "newer version") Assert.Contains("A copy is kept in the save folder as\nprogress.json.unreadable-", toast.Text);
    }

    [Fact]
    public void A_save_that_fails_during_play_is_told_once_and_retried()
    {
        // A folder squatting on the temp name makes every save fail until it goes.
        Directory.CreateDirectory(Main + ".tmp");
        using var host = GameHost.Headless(_dir);
        host.LoadScene(Scenes.MainMenu);
        host.Run(2);
        host.Prefs.SetInt(Keys.Coin, 300);
        host.Run(2);

        Assert.Contains("cannot be saved", Assert.Single(host.Toasts.Shown).Text);
        Assert.False(File.Exists(Main));

        Directory.Delete(Main + ".tmp");
        host.Run(1);
        // A second store on the same path proves that 300 reached the disk, with no new SetInt to
        // prompt the retry.
        Assert.Equal(300, new Engine.Prefs.FilePreferenceStore(Main).GetInt(Keys.Coin));
        Assert.Single(host.Toasts.Shown);
    }
}
