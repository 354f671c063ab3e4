/*
 * Times world steps while 10,000 endless sequences run, and reports milliseconds per step against
 * the frame budget and sequence updates per millisecond. Run spreads the sequences over the owners
 * of one world, steps it through one untimed batch, then times further batches and divides by the
 * batch length. Both iterators only bump one shared counter, so their own work stays tiny beside
 * that of stepping them.
 */
using FixShine.Engine.Core;
using FixShine.Engine.Sequences;

namespace FixShine.Bench.Engine;

/// <summary>10,000 timed sequences on 100 behaviours: half step every frame, half wait game seconds.</summary>
static class SequenceThroughputBench
{
    const int Sequences = 10_000;
    const int Owners = 100;
    const int StepsPerRun = 60;

    sealed class Owner : Behaviour { }

    static IEnumerator<Wait?> EveryStep(int[] counter)
    {
        while (true) { counter[0]++; yield return null; }
    }

    static IEnumerator<Wait?> EveryTenthOfASecond(int[] counter)
    {
        while (true) { counter[0]++; yield return Wait.Seconds(0.1); }
    }

    public static void Run()
    {
        Console.WriteLine($"sequences: {Sequences} running on {Owners} behaviours (half wait a step, half 0.1 game seconds)");
        var world = BenchWorld.Create();
        var counter = new int[1];
        for (int o = 0; o < Owners; o++)
        {
            var owner = world.Scenes.Active.CreateObject($"owner{o}").AddComponent<Owner>();
            // Each owner gets 10,000 / 100 = 100 sequences, 50 of each kind; keep the division
            // exact, or fewer than Sequences would run.
            for (int i = 0; i < Sequences / Owners; i++)
                owner.StartSequence(i % 2 == 0 ? EveryStep(counter) : EveryTenthOfASecond(counter), i % 2 == 0 ? "step" : "tick");
        }
        world.Steps(StepsPerRun);
        var stepMs = BenchReport.MedianMs(() => world.Steps(StepsPerRun)) / StepsPerRun;
        BenchReport.Note($"{BenchReport.Format(stepMs)} ms per step, {Sequences / stepMs:0} sequence updates per ms ({world.Sequences.Count} running)");
        BenchReport.Figure("sequence.step.10k", stepMs, "ms", stepMs / BenchReport.FrameBudgetMs, BenchReport.FrameBudget);
        // Waiting sequences count too: a 2 ms step reads as 5,000 per ms.
        BenchReport.Figure("sequence.updates", Sequences / stepMs, "per-ms");
    }
}
