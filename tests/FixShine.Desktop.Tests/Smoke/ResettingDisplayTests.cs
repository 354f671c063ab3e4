using System.Diagnostics;

namespace FixShine.Desktop.Tests.Smoke;

/// <summary>A windowed start on an X server that resets (here: quits) as soon as its last client leaves.</summary>
public class ResettingDisplayTests
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    [SkippableFact]
    public void The_display_probe_never_leaves_the_server_without_a_client_before_the_window_opens()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && OnPath("Xvfb"), "needs Xvfb");
        using var dir = new TempDir();
        var displayFile = Path.Combine(dir.Path, "display");
        // -terminate quits where a plain server would reset: a probe that opens and closes its own
        // connection before the window's takes the server down, every time, instead of now and then.
        using var xvfb = Process.Start(new ProcessStartInfo("sh",
            new[] { "-c", $"exec Xvfb -displayfd 3 -terminate -screen 0 640x1136x24 -nolisten tcp 3>'{displayFile}' 2>/dev/null" }))!;
        try
        {
            var deadline = DateTime.UtcNow.AddSeconds(20);
            while (!(File.Exists(displayFile) && File.ReadAllText(displayFile).Trim().Length > 0) && DateTime.UtcNow < deadline && !xvfb.HasExited)
                Thread.Sleep(50);
            Skip.If(xvfb.HasExited || !File.Exists(displayFile), "Xvfb did not start");
            var env = new Dictionary<string, string> { ["DISPLAY"] = ":" + File.ReadAllText(displayFile).Trim(), ["WAYLAND_DISPLAY"] = "" };

            var (exit, stdout, stderr) = GameProcess.Run(Timeout, env, "--frames", "3", "--mute", "--data-dir", dir.Path);

            Assert.True(exit == 0, $"exit {exit}\n{stdout}\n{stderr}");
        }
        finally
        {
            if (!xvfb.HasExited) xvfb.Kill();
        }
    }

    static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, program)));
}
