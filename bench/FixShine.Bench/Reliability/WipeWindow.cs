using FixShine.Engine.Prefs;

namespace FixShine.Bench.Reliability;

/// <summary>
/// Kills aimed at the end of a car, where the save is wiped and rebuilt: kills spread evenly from the
/// last decoration panel to past the wipe (timed once, as headless time runs far faster than a clock).
/// Under strace every fsync is slowed, so the kills land inside saves too. The coins must survive every one.
/// </summary>
public static class WipeWindow
{
    const string Decorating = "DECORATING", Decorated = "Decoration has been completed", Wiped = "Milestone car-complete";
    const int Kills = 100, Parallel = 6;
    /// <summary>Each fsync is held this long: a kill then lands inside a save as often as between two.</summary>
    const int FsyncMicroseconds = 20_000;
    static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(5);

    public static void Run(GameBinary game)
    {
        var template = GameBinary.DataFolder("template");
        // A car played up to its decoration, killed there: every kill below starts from this save.
        if (!PlayUntil(game, template, Decorating, 0))
        {
            BenchReport.Note("wipe window: the auto player never reached the decoration; skipped");
            return;
        }
        var coins = SaveFileCheck.Of(Path.Combine(template, "progress.json")).Ints?.GetValueOrDefault("coin") ?? 0;
        var windowMs = 1.5 * Gap(game, template);
        var lost = Enumerable.Range(0, Kills).AsParallel().WithDegreeOfParallelism(Parallel).Count(i =>
        {
            var dir = Copy(template, $"wipe{i}");
            PlayUntil(game, dir, Decorated, windowMs * i / Kills);
            var now = SaveFileCheck.Of(Path.Combine(dir, "progress.json"));
            Directory.Delete(dir, true);
            return now.Ints?.GetValueOrDefault("coin") is not { } left || left < coins;
        });
        Directory.Delete(template, true);
        var slowed = GameBinary.SlowFsync(FsyncMicroseconds).Count > 0 ? $"each fsync held {FsyncMicroseconds / 1000} ms" : "no strace, so fsyncs at full speed";
        BenchReport.Note($"wipe window: {Kills} kills over the {windowMs:F0} ms from the last decoration panel to past the wipe ({slowed}), from a save holding {coins} coins");
        BenchReport.Figure("reliability.wipe.kills", Kills, "kills");
        BenchReport.Figure("reliability.wipe.coins-lost", lost, "times");
    }

    /// <summary>Wall milliseconds from the last decoration panel to the wipe, in one untouched run.</summary>
    static double Gap(GameBinary game, string template)
    {
        var dir = Copy(template, "gap");
        var watch = System.Diagnostics.Stopwatch.StartNew();
        double? decorated = null;
        using (var p = game.StartUnder(GameBinary.SlowFsync(FsyncMicroseconds), "--headless", "--autoplay", "--verbose", "--frames", "2000000", "--data-dir", dir))
        {
            _ = p.StandardError.ReadToEndAsync();
            while (p.StandardOutput.ReadLine() is { } line)
            {
                if (decorated == null && line.Contains(Decorated)) decorated = watch.Elapsed.TotalMilliseconds;
                if (line.Contains(Wiped)) break;
            }
            if (!p.HasExited) GameBinary.Kill(p);
            p.WaitForExit();
        }
        Directory.Delete(dir, true);
        return Math.Max(1, watch.Elapsed.TotalMilliseconds - (decorated ?? 0));
    }

    static string Copy(string template, string name)
    {
        var dir = GameBinary.DataFolder(name);
        foreach (var file in Directory.GetFiles(template)) File.Copy(file, Path.Combine(dir, Path.GetFileName(file)));
        return dir;
    }

    /// <summary>Plays with the auto player until the log line shows, then kills the game after the delay.</summary>
    static bool PlayUntil(GameBinary game, string dir, string line, double delayMs)
    {
        using var p = game.StartUnder(line == Decorating ? Array.Empty<string>() : GameBinary.SlowFsync(FsyncMicroseconds),
            "--headless", "--autoplay", "--verbose", "--frames", "2000000", "--data-dir", dir);
        _ = p.StandardError.ReadToEndAsync();
        var seen = false;
        var deadline = DateTime.UtcNow + RunLimit;
        while (!seen && DateTime.UtcNow < deadline && p.StandardOutput.ReadLine() is { } output) seen = output.Contains(line);
        // Spun rather than slept: the moments that matter are shorter than the scheduler's tick.
        var wait = System.Diagnostics.Stopwatch.StartNew();
        while (seen && wait.Elapsed.TotalMilliseconds < delayMs) Thread.SpinWait(50);
        if (!p.HasExited) GameBinary.Kill(p);
        p.WaitForExit();
        return seen;
    }
}
