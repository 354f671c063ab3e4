/*
 * Plays random input into every scene inside this process, then checks that the scene can still be
 * finished. Run pairs each scene name with the seeds 1 to rounds and plays the pairs in parallel;
 * each Round has its own host and tally, and the tallies are summed afterwards.
 */
using FixShine.Game.Testing;

namespace FixShine.Bench.Reliability;

/// <summary>Monkey input through the harness on every scene, then the auto player must finish the scene.</summary>
public static class MonkeyRounds
{
    const float MonkeySeconds = 60f, FinishSeconds = 600f;

    public static void Run(int rounds)
    {
        var scenes = Names();
        var results = scenes.SelectMany(scene => Enumerable.Range(1, rounds).Select(seed => (scene, seed)))
            .AsParallel().Select(c => Round(c.scene, c.seed)).ToList();
        var total = results.Aggregate(new Tally(), (a, b) => a + b);
        BenchReport.Note($"monkey input: {rounds} rounds of {MonkeySeconds:F0} game seconds on each of {scenes.Count} scenes, then the auto player");
        BenchReport.Figure("reliability.monkey.rounds", total.Cases, "rounds");
        BenchReport.Figure("reliability.monkey.exceptions", total.Exceptions, "exceptions");
        BenchReport.Figure("reliability.monkey.stuck-scenes", total.Stuck, "scenes");
        foreach (var line in total.Notes.Take(10)) BenchReport.Note(line);
    }

    static List<string> Names()
    {
        using var host = GameHost.Headless();
        return host.World.Scenes.Table.All.Select(s => s.Name).ToList();
    }

    /// <summary>
    /// The seed drives both the host and the monkey, and it is named in the failure note so that
    /// the round can be repeated.
    /// </summary>
    static Tally Round(string scene, int seed)
    {
        var tally = new Tally { Cases = 1 };
        try
        {
            using var host = GameHost.Headless(seed: seed);
            host.LoadScene(scene);
            host.Step();
            new MonkeyInput(host.World, seed).Run(MonkeySeconds);
            // If the monkey has left the scene there is nothing to finish, and the round passes
            // without the auto player.
            if (host.ActiveScene == scene && !host.AutoPlayer.PlayScene(FinishSeconds))
            {
                tally.Stuck++;
                tally.Fail($"{scene} seed {seed}: stuck after the monkey");
            }
        }
        catch (Exception e)
        {
            // Caught here so that one crash becomes a count and a note instead of ending the whole
            // parallel query.
            tally.Fail($"{scene} seed {seed}: {e.GetType().Name}: {e.Message.Split('\n')[0]}", exception: true);
        }
        return tally;
    }
}
