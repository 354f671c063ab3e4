/*
 * Kills the game at random moments in several parallel lanes and inspects the save folder after
 * every run. Run picks a goal, times one full playthrough per wrapper, and shares the kills out
 * among the lanes. Each lane owns its folder, random source, progress check and tally, so nothing
 * needs locking until the tallies are added up at the end. Within a lane each run continues from
 * the folder the previous one left, which is what lets progress be compared across kills.
 */
using System.Diagnostics;
using FixShine.Engine.Prefs;

namespace FixShine.Bench.Reliability;

/// <summary>
/// Random SIGKILLs during headless playthroughs, each lane on one data folder: after every kill the save
/// must read cleanly and progress must never have gone backwards. Every other lane runs with each fsync
/// slowed (under strace, where it is installed), so its kills mostly land in the middle of a save.
/// </summary>
public static class KillLoop
{
    const string Save = "progress.json";
    const int FsyncMicroseconds = 20_000;
    /// <summary>
    /// Bounds the probe and the timing runs; the lanes use their own random delays instead.
    /// </summary>
    static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(5);

    public static void Run(GameBinary game, int kills, int lanes)
    {
        var goal = Goal(game);
        var slow = GameBinary.SlowFsync(FsyncMicroseconds);
        // Lanes pick by lane % 2: even ones run plain, odd ones slowed. Without strace both
        // entries are empty and all lanes run alike.
        var wrappers = new[] { Array.Empty<string>(), slow };
        // ToArray finishes the timings one after another before any lane starts, so they do not
        // compete with the lanes for the machine.
        var fullRuns = wrappers.Select(w => TimeOneRun(game, goal, w)).ToArray();
        BenchReport.Note($"kill loop: {kills} kills over {lanes} folders, playing --until {goal} (a whole run takes {fullRuns[0].TotalSeconds:F1} s" +
            (slow.Count > 0 ? $", {fullRuns[1].TotalSeconds:F1} s with each fsync held {FsyncMicroseconds / 1000} ms in every other folder)" : "; no strace, so no slowed fsyncs)"));
        // The remainder goes to the first lanes: 10 kills over 4 lanes gives 3, 3, 2, 2.
        var results = Enumerable.Range(0, lanes).AsParallel().WithDegreeOfParallelism(lanes)
            .Select(lane => Lane(game, goal, wrappers[lane % 2], fullRuns[lane % 2], kills / lanes + (lane < kills % lanes ? 1 : 0), lane)).ToList();
        var total = results.Aggregate(new Tally(), (a, b) => a + b);
        BenchReport.Figure("reliability.kills", total.Kills, "kills");
        BenchReport.Figure("reliability.kills.completed-runs", total.Completed, "runs");
        BenchReport.Figure("reliability.kills.bad-loads", total.BadLoads, "loads");
        BenchReport.Figure("reliability.kills.progress-lost", total.ProgressLost, "times");
        BenchReport.Figure("reliability.kills.exceptions", total.Exceptions, "exceptions");
        foreach (var line in total.Notes.Take(10)) BenchReport.Note(line);
    }

    /// <summary>A whole cycle where this build has the bus garage, else one car.</summary>
    static string Goal(GameBinary game)
    {
        // A single frame is enough, as only the exit code is wanted: 3 selects "car-complete", and
        // anything else, a timeout included, selects "cycle".
        var probe = GameBinary.DataFolder("probe");
        var (exit, _, _) = game.Run(RunLimit, "--headless", "--autoplay", "--until", "cycle", "--frames", "1", "--data-dir", probe);
        Directory.Delete(probe, true);
        return exit == 3 ? "car-complete" : "cycle";
    }

    static TimeSpan TimeOneRun(GameBinary game, string goal, IReadOnlyList<string> wrapper)
    {
        var dir = GameBinary.DataFolder("timing");
        var watch = Stopwatch.StartNew();
        using (var p = game.StartUnder(wrapper, Args(goal, dir, 1, reset: false)))
        {
            // Both pipes are drained, or the game would block on a full one and the timing would
            // be wrong.
            _ = p.StandardOutput.ReadToEndAsync();
            _ = p.StandardError.ReadToEndAsync();
            if (!p.WaitForExit(RunLimit)) GameBinary.Kill(p);
            p.WaitForExit();
        }
        Directory.Delete(dir, true);
        return watch.Elapsed;
    }

