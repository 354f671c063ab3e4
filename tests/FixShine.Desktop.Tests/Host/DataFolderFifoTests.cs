/*
 * Puts FIFOs where the game expects its saved files and checks that a window run still ends with
 * code 0. A game that blocks on one shows up as the TimeoutException from GameProcess.Run after 60
 * seconds. It is skipped off Linux or without a display.
 */
using System.Diagnostics;
using FixShine.Desktop.Tests.Smoke;

namespace FixShine.Desktop.Tests.Host;

public class DataFolderFifoTests
{
    [SkippableFact]
    public void Fifos_in_place_of_the_files_the_game_reads_at_start_do_not_hang_it()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "FIFOs are made with mkfifo");
        var why = Display.Unavailable();
        Skip.If(why != null, $"needs the window run, which also reads its desktop settings: {why}");
        using var dir = new TempDir();
        // Opening a FIFO for reading waits for a writer that never comes.
        foreach (var name in new[] { "progress.json", "progress.json.bak", "settings.json", "remote-config.json" })
            Process.Start("mkfifo", Path.Combine(dir.Path, name)).WaitForExit();

        var (exit, _, stderr) = GameProcess.Run(TimeSpan.FromSeconds(60), "--frames", "30", "--mute", "--data-dir", dir.Path);

        Assert.True(exit == 0, stderr);
    }
}
