/*
 * Sends lines through the static Log while a LogFile is attached, and checks what lands on the two
 * writers handed in as stdout and stderr. Each test marks its lines with a fresh GUID, so lines
 * that reach the same Log from elsewhere are not counted.
 */
using FixShine.Desktop.Host;
using FixShine.Engine.Logging;

namespace FixShine.Desktop.Tests.Host;

public class LogFileTests
{
    [Fact]
    public void A_full_disk_is_reported_once_and_the_game_goes_on_logging_to_the_console()
    {
        // Where the system has no /dev/full the test returns here and passes without checking a
        // thing.
        if (!File.Exists("/dev/full")) return;
        // Every write to /dev/full fails as a full disk does.
        var full = new StreamWriter(new FileStream("/dev/full", FileMode.Open, FileAccess.Write)) { AutoFlush = true };
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var marker = Guid.NewGuid().ToString("N");
        using (new LogFile(full, "game.log", echo: true, stdout, stderr))
        {
            Log.Info($"{marker} one");
            Log.Error($"{marker} two");
            Log.Warn($"{marker} three");
        }

        // Three lines fail to reach the disk, yet only one notice is printed, and the echo still
        // carries all three levels.
        Assert.Single(stderr.ToString().Split('\n'), l => l.Contains("cannot write game.log"));
        Assert.Equal(3, stdout.ToString().Split('\n').Count(l => l.Contains(marker)));
    }

    [Fact]
    public void Without_a_log_file_warnings_reach_the_console()
    {
        var stderr = new StringWriter();
        var marker = Guid.NewGuid().ToString("N");
        using (new LogFile(null, "game.log", echo: false, new StringWriter(), stderr))
        {
            Log.Info($"{marker} info");
            Log.Warn($"{marker} save failed");
        }
        Assert.Equal($"{marker} save failed", Assert.Single(stderr.ToString().Split('\n'), l => l.Contains(marker)).Trim());
    }
}
