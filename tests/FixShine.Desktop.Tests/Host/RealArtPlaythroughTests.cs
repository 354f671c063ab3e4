namespace FixShine.Desktop.Tests.Host;

/// <summary>Headless with the real art: the scratch coats take their shapes from it, so what a player can reach is what counts.</summary>
public class RealArtPlaythroughTests
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    [Fact]
    public void The_auto_player_finishes_a_whole_car()
    {
        using var dir = new TempDir();
        var (exit, stdout, stderr) = GameProcess.Run(Timeout, "--headless", "--autoplay", "--until", "car-complete", "--frames", "200000",
            "--data-dir", dir.Path);
        Assert.True(exit == 0, stderr);
        var state = stdout.Split('\n').Select(l => l.Trim()).Single(l => l.StartsWith("state:"));
        Assert.True(state.Contains(" Mode=1") && state.Contains(" coin=600"), state);
    }

    [Fact]
    public void The_auto_player_plays_the_whole_cycle_without_ads_and_ends_back_in_car_mode()
    {
        using var dir = new TempDir();
        var (exit, stdout, stderr) = GameProcess.Run(Timeout, "--headless", "--no-ads", "--autoplay", "--until", "cycle", "--data-dir", dir.Path);
        Assert.True(exit == 0, stderr);
        var state = stdout.Split('\n').Select(l => l.Trim()).Single(l => l.StartsWith("state:"));
        // "Task" went with the wipe that started the new car: missing, it reads 0.
        Assert.True(new[] { " Mode=0", " BusComp=1", " BusLvl=0", " coin=1400" }.All(state.Contains) && !state.Contains(" Task="), state);
        var events = File.ReadAllLines(Path.Combine(dir.Path, "analytics.jsonl"));
        Assert.Single(events, e => e.Contains("{\"Bus\":{\"Play\":{\"BusDecoration\":\"Complete\"}}}"));
    }
}
