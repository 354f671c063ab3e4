/*
 * Times launches by starting the game and a bare window as child processes and reading figures
 * back from their text: the game's from game.log in its data folder, the bare window's from
 * standard output. For each window size, Run takes the bare median, fills one data folder with an
 * unrecorded launch, then collects warm launches on that folder and cold ones on fresh folders.
 * Report sets the medians against the bare window and the goals.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using FixShine.Desktop.Host;

namespace FixShine.Bench.Desktop;

/// <summary>
/// Launch to first presented frame, and peak memory, of the game against a bare raylib window, at both
/// window sizes, each launch a process of its own. Cold: a fresh data folder, so the sprite cache is
/// empty and every sprite of the first scene is rasterised (the OS file cache is not dropped, so the
/// runtime's own files are warm). Warm: the data folder of an earlier launch, its sprite cache filled.
/// </summary>
public static partial class StartupBench
{
    const int Runs = 3;
    const double ColdGoalMs = 1000, WarmGoalRatio = 2;
    static readonly (int W, int H)[] Sizes = { (540, 960), (1080, 1920) };

    public static void Run()
    {
        var game = Path.Combine(AppContext.BaseDirectory, "FixShine.dll");
        var bench = typeof(StartupBench).Assembly.Location;
        BenchReport.Note($"launch to first frame, median of {Runs} launches each; cold = fresh process and data folder (empty sprite cache), OS file cache kept; warm = sprite cache filled by an earlier launch");
        foreach (var (w, h) in Sizes)
        {
            var size = $"{w}x{h}";
            var bare = Median(Enumerable.Range(0, Runs).Select(_ => Bare(Launch(bench, "desktop", DesktopBench.BareWindowFlag, size))));
            var warmData = Directory.CreateTempSubdirectory("fixshine-startup-warm-");
            try
            {
                // One untimed launch fills the sprite cache, as any second start of the game finds it.
                LaunchGame(game, size, warmData.FullName);
                // ToList runs the launches here, once. Report enumerates the list several times,
                // and a lazy query would start new processes each time.
                var warm = Enumerable.Range(0, Runs).Select(_ => LaunchGame(game, size, warmData.FullName)).ToList();
                var cold = Enumerable.Range(0, Runs).Select(_ =>
                {
                    // Deleted only after LaunchGame has read the log inside it.
                    var fresh = Directory.CreateTempSubdirectory("fixshine-startup-cold-");
                    try { return LaunchGame(game, size, fresh.FullName); }
                    finally { fresh.Delete(recursive: true); }
                }).ToList();
                Report($"desktop.startup.{w}", warm, cold, bare);
            }
            finally { warmData.Delete(recursive: true); }
        }
    }

    sealed record Launched(double FirstFrameMs, double PeakMb, IReadOnlyList<(string Step, double Ms, double CpuMs)> Timeline);

    static void Report(string key, List<Launched> warm, List<Launched> cold, (double Ms, double Mb, double CpuMs) bare)
    {
        var warmMs = Median(warm.Select(l => l.FirstFrameMs));
        var coldMs = Median(cold.Select(l => l.FirstFrameMs));
        BenchReport.Figure($"{key}.bare.first-frame", bare.Ms, "ms");
        BenchReport.Figure($"{key}.warm.first-frame", warmMs, "ms", warmMs / bare.Ms, "bare-raylib-window");
        BenchReport.Figure($"{key}.cold.first-frame", coldMs, "ms", coldMs / bare.Ms, "bare-raylib-window");
        // The main thread's CPU up to the first frame: steadier than wall time while other work loads the machine.
        foreach (var (name, runs) in new[] { ("warm", warm), ("cold", cold) })
        {
            // A step missing from a timeline yields the default tuple, so its CPU time counts as
            // 0, not NaN.
            var cpu = Median(runs.Select(r => r.Timeline.FirstOrDefault(t => t.Step == LaunchClock.FirstFrame).CpuMs));
            BenchReport.Figure($"{key}.{name}.first-frame-cpu", cpu, "ms", cpu / bare.CpuMs, "bare-raylib-window");
        }
        BenchReport.Figure($"{key}.cold.first-frame-vs-goal", coldMs, "ms", coldMs / ColdGoalMs, "goal-1000ms");
        var peak = Median(warm.Select(l => l.PeakMb));
        BenchReport.Figure($"{key}.warm.memory.peak", peak, "MB", peak / bare.Mb, "bare-raylib-window");
        // With a bare window at 200 ms, a warm launch of 380 ms gives 1.9 and meets the goal of 2.
        // NaN compares false, so a failed reading prints "misses".
        BenchReport.Note($"{key}: warm {(warmMs / bare.Ms <= WarmGoalRatio ? "meets" : "misses")} the {WarmGoalRatio}x goal, cold {(coldMs <= ColdGoalMs ? "meets" : "misses")} the {ColdGoalMs:0} ms goal");
        // The first run decides which steps are listed and in what order; the other runs are
        // matched to it by step name.
        foreach (var (name, runs) in new[] { ("warm", warm), ("cold", cold) })
            BenchReport.Note($"{key}.{name} timeline (ms after launch / ms of main-thread CPU, median): " + string.Join(", ",
                runs[0].Timeline.Select(t => t.Step).Select(step =>
                    $"{step} {Median(runs.Select(r => r.Timeline.FirstOrDefault(x => x.Step == step).Ms)):0}" +
                    $"/{Median(runs.Select(r => r.Timeline.FirstOrDefault(x => x.Step == step).CpuMs)):0}")));
    }

    /// <summary>
    /// Reads the log only after the process has ended. A missing game.log throws; a log without the
    /// summary line gives NaN figures but keeps the steps that matched.
    /// </summary>
    static Launched LaunchGame(string game, string size, string data)
    {
        Launch(game, "--frames", "30", "--mute", "--window", size, "--data-dir", data);
        var log = File.ReadAllText(Path.Combine(data, "game.log"));
        var timeline = StepLine().Matches(log).Select(m => (m.Groups[1].Value, Number(m.Groups[2].Value), Number(m.Groups[3].Value))).ToList();
        var m = GameLine().Match(log);
        return m.Success ? new Launched(Number(m.Groups[1].Value), Number(m.Groups[2].Value), timeline) : new Launched(double.NaN, double.NaN, timeline);
    }

    static (double Ms, double Mb, double CpuMs) Bare(string output)
    {
        var m = BareLine().Match(output);
        return m.Success ? (Number(m.Groups[1].Value), Number(m.Groups[2].Value), Number(m.Groups[3].Value)) : (double.NaN, double.NaN, double.NaN);
    }

    /// <summary>
    /// Takes each column's median by itself, so the three results may come from different launches.
    /// ToList keeps a lazy sequence from launching its processes again for each column.
    /// </summary>
    static (double Ms, double Mb, double CpuMs) Median(IEnumerable<(double Ms, double Mb, double CpuMs)> runs)
    {
        var list = runs.ToList();
        return (Median(list.Select(r => r.Ms)), Median(list.Select(r => r.Mb)), Median(list.Select(r => r.CpuMs)));
    }

    static string Launch(string dll, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        // Standard error is drained in the background while standard output is read to its end.
        // Read one after the other, a child that fills the unread pipe would block and neither
        // side would finish.
        var err = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        _ = err.Result;
        return output;
    }

    static double Number(string s) => double.Parse(s, CultureInfo.InvariantCulture);
    /// <summary>
    /// Sorting puts NaN first, so one failed run of three shifts the result to the lower good one:
    /// NaN, 400, 420 gives 400. An even count takes the upper of the middle two.
    /// </summary>
    static double Median(IEnumerable<double> xs) { var a = xs.Order().ToArray(); return a.Length == 0 ? double.NaN : a[a.Length / 2]; }

    [GeneratedRegex(@"first frame (\d+) ms after launch; peak memory (\d+) MB")]
    private static partial Regex GameLine();

    /// <summary>
    /// The lazy group lets a step name contain spaces: "startup: window open 120 ms after launch,
    /// 95 ms of CPU" yields "window open", 120 and 95.
    /// </summary>
    [GeneratedRegex(@"startup: (.+?) (\d+) ms after launch, (\d+) ms of CPU")]
    private static partial Regex StepLine();

    [GeneratedRegex(@"bare first-frame-ms (\d+) peak-mb (\d+) cpu-ms (\d+)")]
    private static partial Regex BareLine();
}
