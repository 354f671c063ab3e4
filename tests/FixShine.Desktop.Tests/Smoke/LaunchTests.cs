namespace FixShine.Desktop.Tests.Smoke;

/// <summary>A launch shows its first frame early without losing anything on the way.</summary>
public class LaunchTests
{
    const string DrawnUnprepared = "was drawn before its scene prepared it";
    // Logged once by the start-up scene's build: the silent warm-up world must not add a second.
    const string StartSceneLine = "Local RemoteValues";

    [SkippableFact]
    public void A_fresh_launch_draws_only_prepared_sprites_and_logs_its_start_scene_once()
    {
        var why = Display.Unavailable();
        Skip.If(why != null, $"Launch test skipped: {why}");
        using var data = new TempDir();
        var (exit, stdout, stderr) = GameProcess.Run(TimeSpan.FromSeconds(120), "--frames", "90", "--mute", "--data-dir", data.Path);
        Assert.True(exit == 0, $"exit {exit}\n{stdout}\n{stderr}");
        var log = File.ReadAllLines(Path.Combine(data.Path, "game.log"));
        Assert.DoesNotContain(log, l => l.Contains(DrawnUnprepared, StringComparison.Ordinal));
        Assert.Single(log, l => l.Contains(StartSceneLine, StringComparison.Ordinal));
        Assert.Contains(log, l => l.Contains("first frame", StringComparison.Ordinal));
    }
}
