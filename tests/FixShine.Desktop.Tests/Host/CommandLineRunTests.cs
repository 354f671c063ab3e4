/*
 * Starts the game through GameProcess with a temporary data folder and judges it by its exit code,
 * its output and the files it leaves. StateLine picks the line of saved keys out of the output,
 * and several tests read progress from it. Where a test starts the game twice, both runs share one
 * folder, because what carries over between them is the point.
 */
using FixShine.Engine.Prefs;

namespace FixShine.Desktop.Tests.Host;

/// <summary>The executable end to end, headless: exit codes, the state line, the save folder.</summary>
public class CommandLineRunTests
{
    /// <summary>
    /// A guard against a hang, not a speed target: on expiry GameProcess.Run kills the game and
    /// throws.
    /// </summary>
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    /// <summary>
    /// Single throws unless exactly one line starts with "state:", so a run that prints none or two
    /// fails here. Trim also drops the carriage return of Windows line ends.
    /// </summary>
    static string StateLine(string stdout) => stdout.Split('\n').Select(l => l.Trim()).Single(l => l.StartsWith("state:"));

    [Fact]
    public void Headless_run_saves_progress_and_prints_the_integer_keys()
    {
        using var dir = new TempDir();
        var (exit, stdout, stderr) = GameProcess.Run(Timeout, "--headless", "--frames", "30", "--scene", "MainMenu", "--data-dir", dir.Path);
        Assert.True(exit == 0, stderr);
        var state = StateLine(stdout);
        // The home scene writes its two switches on a first run.
        Assert.Contains(" Sound=1", state);
        Assert.Contains(" Vib=1", state);
        // Takes the key names alone: "state: Sound=1 Vib=1" becomes "Sound", "Vib".
        var keys = state["state:".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(kv => kv.Split('=')[0]).ToList();
        // The keys must already be printed in ordinal order, which does not vary with the culture.
        Assert.Equal(keys.Order(StringComparer.Ordinal), keys);
        Assert.True(File.Exists(Path.Combine(dir.Path, "progress.json")));
        Assert.True(File.Exists(Path.Combine(dir.Path, "game.log")));
    }

    [Fact]
    public void A_headless_run_with_a_data_folder_writes_the_analytics_events_there()
    {
        using var dir = new TempDir();
        var (exit, stdout, stderr) = GameProcess.Run(Timeout, "--headless", "--autoplay", "--scene", "BusWash", "--frames", "2400", "--data-dir", dir.Path);
        Assert.True(exit == 0, stderr);
        // The level saved in progress and the event below are two separate results of the same
        // completed wash.
        Assert.Contains(" BusLvl=1", StateLine(stdout));
        var lines = File.ReadAllLines(Path.Combine(dir.Path, "analytics.jsonl"));
        // The text searched for has unescaped quotes inside the braces, so the payload must be
        // written as nested JSON and not as a string. Both parts have to be on the same line.
        Assert.Contains(lines, l => l.Contains("\"event\":\"GameData\"") && l.Contains("{\"Bus\":{\"Play\":{\"BusWash\":\"Complete\"}}}"));
    }

    [Fact]
    public void Headless_runs_the_scripted_clicks_in_game_seconds()
    {
        using var dir = new TempDir();
        // The number after "@" is when the click falls due, so the settings open at 0.5 seconds
        // and the switch is clicked at 1.
        var (exit, stdout, stderr) = GameProcess.Run(Timeout, "--headless", "--frames", "120", "--scene", "MainMenu", "--data-dir", dir.Path,
            "--click", "Canvas/Settings@0.5", "--click", "Canvas/SettingsPanel/SoundRow/SoundSwitch@1");
        Assert.True(exit == 0, stderr);
        // The second click only finds the sound switch once the first has opened the settings.
        Assert.Contains(" Sound=0", StateLine(stdout));
    }

    [Fact]
    public void Reset_progress_deletes_every_saved_key_first()
    {
        using var dir = new TempDir();
        // The store is disposed before the game starts and opens the same file.
        using (var store = new FilePreferenceStore(Path.Combine(dir.Path, "progress.json")))
        {
            store.SetInt("Leftover", 7);
            store.SetInt("Sound", 0);
        }
        // A run without the flag comes first, to show that the seeded keys survive a normal start.
        // Without it, a key missing later could not be put down to --reset-progress.
        var kept = StateLine(GameProcess.Run(Timeout, "--headless", "--frames", "5", "--scene", "MainMenu", "--data-dir", dir.Path).Out);
        Assert.Contains(" Leftover=7", kept);
        Assert.Contains(" Sound=0", kept);

        var reset = StateLine(GameProcess.Run(Timeout, "--headless", "--frames", "5", "--reset-progress", "--scene", "MainMenu", "--data-dir", dir.Path).Out);
        Assert.DoesNotContain("Leftover", reset);
        // Sound is back at 1 and not absent, because the home scene writes its switches again once
        // the old 0 is gone.
        Assert.Contains(" Sound=1", reset);
    }

    /// <summary>
    /// Code 2 stands for a bad command line and 3 for a scene that does not exist.
    /// </summary>
    [Theory]
    [InlineData(2, "--frames", "0")]
    [InlineData(2, "--nope")]
    [InlineData(3, "--headless", "--scene", "NoSuchScene")]
    [InlineData(0, "--help")]
    public void Exit_codes(int expected, params string[] args)
    {
        using var dir = new TempDir();
        var (exit, stdout, stderr) = GameProcess.Run(Timeout, args.Concat(new[] { "--data-dir", dir.Path }).ToArray());
        // Both streams go into the failure message, since the child's output is the only clue to
        // what went wrong in it.
        Assert.True(expected == exit, $"exit {exit}\n{stdout}\n{stderr}");
        if (expected == 3) Assert.False(string.IsNullOrWhiteSpace(stderr));
    }

    public static TheoryData<string, string> BadFolders => new()
    {
        // flag, what is at the path: a plain file, a device, a place no one can create a folder in
        { "--data-dir", "file" },
        { "--data-dir", "/dev/null" },
        { "--data-dir", "/proc/fixshine-data" },
        { "--screenshots", "file" },
        { "--screenshots", "/proc/fixshine-shots" },
    };

    [Theory, MemberData(nameof(BadFolders))]
    public void A_folder_that_cannot_be_written_is_a_clear_error_before_anything_runs(string flag, string at)
    {
        // The /dev and /proc paths in the table exist only on Linux. Elsewhere the test passes
        // without checking.
        if (!OperatingSystem.IsLinux()) return;
        using var dir = new TempDir();
        var path = at;
        // The word "file" stands for a plain file made here, and path is reassigned to it within
        // the call.
        if (at == "file") File.WriteAllText(path = Path.Combine(dir.Path, "a-file"), "x");
        // When --screenshots is under test the data folder is a good one, so the error can come
        // only from the flag being tried.
        var data = flag == "--data-dir" ? path : dir.Path;
        var args = new List<string> { "--data-dir", data, "--frames", "5" };
        // The screenshot cases run without --headless, yet still have to fail on the folder with
        // code 2.
        if (flag == "--screenshots") args.AddRange(new[] { "--screenshots", path });
        else args.Add("--headless");

        var (exit, _, stderr) = GameProcess.Run(Timeout, args.ToArray());

        Assert.True(exit == 2, $"exit {exit}\n{stderr}");
        Assert.Contains($"{flag} {path}:", stderr);
        // Stack trace lines in .NET begin with this text, so its absence shows that the error was
        // reported and not left unhandled.
        Assert.DoesNotContain("   at ", stderr);
        // The file standing where a folder was wanted must keep its content.
        if (at == "file") Assert.Equal("x", File.ReadAllText(path));
    }

    [Fact]
    public void Without_a_display_the_window_run_says_so_and_exits_instead_of_crashing()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var dir = new TempDir();
        // Replaces both variables so that the child cannot inherit a real display from the machine
        // running the tests.
        var env = new Dictionary<string, string> { ["DISPLAY"] = ":250", ["WAYLAND_DISPLAY"] = "" };
        var (exit, _, stderr) = GameProcess.Run(Timeout, env, "--frames", "5", "--data-dir", dir.Path);
        Assert.Equal(1, exit);
        // The message has to point to the option that works without a display.
        Assert.Contains("--headless", stderr);
    }

    [Fact]
    public void Log_of_the_previous_run_is_kept_as_game_log_1()
    {
        using var dir = new TempDir();
        GameProcess.Run(Timeout, "--headless", "--frames", "2", "--data-dir", dir.Path);
        // Marks the first run's log after that run has ended. The second run must then move the
        // text to game.log.1 and start a fresh game.log, which the two assertions check from
        // either side.
        File.AppendAllText(Path.Combine(dir.Path, "game.log"), "first-run-marker\n");
        GameProcess.Run(Timeout, "--headless", "--frames", "2", "--data-dir", dir.Path);
        Assert.Contains("first-run-marker", File.ReadAllText(Path.Combine(dir.Path, "game.log.1")));
        Assert.DoesNotContain("first-run-marker", File.ReadAllText(Path.Combine(dir.Path, "game.log")));
    }
}
