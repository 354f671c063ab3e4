using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace FixShine.Bench.Desktop;

/// <summary>Launch to first presented frame, and peak memory, of the game against a bare raylib window (separate processes).</summary>
public static partial class StartupBench
{
    const int Runs = 3;

    public static void Run()
    {
        var data = Path.Combine(Path.GetTempPath(), "fixshine-bench-startup");
        Directory.CreateDirectory(data);
        var game = Path.Combine(AppContext.BaseDirectory, "FixShine.dll");
        // One untimed launch fills the sprite cache, as any second start of the game finds it.
        Launch(game, "--frames", "60", "--mute", "--data-dir", data);
        var gameRuns = Enumerable.Range(0, Runs).Select(_ =>
        {
            Launch(game, "--frames", "60", "--mute", "--data-dir", data);
            var log = File.ReadAllText(Path.Combine(data, "game.log"));
            var m = GameLine().Match(log);
            return m.Success ? (Ms: Number(m.Groups[1].Value), Mb: Number(m.Groups[2].Value)) : (Ms: double.NaN, Mb: double.NaN);
        }).ToList();
        var bench = typeof(StartupBench).Assembly.Location;
        var bareRuns = Enumerable.Range(0, Runs).Select(_ =>
        {
            var m = BareLine().Match(Launch(bench, "desktop", DesktopBench.BareWindowFlag));
            return m.Success ? (Ms: Number(m.Groups[1].Value), Mb: Number(m.Groups[2].Value)) : (Ms: double.NaN, Mb: double.NaN);
        }).ToList();

        var gameMs = Median(gameRuns.Select(r => r.Ms));
        var bareMs = Median(bareRuns.Select(r => r.Ms));
        var gameMb = Median(gameRuns.Select(r => r.Mb));
        var bareMb = Median(bareRuns.Select(r => r.Mb));
        BenchReport.Note($"launch to first frame, median of {Runs} launches each (game: home scene, warm sprite cache)");
        BenchReport.Figure("desktop.startup.first-frame", gameMs, "ms", gameMs / bareMs, "bare-raylib-window");
        BenchReport.Figure("desktop.memory.peak", gameMb, "MB", gameMb / bareMb, "bare-raylib-window");
    }

    static string Launch(string dll, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var err = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        _ = err.Result;
        return output;
    }

    static double Number(string s) => double.Parse(s, CultureInfo.InvariantCulture);
    static double Median(IEnumerable<double> xs) { var a = xs.Order().ToArray(); return a.Length == 0 ? double.NaN : a[a.Length / 2]; }

    [GeneratedRegex(@"first frame (\d+) ms after launch; peak memory (\d+) MB")]
    private static partial Regex GameLine();

    [GeneratedRegex(@"bare first-frame-ms (\d+) peak-mb (\d+)")]
    private static partial Regex BareLine();
}
