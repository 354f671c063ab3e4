/*
 * Tests the choice of data folder for the three platforms and for an explicit override. The
 * platform, the environment lookup and the home folder are passed to Resolve as arguments, so one
 * machine can check them all.
 */
using FixShine.Desktop.Host;
using static FixShine.Desktop.Host.DataFolder;

namespace FixShine.Desktop.Tests.Host;

public class DataFolderTests
{
    const string Home = "/home/ann";

    /// <summary>
    /// On Linux a relative or empty XDG_DATA_HOME counts as unset, and macOS ignores the variable
    /// altogether.
    /// </summary>
    [Theory]
    [InlineData(Os.Linux, null, null, "/home/ann/.local/share/fix-shine")]
    [InlineData(Os.Linux, "/data/xdg", null, "/data/xdg/fix-shine")]
    [InlineData(Os.Linux, "relative/xdg", null, "/home/ann/.local/share/fix-shine")]
    [InlineData(Os.Linux, "", null, "/home/ann/.local/share/fix-shine")]
    [InlineData(Os.Windows, null, "/roaming", "/roaming/FixShine")]
    [InlineData(Os.Windows, null, null, "/home/ann/AppData/Roaming/FixShine")]
    [InlineData(Os.MacOS, "/data/xdg", null, "/home/ann/Library/Application Support/FixShine")]
    public void Per_platform_folder(Os platform, string? xdg, string? appData, string expected)
    {
        string? Env(string name) => name switch { "XDG_DATA_HOME" => xdg, "APPDATA" => appData, _ => null };
        // Separators are evened out on both sides, since the host's may differ from the platform's
        // under test.
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), Resolve(null, platform, Env, Home).Replace('/', Path.DirectorySeparatorChar));
    }

    [Theory]
    [InlineData(Os.Linux)]
    [InlineData(Os.Windows)]
    [InlineData(Os.MacOS)]
    public void Override_wins_and_is_made_absolute(Os platform)
    {
        // This lookup answers "/elsewhere" to whatever name is asked, so the override has to beat
        // a set variable.
        var resolved = Resolve("saves", platform, _ => "/elsewhere", Home);
        Assert.Equal(Path.GetFullPath("saves"), resolved);
    }
}
