/*
 * Checks which links SystemLinkOpener gives a target and how it would start the program that opens
 * them; no process is started. Target gives null for a link it refuses.
 */
using FixShine.Desktop.Platform;
using FixShine.Game.Platform;

namespace FixShine.Desktop.Tests.Platform;

public class SystemLinkOpenerTests
{
    readonly SystemLinkOpener _opener = new("/opt/fixshine/assets");

    [Fact]
    public void Bundled_privacy_page_opens_the_local_file() =>
        Assert.Equal("file:///opt/fixshine/assets/privacy.html", _opener.Target(LinkPolicy.BundledPrivacyPage));

    [Theory]
    [InlineData("https://fixshine.example/store", "https://fixshine.example/store")]
    [InlineData("http://fixshine.example/store", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("https://x.example/a b", null)]
    [InlineData("javascript:alert(1)", null)]
    public void Only_allowed_links_get_a_target(string url, string? expected) =>
        Assert.Equal(expected, _opener.Target(url));

    [Fact]
    public void The_link_is_one_argument_and_no_shell_runs()
    {
        // A shell would split this at the & and run the $(...) part; as one entry of ArgumentList
        // it stays plain text.
        const string url = "https://fixshine.example/store?a=1&b=$(touch /tmp/x)";
        var info = SystemLinkOpener.StartInfo(url);
        // On Windows the link itself is the FileName, so there are no arguments to look at.
        if (OperatingSystem.IsWindows()) { Assert.Equal(url, info.FileName); return; }
        Assert.False(info.UseShellExecute);
        Assert.Equal(url, Assert.Single(info.ArgumentList));
        Assert.DoesNotContain(info.FileName, new[] { "sh", "bash", "/bin/sh", "cmd" });
    }

    [Fact]
    public void The_privacy_page_ships_with_the_game()
    {
        // Looks beside the test binaries, so it fails when the build does not copy the page there.
        var page = Path.Combine(AppContext.BaseDirectory, "assets", SystemLinkOpener.PrivacyPageFile);
        Assert.True(File.Exists(page), page);
        Assert.Contains("Nothing", File.ReadAllText(page));
    }
}
