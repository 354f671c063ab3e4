using FixShine.Engine.Prefs;

namespace FixShine.Desktop.Tests.Host;

/// <summary>The executable end to end, headless: exit codes, the state line, the save folder.</summary>
public class CommandLineRunTests
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    static string StateLine(string stdout) => stdout.Split('\n').Select(l => l.Trim()).Single(l => l.StartsWith("state:"));

    [Fact]
    public void Headless_run_saves_progress_and_prints_the_integer_keys()
    {
        using var dir = new TempDir();
        var (exit, stdout, stderr) = GameProcess.Run(Timeout, "--headless", "--frames", "30", "--data-dir", dir.Path);
        Assert.True(exit == 0, stderr);
        var state = StateLine(stdout);
        // The home scene writes its two switches on a first run.
        Assert.Contains(" Sound=1", state);
        Assert.Contains(" Vib=1", state);
        var keys = state["state:".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(kv => kv.Split('=')[0]).ToList();
        Assert.Equal(keys.Order(StringComparer.Ordinal), keys);
        Assert.True(File.Exists(Path.Combine(dir.Path, "progress.json")));
        Assert.True(File.Exists(Path.Combine(dir.Path, "game.log")));
    }

    [Fact]
    public void Reset_progress_deletes_every_saved_key_first()
    {
        using var dir = new TempDir();
        using (var store = new FilePreferenceStore(Path.Combine(dir.Path, "progress.json")))
        {
            store.SetInt("Leftover", 7);
            store.SetInt("Sound", 0);
        }
        var kept = StateLine(GameProcess.Run(Timeout, "--headless", "--frames", "5", "--data-dir", dir.Path).Out);
        Assert.Contains(" Leftover=7", kept);
        Assert.Contains(" Sound=0", kept);

        var reset = StateLine(GameProcess.Run(Timeout, "--headless", "--frames", "5", "--reset-progress", "--data-dir", dir.Path).Out);
        Assert.DoesNotContain("Leftover", reset);
        Assert.Contains(" Sound=1", reset);
    }

    [Theory]
    [InlineData(2, "--frames", "0")]
    [InlineData(2, "--nope")]
    [InlineData(3, "--headless", "--scene", "NoSuchScene")]
    [InlineData(3, "--headless", "--until", "bus-complete")]
    [InlineData(0, "--help")]
    public void Exit_codes(int expected, params string[] args)
    {
        using var dir = new TempDir();
        var (exit, stdout, stderr) = GameProcess.Run(Timeout, args.Concat(new[] { "--data-dir", dir.Path }).ToArray());
        Assert.True(expected == exit, $"exit {exit}\n{stdout}\n{stderr}");
        if (expected == 3) Assert.False(string.IsNullOrWhiteSpace(stderr));
    }

    [Fact]
    public void Without_a_display_the_window_run_says_so_and_exits_instead_of_crashing()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var dir = new TempDir();
        var env = new Dictionary<string, string> { ["DISPLAY"] = ":250", ["WAYLAND_DISPLAY"] = "" };
        var (exit, _, stderr) = GameProcess.Run(Timeout, env, "--frames", "5", "--data-dir", dir.Path);
        Assert.Equal(1, exit);
        Assert.Contains("--headless", stderr);
    }

    [Fact]
    public void Log_of_the_previous_run_is_kept_as_game_log_1()
    {
        using var dir = new TempDir();
        GameProcess.Run(Timeout, "--headless", "--frames", "2", "--data-dir", dir.Path);
        File.AppendAllText(Path.Combine(dir.Path, "game.log"), "first-run-marker\n");
        GameProcess.Run(Timeout, "--headless", "--frames", "2", "--data-dir", dir.Path);
        Assert.Contains("first-run-marker", File.ReadAllText(Path.Combine(dir.Path, "game.log.1")));
        Assert.DoesNotContain("first-run-marker", File.ReadAllText(Path.Combine(dir.Path, "game.log")));
    }
}