    static Tally Lane(GameBinary game, string goal, IReadOnlyList<string> wrapper, TimeSpan fullRun, int kills, int lane)
    {
        var dir = GameBinary.DataFolder($"lane{lane}");
        // A fixed seed per lane repeats the same game seeds and kill delays from one bench run to
        // the next.
        var random = new Random(1000 + lane);
        var tally = new Tally();
        var progress = new ProgressCheck();
        var reset = false;
        // Runs that end by themselves do not count towards the quota, so a lane may start the game
        // more often than it kills it.
        while (tally.Kills < kills)
        {
            using var p = game.StartUnder(wrapper, Args(goal, dir, random.Next(1, 100_000), reset));
            var stdout = p.StandardOutput.ReadToEndAsync();
            var stderr = p.StandardError.ReadToEndAsync();
            // Reaches 10% past a full run, so for a 10 s run the delay lies between 0 and 11 s and
            // some runs can finish.
            var after = TimeSpan.FromMilliseconds(random.NextDouble() * fullRun.TotalMilliseconds * 1.1);
            var killed = !p.WaitForExit(after);
            if (killed) { GameBinary.Kill(p); p.WaitForExit(); tally.Kills++; }
            else if (p.ExitCode != 0) tally.Fail($"lane {lane}: exit {p.ExitCode}: {stderr.Result.Split('\n')[0]}", exception: true);
            else tally.Completed++;
            _ = stdout.Result;
            tally.Exceptions += LoggedExceptions(dir);
            // This run started afresh, so comparing it with the state before the reset would look
            // like lost progress.
            if (reset) progress = new ProgressCheck();
            var (ok, why) = Inspect(dir, progress);
            if (!ok) tally.Fail($"lane {lane} after {(killed ? "a kill" : "a finished run")} at {after.TotalSeconds:F2} s: {why}");
            // Going backwards and an unusable save are separate figures; a failed inspection
            // counts in exactly one of them.
            if (why == ProgressCheck.Backwards) tally.ProgressLost++; else if (!ok) tally.BadLoads++;
            // Without the bus garage a finished car cannot go on: the next run starts a fresh game.
            reset = goal == "car-complete" && SaveFileCheck.Of(Path.Combine(dir, Save)).Ints?.GetValueOrDefault("Mode") == 1;
        }
        Directory.Delete(dir, true);
        return tally;
    }

    /// <summary>
    /// The checks run from damage to progress, and the first problem found is the one reported. A
    /// folder with neither save nor backup passes, as a kill can come before the first save.
    /// </summary>
    static (bool Ok, string Why) Inspect(string dir, ProgressCheck progress)
    {
        var main = SaveFileCheck.Of(Path.Combine(dir, Save));
        var backup = SaveFileCheck.Of(Path.Combine(dir, Save + ".bak"));
        if (Directory.GetFiles(dir, Save + ".unreadable-*").Length > 0) return (false, "the game found an unreadable save");
        if (main.Exists && !main.Clean) return (false, $"{Save} {main.Problem}");
        if (!main.Exists && backup.Exists) return (false, $"{Save} is missing beside its backup");
        if (main.Ints is not { } ints) return (true, "");
        // Advance remembers the new state even when it refuses it, so a drop from 700 to 600 coins
        // is counted once and later runs are measured from 600.
        return progress.Advance(ints) ? (true, "") : (false, ProgressCheck.Backwards);
    }

    /// <summary>
    /// Counts lines holding both marks; a missing log counts as zero.
    /// </summary>
    static int LoggedExceptions(string dir)
    {
        var log = Path.Combine(dir, "game.log");
        return File.Exists(log) ? File.ReadLines(log).Count(l => l.Contains(" Error ") && l.Contains("Exception")) : 0;
    }

    static string[] Args(string goal, string dir, int seed, bool reset)
    {
        var args = new List<string> { "--headless", "--autoplay", "--until", goal, "--frames", "2000000", "--seed", seed.ToString(), "--data-dir", dir };
        if (reset) args.Add("--reset-progress");
        return args.ToArray();
    }
}
