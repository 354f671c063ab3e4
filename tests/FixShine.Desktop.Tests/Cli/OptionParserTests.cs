/*
 * Tests how the command line becomes an Options object or an error message. OptionParser.Parse
 * returns the two as a pair, and the tables below check that just one of them is set. A further
 * test goes through Program.Main to see the exit code and the usage text, and the last checks the
 * name a click gives its screenshot.
 */
using FixShine.Desktop.Cli;

namespace FixShine.Desktop.Tests.Cli;

public class OptionParserTests
{
    /// <summary>
    /// A row holds the arguments, a function that reads the option back and the value expected.
    /// Rows with no arguments pin defaults: a 540x960 window, seed 1, no state line and no window
    /// size given. Options that must change together are read as a tuple, such as --headless, which
    /// also turns on PrintsState.
    /// </summary>
    public static TheoryData<string[], Func<Options, object?>, object?> Flags => new()
    {
        { new[] { "--data-dir", "/tmp/x" }, o => o.DataDir, "/tmp/x" },
        { new[] { "--data-dir=/tmp/y" }, o => o.DataDir, "/tmp/y" },
        { new[] { "--no-ads" }, o => o.NoAds, true },
        { new[] { "--mute" }, o => o.Mute, true },
        { new[] { "--window", "1080x1920" }, o => (o.WindowWidth, o.WindowHeight), (1080, 1920) },
        { new[] { "--window", "720X1280" }, o => (o.WindowWidth, o.WindowHeight), (720, 1280) },
        { Array.Empty<string>(), o => (o.WindowWidth, o.WindowHeight), (540, 960) },
        { new[] { "--fullscreen" }, o => o.Fullscreen, true },
        { new[] { "--reset-progress" }, o => o.ResetProgress, true },
        { new[] { "--verbose" }, o => o.Verbose, true },
        { new[] { "--headless" }, o => (o.Headless, o.PrintsState), (true, true) },
        { new[] { "--autoplay" }, o => (o.Autoplay, o.PrintsState), (true, true) },
        { Array.Empty<string>(), o => o.PrintsState, false },
        { new[] { "--until", "car-complete" }, o => o.Until, UntilState.CarComplete },
        { new[] { "--until", "bus-complete" }, o => o.Until, UntilState.BusComplete },
        { new[] { "--until", "cycle" }, o => o.Until, UntilState.Cycle },
        { new[] { "--scene", "DoorScene" }, o => o.Scene, "DoorScene" },
        { new[] { "--frames", "300" }, o => o.Frames, 300 },
        { new[] { "--screenshots", "shots" }, o => o.ScreenshotsDir, "shots" },
        { new[] { "--seed", "-7" }, o => o.Seed, -7 },
        { Array.Empty<string>(), o => o.Seed, 1 },
        { new[] { "--click", "Canvas/Settings@3" }, o => o.Clicks.Single(), new ClickRequest("Canvas/Settings", 3f) },
        { new[] { "--click", "Canvas/Play" }, o => o.Clicks.Single(), new ClickRequest("Canvas/Play", ClickRequest.DefaultSeconds) },
        { new[] { "--click", "A/B@1", "--click", "C@0.5" }, o => string.Join(",", o.Clicks.Select(c => $"{c.Path}@{c.AfterSeconds}")), "A/B@1,C@0.5" },
        { new[] { "--help" }, o => o.Help, true },
        { new[] { "--record", "run.rec" }, o => o.RecordFile, "run.rec" },
        { new[] { "--replay", "run.rec" }, o => (o.ReplayFile, o.PrintsState), ("run.rec", true) },
        { new[] { "--window", "600x1000" }, o => o.WindowSizeGiven, true },
        { Array.Empty<string>(), o => o.WindowSizeGiven, false },
    };

    [Theory]
    [MemberData(nameof(Flags))]
    public void Each_flag_sets_its_option(string[] args, Func<Options, object?> read, object? expected)
    {
        var (options, error) = OptionParser.Parse(args);
        Assert.Null(error);
        // The values are boxed as object and compared by value, so the type must match too: the
        // click delay is 3f, not 3.
        Assert.Equal(expected, read(options!));
    }

    /// <summary>
    /// The cases cover unknown words, values that are malformed or too small, missing or blank
    /// values, and options that --replay refuses to be combined with. "--scene --verbose" is an
    /// error because a flag is not taken as the value of the one before it, yet "--seed -7" in the
    /// table above is valid, so a leading dash alone must not rule a value out.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("-x")]
    [InlineData("stray")]
    [InlineData("--window", "540")]
    [InlineData("--window", "10x10")]
    [InlineData("--window", "axb")]
    [InlineData("--until", "done")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--seed", "1.5")]
    [InlineData("--click", "Canvas/Settings@soon")]
    [InlineData("--click", "Canvas//Settings")]
    [InlineData("--data-dir")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir=")]
    [InlineData("--screenshots", " ")]
    [InlineData("--scene", "--verbose")]
    [InlineData("--mute=yes")]
    [InlineData("--replay", "r.rec", "--autoplay")]
    [InlineData("--replay", "r.rec", "--record", "s.rec")]
    [InlineData("--replay", "r.rec", "--scene", "DoorScene")]
    [InlineData("--replay", "r.rec", "--no-ads")]
    [InlineData("--replay", "r.rec", "--reset-progress")]
    [InlineData("--record")]
    public void Bad_command_lines_are_errors(params string[] args)
    {
        var (options, error) = OptionParser.Parse(args);
        // No half-filled Options may come back with an error, so a caller can tell failure by
        // either value.
        Assert.Null(options);
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    [Fact]
    public void Unknown_flag_exits_with_usage_code_2()
    {
        var err = new StringWriter();
        // Console.Error belongs to the whole process and Main runs inside the test's own, so the
        // previous writer is put back in the finally block even when the assertion fails.
        var previous = Console.Error;
        Console.SetError(err);
        try { Assert.Equal(2, Program.Main(new[] { "--definitely-not-a-flag" })); }
        finally { Console.SetError(previous); }
        // The message must name the offending flag, and the usage text must come with it, for
        // which one line of the option list stands as evidence.
        Assert.Contains("--definitely-not-a-flag", err.ToString());
        Assert.Contains("--screenshots DIR", err.ToString());
    }

    /// <summary>
    /// "Canvas/Settings" gives "settings"; the parent part of the path is dropped.
    /// </summary>
    [Fact]
    public void Click_screenshot_name_is_the_last_path_part_in_lower_case() =>
        Assert.Equal("settings", new ClickRequest("Canvas/Settings", 2).ShotName);
}
