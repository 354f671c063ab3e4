namespace FixShine.Desktop.Tests.Smoke;

/// <summary>The real window under a display: a few hundred frames, screenshots that show a drawn scene.</summary>
public class WindowSmokeTests
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    [SkippableFact]
    public void Window_runs_and_its_screenshots_are_not_blank()
    {
        var why = Display.Unavailable();
        Skip.If(why != null, $"Window smoke test skipped: {why}");
        using var dir = new TempDir();
        var shots = Path.Combine(dir.Path, "shots");
        var (exit, stdout, stderr) = GameProcess.Run(Timeout, "--frames", "300", "--screenshots", shots, "--data-dir", dir.Path,
            "--mute", "--scene", "MainMenu", "--click", "Canvas/Settings@2.5");
        Assert.True(exit == 0, $"exit {exit}\n{stdout}\n{stderr}");

        var home = PngStats.Of(Path.Combine(shots, "MainMenu.png"));
        Assert.Equal((540, 960), (home.Width, home.Height));
        Assert.True(home.DistinctColors > 500, $"only {home.DistinctColors} colours: {home}");
        Assert.True(home.TopColorShare < 0.5, $"one colour covers {home.TopColorShare:P0}: {home}");

        // The click opened the settings panel over a dimmed home screen.
        var settings = PngStats.Of(Path.Combine(shots, "MainMenu-settings.png"));
        Assert.True(settings.DistinctColors > 500, settings.ToString());
        Assert.NotEqual(home.MeanLuma, settings.MeanLuma, 1);
    }

    [SkippableFact]
    public void Wide_window_letterboxes_the_view()
    {
        var why = Display.Unavailable();
        Skip.If(why != null, $"Window smoke test skipped: {why}");
        using var dir = new TempDir();
        var shots = Path.Combine(dir.Path, "shots");
        var (exit, _, stderr) = GameProcess.Run(Timeout, "--frames", "150", "--window", "900x640", "--screenshots", shots,
            "--data-dir", dir.Path, "--mute");
        Assert.True(exit == 0, stderr);
        // The shot is the 9:16 view only: 360 x 640 inside the 900 x 640 window; a fresh run opens on the start-up screen.
        var home = PngStats.Of(Path.Combine(shots, "Startup.png"));
        Assert.Equal((360, 640), (home.Width, home.Height));
        Assert.True(home.DistinctColors > 300, home.ToString());
    }
}
