using System.Diagnostics;

namespace FixShine.Desktop.Tests.Window;

/// <summary>Presses that begin and end between two frames, sent to the real window.</summary>
public class QuickInputWindowTests
{
    /// <summary>The home screen's settings button in a 540 x 960 window: its centre, 65 px in from the top-right corner.</summary>
    const int SettingsX = 475, SettingsY = 65;

    /// <param name="stalled">The game is stopped while both are made, as in a long frame: they reach it in one poll.</param>
    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_click_and_an_Esc_tap_each_shorter_than_a_frame_both_count_in_their_order(bool stalled)
    {
        var why = PrivateDisplay.Unavailable();
        Skip.If(why != null, $"Quick input test skipped: {why}");
        using var display = PrivateDisplay.Start();
        using var dir = new TempDir();
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.Environment["DISPLAY"] = display.Name;
        foreach (var a in new[] { GameProcess.Dll, "--data-dir", dir.Path, "--mute", "--verbose", "--window", "540x960", "--scene", "MainMenu",
                     // It also ends on its own, should this test host go before it can stop the game.
                     "--frames", "3600" })
            info.ArgumentList.Add(a);
        using var game = Process.Start(info)!;
        var lines = new List<string>();
        game.OutputDataReceived += (_, e) => { if (e.Data != null) lock (lines) lines.Add(e.Data); };
        // Warnings (a stalled main loop) and a crash's last words arrive here: kept for the failure message.
        game.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (lines) lines.Add("stderr: " + e.Data); };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            Assert.True(WaitFor(lines, l => l.StartsWith("startup: first frame", StringComparison.Ordinal), 30), "the window never showed its first frame" + Tail(game, lines));
            Thread.Sleep(1000);
            var window = display.Xdotool("search", "--sync", "--name", "Fix & Shine").Split('\n')[0];
            // The pointer first, so the window has seen it arrive; then press and release in one go:
            // both reach the window before its next poll.
            display.Xdotool("mousemove", "--window", window, $"{SettingsX}", $"{SettingsY}");
            Thread.Sleep(300);
            if (stalled) Signal(game, "STOP");
            display.Xdotool("mousedown", "1", "mouseup", "1");
            Thread.Sleep(500);
            display.Xdotool("keydown", "Escape", "keyup", "Escape");
            if (stalled) { Thread.Sleep(300); Signal(game, "CONT"); }
            Assert.True(WaitFor(lines, l => l == "Esc closed the open panel", 10),
                "the quick click did not open the settings or the quick Esc did not close them" + Tail(game, lines));
        }
        finally
        {
            // A game left running would hold whatever its parent held (a display, a lock) long after the test.
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            game.WaitForExit(5000);
        }
    }

    static void Signal(Process game, string signal)
    {
        using var kill = Process.Start("kill", [$"-{signal}", game.Id.ToString()]);
        kill.WaitForExit();
    }

    static bool WaitFor(List<string> lines, Func<string, bool> match, double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            if (Snapshot(lines).Any(match)) return true;
            Thread.Sleep(50);
        }
        return false;
    }

    /// <summary>Whether the game is still running, and its last lines without raylib's and the sound library's chatter.</summary>
    static string Tail(Process game, List<string> lines)
    {
        var state = game.HasExited ? $"the game exited with code {game.ExitCode}" : "the game is still running";
        return $" ({state}):\n" + string.Join('\n', Snapshot(lines).Where(l => !l.StartsWith("INFO:", StringComparison.Ordinal) && !l.Contains("ALSA lib", StringComparison.Ordinal)).TakeLast(25));
    }

    static List<string> Snapshot(List<string> lines) { lock (lines) return lines.ToList(); }
}
